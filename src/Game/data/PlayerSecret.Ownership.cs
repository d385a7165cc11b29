using StyleDuel.Game.Core;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Data;

/// <summary>
/// Which catalogue items the player may wear: owned for good (bought, won, or free), rented by advert for
/// a time or for a number of looks, and the daily free rotation. Callers raise "SAVE_DATA" after a change.
/// </summary>
public sealed partial class PlayerSecret
{
    public const int FREE_ROTATION_SIZE = 8;

    /// <summary>
    /// A rotation draw stops after this many attempts, so a catalogue that cannot supply eight distinct
    /// names of the drawn rarities ends the draw with fewer instead of drawing for ever.
    /// </summary>
    public const int FREE_ROTATION_MAX_ATTEMPTS = 400;

    private List<string> ItemCanUse => listItemCanUse ??= new List<string>();

    private Dictionary<string, long> ItemByTime => dictItemByTime ??= new Dictionary<string, long>();

    private Dictionary<string, int> ItemByTimesLeft => dictItemByTimesLeft ??= new Dictionary<string, int>();

    private static bool IsRentByUses => Game.limitUseWatchAdsItem > 0;

    // ---- queries ----

    public bool IsCanUseItem(string name) => listItemCanUse?.Contains(name) == true;

    public bool IsUnlockItemByTime(string name) => dictItemByTime?.ContainsKey(name) == true;

    public bool IsUnlockItemByTimesLeft(string name) => dictItemByTimesLeft?.ContainsKey(name) == true;

    /// <summary>Usable, and not rented in the active rental mode.</summary>
    public bool IsUnlockItemForever(string name) =>
        IsCanUseItem(name) && !(IsRentByUses ? IsUnlockItemByTimesLeft(name) : IsUnlockItemByTime(name));

    public bool IsUnlockAll() => IsUnlockAll(CurrentCatalogue());

    public bool IsUnlockAll(ListDataItem? catalogue) =>
        catalogue is not null && catalogue.listData.All(row => IsUnlockItemForever(row.name));

    /// <summary>The usable names rented in neither mode; the shop's sale draws from them.</summary>
    public List<string> GetListItemUnlockForever() =>
        ItemCanUse.Where(name => !IsUnlockItemByTime(name) && !IsUnlockItemByTimesLeft(name)).Distinct().ToList();

    public DateTime GetUnlockStartTime(string name) => new(ItemByTime[name], DateTimeKind.Local);

    public int GetUnlockTimesLeft(string name) => ItemByTimesLeft[name];

    public bool IsInFreeRotationList(string name) => listItemFreeRotation?.Contains(name) == true;

    // ---- grants ----

    /// <summary>Grants every free (price 0) item of the current catalogue, so a new catalogue version's free items are usable too.</summary>
    public void SetListItemUnlock() => SetListItemUnlock(CurrentCatalogue());

    public void SetListItemUnlock(ListDataItem? catalogue)
    {
        if (catalogue is null) return;
        foreach (var row in catalogue.listData)
        {
            if (row.price == 0 && !ItemCanUse.Contains(row.name)) ItemCanUse.Add(row.name);
        }
    }

    public void UnlockItem(string name)
    {
        if (!ItemCanUse.Contains(name)) ItemCanUse.Add(name);
        RaiseEvent(EventList.UI.CHANGE_ITEM_CAN_USE);
    }

    /// <summary>Turns a rental of the active mode into ownership, or grants the item for good.</summary>
    public void UnlockItemForever(string name)
    {
        RemoveActiveRental(name);
        UnlockItem(name);
    }

    public void UnlockItemForever(IEnumerable<string> names)
    {
        foreach (var name in names)
        {
            RemoveActiveRental(name);
            if (!ItemCanUse.Contains(name)) ItemCanUse.Add(name);
        }
        RaiseEvent(EventList.UI.CHANGE_ITEM_CAN_USE);
    }

