/*
 * Adds the amount spent, with the sign the caller gave it, to the placement and player state from
 * the base classes.
 */
namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>Gold spent, with where it was spent.</summary>
public sealed class SpentGold : Gold
{
    public int spent_gold;

    public override string Name => "spent_gold";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["spent_gold"] = spent_gold;
        return param;
    }
}
