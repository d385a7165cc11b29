namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>A level event about one item, named by <see cref="itemID"/>.</summary>
public abstract class LevelItem : Level
{
    public string itemID = string.Empty;

    public override string Name => "LEVEL_ITEM";

    public override Dictionary<string, object> GetParams()
    {
        var param = base.GetParams();
        param["item_id"] = itemID;
        return param;
    }
}
