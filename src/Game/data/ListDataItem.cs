using System.Text.Json.Serialization;
using StyleDuel.Game.Core;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Data;

/// <summary>
/// The item catalogue: every wearable item with its values, one asset per catalogue version. Answers
/// look-ups by name, type, category, rarity and set from a cache built once per asset; the bot's worker
/// thread reads the same look-ups, so a built list is never changed.
/// </summary>
public class ListDataItem : BaseConfig, ISheetTable
{
    public const string ITEM_DRESS = "Dress";
    public const string ITEM_TOP = "Top";
    public const string ITEM_BOTTOM = "Bottom";

    private static readonly Dictionary<string, int> s_MinScore = new()
    {
        ["casual"] = 25, ["beach"] = 25, ["glam"] = 20, ["party"] = 20,
    };

    private static readonly Dictionary<string, int> s_MinScoreRankUp = new()
    {
        ["casual"] = 15, ["beach"] = 15, ["glam"] = 15, ["party"] = 15,
    };

    public string docUrl = "";
    public List<DataItem> listData = new();

    // The look-up's factory made once: every item asks for its row through it, a list cell on each rebind.
    private Func<Dictionary<string, DataItem>>? m_BuildDictData;
    public List<ItemSet> listItemSet = new();

    [JsonIgnore]
    public Dictionary<string, DataItem> DictData => SingleCreateIfNotExist(m_BuildDictData ??= BuildDictData, "DictData")!;

    [JsonIgnore]
    public List<string> ListType => SingleCreateIfNotExist(
        () => listData.Select(row => row.type).Distinct().ToList(), "ListType")!;

    [JsonIgnore]
    public List<List<string>> ListConflictType => SingleCreateIfNotExist(
        () => new List<List<string>> { new() { ITEM_DRESS, ITEM_TOP }, new() { ITEM_DRESS, ITEM_BOTTOM } }, "ListConflict")!;

    [JsonIgnore]
    public List<string> ListTypeCostumeSet => SingleCreateIfNotExist(
        () => new List<string> { "Top", "Bottom", "Dress", "Shoes" }, "ListTypeClothes")!;

    [JsonIgnore]
    public List<string> ListTypeAccessory => SingleCreateIfNotExist(
        () => new List<string> { "Bag", "Accessories", "Glasses", "Necklace", "Earrings", "Hairstyle" }, "ListTypeAccessory")!;

    [JsonIgnore]
    public List<string> ListTypeMakeUp => SingleCreateIfNotExist(
        () => new List<string> { "Lipstick", "Eyes", "Eyeshadow", "Eyelash", "Eyebrow" }, "ListTypeMakeUp")!;

    [JsonIgnore]
    public List<string> ListOnlyHair => SingleCreateIfNotExist(() => new List<string> { "Hairstyle" }, "ListOnlyHair")!;

    // Built keys carry a prefix per look-up and a separator between arguments, so a type "ab" with
    // category "c" and a type "a" with category "bc" never share a list.
    public List<DataItem> GetListItem(string type) => SingleCreateIfNotExist(
        () => listData.Where(row => row.type == type).ToList(), JoinKey("type", type))!;

    public List<DataItem> GetListItemByCategory(string type, string? category) => SingleCreateIfNotExist(
        () => GetListItem(type).Where(row => row.IsFitCategory(category)).ToList(), JoinKey("category", type, category))!;

    public List<DataItem> GetListItemByRarity(string rarity) => SingleCreateIfNotExist(
        () => listData.Where(row => row.rarity == rarity).ToList(), JoinKey("rarity", rarity))!;

    public List<DataItem> GetListItemByCategoryRarity(string type, string? category, string rarity) => SingleCreateIfNotExist(
        () => GetListItemByCategory(type, category).Where(row => row.rarity == rarity).ToList(),
        JoinKey("categoryRarity", type, category, rarity))!;

    /// <summary>A new shuffled copy; the cached list keeps its sheet order.</summary>
    public List<DataItem> GetListItemShuffle(string type)
    {
        var copy = new List<DataItem>(GetListItem(type));
        RandomUtils.Shuffle(copy);
        return copy;
    }

    public List<DataItem> GetListItemShuffleByCategory(string type, string? category)
    {
        var copy = new List<DataItem>(GetListItemByCategory(type, category));
        RandomUtils.Shuffle(copy);
        return copy;
    }

    /// <summary>A dress cannot be worn with a top, nor with a bottom.</summary>
    public bool IsConflictType(string typeA, string typeB) =>
        ListConflictType.Any(pair => pair.Contains(typeA) && pair.Contains(typeB));

    public int GetMinScore(string style) => MinScoreOf(s_MinScore, style);

    public int GetMinScoreRankUp(string style) => MinScoreOf(s_MinScoreRankUp, style);

    public int GetTotalItemBySet(string tag) => listData.Count(row => row.IsHaveSetTag(tag));

    /// <summary>A look's score by item names; a name that is not in the catalogue adds nothing.</summary>
    public int GetScore(IEnumerable<string> names, string stat, string time)
    {
        var rows = new List<DataItem>();
        foreach (var name in names)
        {
            if (DictData.TryGetValue(name, out var row)) rows.Add(row);
        }
        return GetScore(rows, stat, time);
    }

    /// <summary>The items' theme scores plus the set-bonus percent of that sum, the bonus rounded half to even.</summary>
    public int GetScore(IReadOnlyList<DataItem> rows, string stat, string time)
    {
        int baseScore = 0;
        foreach (var row in rows) baseScore += row.GetScore(stat, time);
        return AddSetBonus(baseScore, GetSetBonus(rows));
    }

