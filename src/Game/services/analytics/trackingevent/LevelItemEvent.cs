/*
 * Pairs a fixed event name with the caller's item id, which LevelItem's GetParams later reports as
 * "item_id" beside the level parameters.
 */
namespace StyleDuel.Game.Services.Analytics.TrackingEvent;

/// <summary>The item events that add nothing beyond the item: one factory per event, named after it.</summary>
public sealed class LevelItemEvent : LevelItem
{
    private readonly string m_Name;

    private LevelItemEvent(string name, string itemID)
    {
        m_Name = name;
        // The parameter hides the inherited field, so without "this." it would be assigned to
        // itself and the event would report an empty id.
        this.itemID = itemID;
    }

    public override string Name => m_Name;

    public static LevelItemEvent PreviewItem(string itemID) => new("preview_item", itemID);

    public static LevelItemEvent BuyItem(string itemID) => new("buy_item", itemID);

    public static LevelItemEvent RewardAdsTryItem(string itemID) => new("reward_ads_try_item", itemID);

    public static LevelItemEvent GetItemMystery(string itemID) => new("get_item_mystery", itemID);

    public static LevelItemEvent BuyDailyItem(string itemID) => new("buy_daily_item", itemID);
}
