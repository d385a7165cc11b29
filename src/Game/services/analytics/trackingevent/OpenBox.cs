namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>A chest was opened; its reward is "gold" or "special".</summary>
public sealed class OpenBox : Level
{
    public const string REWARD_GOLD = "gold";
    public const string REWARD_SPECIAL = "special";

    public string reward = string.Empty;

    public override string Name => "open_box";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["reward_type"] = reward;
        return param;
    }
}
