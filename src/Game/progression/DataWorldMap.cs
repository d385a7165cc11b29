using StyleDuel.Game.Data;

namespace StyleDuel.Game.Progression;

/// <summary>
/// One row of the world-map table: a city the player reaches at a milestone, with its gold and the items it
/// unlocks, or a reward milestone between two cities that pays gold or one item.
/// </summary>
public class DataWorldMap
{
    public const string TYPE_CITY = "City";
    public const string TYPE_ITEM = "Item";
    public const string NAME_GOLD = "Gold";

    private static readonly string[] s_LineBreaks = ["\r\n", "\r", "\n"];

    /// <summary>A city's name; for a reward row "Gold" or the id of the item given.</summary>
    public string name = "";

    /// <summary>"City" or "Item", compared exactly.</summary>
    public string type = "";

    /// <summary>The milestone (level minus one) at which the row is reached.</summary>
    public int milestone;

    /// <summary>A city's base gold, or a reward row's gold.</summary>
    public int amount;

    /// <summary>Item-set tags, one per line.</summary>
    public string itemSets = "";

    /// <summary>Item ids, one per line.</summary>
    public string item = "";

    public bool IsCity() => type == TYPE_CITY;

    public bool IsItem() => type == TYPE_ITEM;

    public bool IsEmpty() => string.IsNullOrEmpty(name) && amount == 0 && string.IsNullOrEmpty(itemSets) && string.IsNullOrEmpty(item);

    public bool IsGoldReward() => name == NAME_GOLD || amount > 0;

    /// <summary>The ids of the catalogue's sets named by <see cref="itemSets"/>, in tag order; none for an empty column.</summary>
    public List<string>? GetListItemFromSet(ListDataItem? catalogue)
    {
        if (string.IsNullOrEmpty(itemSets)) return null;
        var ids = new List<string>();
        foreach (var tag in ItemSetTags())
        {
            // The tag is matched as written: a tag the catalogue does not know adds nothing.
            var set = catalogue?.listItemSet.Find(s => s.tag == tag);
            if (set is not null) ids.AddRange(set.listItem);
        }
        return ids;
    }

    /// <summary>The ids of <see cref="item"/>, each trimmed; none for an empty column.</summary>
    public List<string>? GetListItemFromSingle() =>
        string.IsNullOrEmpty(item) ? null : Lines(item).Select(id => id.Trim()).Where(id => id.Length > 0).ToList();

    /// <summary>The set ids followed by the single ids, repeats kept.</summary>
    public List<string> GetListItem(ListDataItem? catalogue)
    {
        var ids = new List<string>();
        if (GetListItemFromSet(catalogue) is { } fromSets) ids.AddRange(fromSets);
        if (GetListItemFromSingle() is { } singles) ids.AddRange(singles);
        return ids;
    }

    /// <summary>The one item a reward row gives: its name, else its first single id.</summary>
    public string? GetItemSingle()
    {
        if (!string.IsNullOrEmpty(name)) return name;
        return GetListItemFromSingle()?.FirstOrDefault();
    }

    /// <summary>The set tags the <see cref="itemSets"/> column names, one a line.</summary>
    public IEnumerable<string> ItemSetTags() => Lines(itemSets ?? "");

    private static IEnumerable<string> Lines(string column) =>
        column.Split(s_LineBreaks, StringSplitOptions.RemoveEmptyEntries);
}
