/*
 * Adds the amount earned to the placement, level, gold held and purchase flag that the base
 * classes put in.
 */
namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>Gold earned, with where it was earned.</summary>
public sealed class EarnGold : Gold
{
    public int earn_gold;

    public override string Name => "earn_gold";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["earn_gold"] = earn_gold;
        return param;
    }
}