    /// <summary>
    /// The set-bonus percent of a look: each row whose set tag another row of the look also carries adds
    /// its bonus, once per tag. Zero while set bonuses are switched off.
    /// </summary>
    public float GetSetBonus(IReadOnlyList<DataItem> rows) =>
        Pool.Get<Game>()?.isScoreBonusSet == true ? SetBonusOf(rows) : 0f;

    /// <summary>The set-bonus percent whatever the switch says; the balance report reads it.</summary>
    public static float SetBonusOf(IReadOnlyList<DataItem> rows)
    {
        float bonus = 0f;
        foreach (var row in rows)
        {
            if (IsTagShared(rows, row.setTag)) bonus += row.bonusSetValue;
            if (IsTagShared(rows, row.setTag2)) bonus += row.bonusSetValue;
        }
        return bonus;
    }

    /// <summary>Base plus bonus percent of base, in single precision, the bonus rounded half to even.</summary>
    public static int AddSetBonus(int baseScore, float bonusPercent)
    {
        float bonus = bonusPercent / 100f * baseScore;
        return baseScore + (int)MathF.Round(bonus, MidpointRounding.ToEven);
    }

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listData);

    /// <summary>Derives every row's columns and the sets, and refuses a catalogue the game could not use.</summary>
    public void RefactorDataAfterLoad()
    {
        CoreLog.Log("RefactorDataAfterLoad BEGIN");
        for (int i = 0; i < listData.Count; i++)
        {
            try
            {
                listData[i].Refactor();
            }
            catch (FormatException e)
            {
                throw TableCheck.Cell(nameof(ListDataItem), i, "bonusSet", e.Message);
            }
        }
        CheckRows();
        listItemSet = BuildItemSets();
        SetDirtyAndSave();
        CoreLog.Log("RefactorDataAfterLoad END");
    }

    /// <summary>Removes the rows that no wearable object of the model is named after.</summary>
    public List<string> RemoveNullItem(IReadOnlyCollection<string> wearableNames)
    {
        var removed = listData.Where(row => !wearableNames.Contains(row.name)).Select(row => row.name).ToList();
        listData.RemoveAll(row => !wearableNames.Contains(row.name));
        CoreLog.Log("RemoveNullItem: " + string.Join(",", removed));
        return removed;
    }

    /// <summary>The model's non-default wearable objects that have no catalogue row.</summary>
    public List<string> FindItemDataMissing(IEnumerable<string> wearableNames)
    {
        var known = listData.Select(row => row.name).ToHashSet();
        var missing = wearableNames.Where(name => !known.Contains(name)).ToList();
        CoreLog.Log("FindItemDataMissing: " + string.Join(",", missing));
        CoreLog.Log("Count missing: " + missing.Count);
        return missing;
    }

    public void TestGetScore() =>
        CoreLog.Log("TestGetScore: " + GetScore(new[] { "A1", "Q1", "G2" }, "glam", "night"));

    private static bool IsTagShared(IReadOnlyList<DataItem> rows, string? tag)
    {
        if (string.IsNullOrEmpty(tag)) return false;
        int carriers = 0;
        foreach (var row in rows)
        {
            if (row.IsHaveSetTag(tag) && ++carriers > 1) return true;
        }
        return false;
    }

    private int MinScoreOf(Dictionary<string, int> table, string style)
    {
        if (table.TryGetValue(style, out int score)) return score;
        CoreLog.Error($"{nameof(ListDataItem)}: no minimum score for the style \"{style}\"");
        return 0;
    }

    private Dictionary<string, DataItem> BuildDictData()
    {
        var dict = new Dictionary<string, DataItem>(listData.Count);
        foreach (var row in listData)
        {
            // The import refuses duplicates; an asset edited by hand keeps its first row and says which name repeats.
            if (!dict.TryAdd(row.name, row)) CoreLog.Error($"{nameof(ListDataItem)}: the item name \"{row.name}\" is listed twice");
        }
        return dict;
    }

    private List<ItemSet> BuildItemSets()
    {
        var tags = listData.Select(row => row.setTag).Concat(listData.Select(row => row.setTag2))
            .Where(tag => !string.IsNullOrWhiteSpace(tag)).Distinct();
        return tags.Select(tag => new ItemSet
        {
            tag = tag,
            listItem = listData.Where(row => row.IsHaveSetTag(tag)).Select(row => row.name).ToList(),
        }).ToList();
    }

    private void CheckRows()
    {
        var seen = new HashSet<string>();
        for (int i = 0; i < listData.Count; i++)
        {
            var row = listData[i];
            if (string.IsNullOrWhiteSpace(row.name)) throw TableCheck.Cell(nameof(ListDataItem), i, "name", "the item has no name");
            if (!seen.Add(row.name)) throw TableCheck.Cell(nameof(ListDataItem), i, "name", $"\"{row.name}\" is listed twice");
            if (string.IsNullOrWhiteSpace(row.type)) throw TableCheck.Cell(nameof(ListDataItem), i, "type", "the item has no type");
            if (row.rarity is not ("Common" or "Rare" or "Epic"))
                throw TableCheck.Cell(nameof(ListDataItem), i, "rarity", $"\"{row.rarity}\" is not Common, Rare or Epic");
            if (row.category is not null && !s_MinScore.ContainsKey(row.category))
                throw TableCheck.Cell(nameof(ListDataItem), i, "category", $"\"{row.category}\" is not beach, casual, glam or party");
            if (row.price < 0) throw TableCheck.Cell(nameof(ListDataItem), i, "price", "a price cannot be below 0");
        }
    }
}
