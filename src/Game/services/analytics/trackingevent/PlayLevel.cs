/*
 * Adds the theme's requirement keys to the level parameters as one string: keys "a" and "b" give
 * "a.b".
 */
namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>A level starts, with the theme's requirements.</summary>
public sealed class PlayLevel : Level
{
    public override string Name => "play_level";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["requirements"] = Requirements;
        return param;
    }
}
