namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>An event of the player's progress: the tracked level, the gold held and whether the player ever bought.</summary>
public abstract class Level : Game
{
    public override string Name => "LEVEL";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        var player = DataPlayer;
        param["level"] = player.levelTracking;
        param["gold"] = player.gold;
        param["iap"] = player.isBuyIAP ? 1 : 0;
        return param;
    }
}
