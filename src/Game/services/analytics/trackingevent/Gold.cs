namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>A level event about gold, with where it was earned or spent.</summary>
public class Gold : Level
{
    public const string REWARD_ENDGAME = "Reward Endgame";
    public const string REWARD_ADS_X_GOLD = "Reward Ads x gold";
    /// <summary>The win screen's own placement after the doubling advert; the trailing space is how it has always been reported.</summary>
    public const string REWARD_ADS_X_GOLD_WIN = "Reward Ads x gold ";
    public const string REWARD_ADS_GOLD_MYSTERY = "Reward Ads gold mystery";
    public const string CHEST = "Chest";
    public const string REWARD_ADS_PACK = "Reward Ads Pack";
    public const string IAP_PACK = "IAP Pack";
    public const string SALE_PACK = "Sale Pack";
    public const string BUY_ITEM = "Buy Item";

    public string placement_id = string.Empty;

    public override string Name => "gold";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["placement_id"] = placement_id;
        return param;
    }
}