    /// <summary>Rents the item for <c>Game.timeAdsUnlockItem</c> seconds from now; renting again restarts the clock.</summary>
    public void UnlockItemWithTime(string name)
    {
        ItemByTime[name] = GameClock.Now.Ticks;
        UnlockItem(name);
    }

    public void UnlockItemWithTimesLeft(string name)
    {
        ItemByTimesLeft[name] = Game.limitUseWatchAdsItem;
        UnlockItem(name);
    }

    /// <summary>Rents the item for the uses that one advert grants for its rarity.</summary>
    public void UnlockItemWithTimesLeft(string name, string rarity)
    {
        var table = Pool.Get<GameConfig>()?.DataWatchAdsByRarity;
        ItemByTimesLeft[name] = table?.GetNumberUse(rarity) ?? 1;
        UnlockItem(name);
    }

    // ---- ends ----

    public void SetEndTimeUnlock(string name)
    {
        if (ItemByTime.Remove(name)) ItemCanUse.Remove(name);
    }

    public void SetEndTimesLeftUnlock(string name)
    {
        if (ItemByTimesLeft.Remove(name)) ItemCanUse.Remove(name);
    }

    /// <summary>Spends one use of a rental by uses; the use that leaves none ends it.</summary>
    public void UseItemWithTimesLeft(string name)
    {
        int left = ItemByTimesLeft[name] - 1;
        ItemByTimesLeft[name] = left;
        // A count already at 0 or below (an older save, or a table that granted none) ends here too.
        if (left <= 0) SetEndTimesLeftUnlock(name);
    }

    /// <summary>Ends every time rental older than <c>Game.timeAdsUnlockItem</c> seconds.</summary>
    public void CheckUnlockItemWithTime()
    {
        CoreLog.Log("CheckUnlockItemWithTime");
        long now = GameClock.Now.Ticks;
        double limit = Game.timeAdsUnlockItem;
        foreach (var (name, start) in ItemByTime.ToList())
        {
            if ((now - start) / (double)TicksPerSecond > limit) SetEndTimeUnlock(name);
        }
        RaiseEvent(EventList.UI.CHANGE_ITEM_CAN_USE);
    }

    public void CheckUnlockItemWithTimesLeft()
    {
        foreach (var (name, left) in ItemByTimesLeft.ToList())
        {
            if (left <= 0) SetEndTimesLeftUnlock(name);
        }
        RaiseEvent(EventList.UI.CHANGE_ITEM_CAN_USE);
    }

    // ---- free rotation ----

    public void InitListItemFreeRotation() => InitListItemFreeRotation(CurrentCatalogue());

    /// <summary>Draws a new rotation of up to eight distinct items, each of a uniformly drawn type and a weighted rarity.</summary>
    public void InitListItemFreeRotation(ListDataItem? catalogue)
    {
        var rotation = new List<string>();
        listItemFreeRotation = rotation;
        if (catalogue is null || catalogue.ListType.Count == 0) return;
        for (int attempt = 0; attempt < FREE_ROTATION_MAX_ATTEMPTS && rotation.Count < FREE_ROTATION_SIZE; attempt++)
        {
            string type = RandomUtils.Sample(catalogue.ListType);
            string rarity = GetRairity();
            var picked = catalogue.GetListItemShuffle(type).Find(row => row.rarity == rarity);
            if (picked is not null && !rotation.Contains(picked.name)) rotation.Add(picked.name);
        }
    }

    /// <summary>A rarity by the rotation's weights: Epic below 10 of 100, Rare below 30, Common above.</summary>
    public string GetRairity() => GetRairity(UniformGenerator.Shared.Range(0f, 100f));

    internal string GetRairity(float r)
    {
        int sum = 0;
        foreach (var (rarity, weight) in m_DictRarityWeight)
        {
            sum += weight;
            if (sum > r) return rarity;
        }
        return "Common";
    }

    private void RemoveActiveRental(string name)
    {
        if (IsRentByUses) ItemByTimesLeft.Remove(name);
        else ItemByTime.Remove(name);
    }

    private static ListDataItem? CurrentCatalogue() => Pool.Get<GameConfig>()?.ListDataItem;
}
