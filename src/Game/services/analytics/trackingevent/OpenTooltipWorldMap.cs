/*
 * Reports the reward's name with the level parameters; name_reward must be set before GetParams
 * runs, or an empty string is sent.
 */
namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>A world-map milestone's tooltip was opened.</summary>
public sealed class OpenTooltipWorldMap : Level
{
    public string name_reward = string.Empty;

    public override string Name => "open_tooltip_worldmap";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["name_reward"] = name_reward;
        return param;
    }
}
