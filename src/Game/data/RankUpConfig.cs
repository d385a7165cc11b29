/*
 * Answers which items and rank titles a level unlocks from listData, a level-ordered list in which
 * several rows may share one level. At import, LoadFromGoogleDoc hands the list to the sheet
 * parser, and RefactorDataAfterLoad then checks the rows, splits their type text into listType and
 * saves. Look-ups by type read that listType, and those for the nearest title take the first or
 * last match. Overloads without a level pass in PlayerLevel.
 */
using System.Globalization;
using StyleDuel.Game.Core;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Data;

/// <summary>
/// The rank-up rules: which item types and rarities the player's level unlocks, and the rank titles.
/// Rows are in ascending order of level, which every look-up relies on; the import refuses any other order.
/// </summary>
public class RankUpConfig : BaseConfig, ISheetTable
{
    /// <summary>
    /// Matched with case against the trimmed names in listType, so the spelling has to agree with
    /// the sheet.
    /// </summary>
    private static readonly string[] s_MakeupTypes = ["Eyeshadow", "Eyes", "Eyebrow", "Eyelash", "Lipstick"];

    public string docUrl = "";
    public List<RankUpData> listData = new();
    public int initCoin;

    // A record's level below 1 reads as level 1, so the first row (which the import requires at level 1) applies.
    private static int PlayerLevel => Math.Max(1, Pool.Get<PlayerSecret>()?.level ?? 1);

    public bool IsItemUnlock(string itemType, string rarity) => IsItemUnlock(itemType, rarity, PlayerLevel);

    /// <summary>
    /// One row must meet the level, type and rarity tests together. With a single row at level 3
    /// for "Top, Dress" and Rare, a Rare Dress unlocks from level 3, while an Epic one needs
    /// another row. Rarity is compared with case.
    /// </summary>
    public bool IsItemUnlock(string itemType, string rarity, int level)
    {
        string wanted = FirstCharToUpper(itemType);
        return listData.Any(row => row.levelUnlock <= level && row.listType.Contains(wanted)
            && (row.rarity == rarity || row.rarity == RankUpData.ALL_RARITY));
    }

    public bool IsItemUnlock(DataItem dataItem) => IsItemUnlock(dataItem.type, dataItem.rarity, PlayerLevel);

    public bool IsItemTypeUnlock(string itemType) => IsItemTypeUnlock(itemType, PlayerLevel);

    public bool IsItemTypeUnlock(string itemType, int level)
    {
        string wanted = FirstCharToUpper(itemType);
        return listData.Any(row => row.levelUnlock <= level && row.listType.Contains(wanted));
    }

    public bool IsMakeupUnlock() => IsMakeupUnlock(PlayerLevel);

    public bool IsMakeupUnlock(int level) =>
        listData.Any(row => row.levelUnlock <= level && row.listType.Any(s_MakeupTypes.Contains));

    public RankUpData? GetRankUpData() => GetRankUpData(PlayerLevel);

    /// <summary>The titled row of exactly this level, so a rank-up shows where it happens; else the latest row at or below it.</summary>
    public RankUpData? GetRankUpData(int level) =>
        listData.Find(row => row.levelUnlock == level && HasRank(row))
        ?? listData.LastOrDefault(row => row.levelUnlock <= level);

    public List<RankUpData> GetListRankUpData() => GetListRankUpData(PlayerLevel);

    public List<RankUpData> GetListRankUpData(int level) => listData.FindAll(row => row.levelUnlock == level);

    public RankUpData? GetNextRankUpData() => GetNextRankUpData(PlayerLevel);

    /// <summary>
    /// Ascending order makes the first match the nearest title above the level; null once no higher
    /// title is left.
    /// </summary>
    public RankUpData? GetNextRankUpData(int level) => listData.Find(row => row.levelUnlock > level && HasRank(row));

    public RankUpData? GetRankUpDataWithRank() => GetRankUpDataWithRank(PlayerLevel);

    public RankUpData? GetRankUpDataWithRank(int level) => listData.LastOrDefault(row => row.levelUnlock <= level && HasRank(row));

    public RankUpData? GetPreRankUpData() => GetPreRankUpData(PlayerLevel);

    /// <summary>
    /// Steps back from the current row's level, not from the level passed in. With just three rows,
    /// titled at 1, 5 and 10, level 7 resolves to the row at 5 and returns the one at 1.
    /// </summary>
    public RankUpData? GetPreRankUpData(int level)
    {
        var current = GetRankUpData(level);
        return current is null ? null : listData.LastOrDefault(row => row.levelUnlock < current.levelUnlock && HasRank(row));
    }

    /// <summary>
    /// The first row listing the type is the one of lowest level. Its rank may be empty text when
    /// that row carries no title; null means no row lists the type.
    /// </summary>
    public string? GetRankUnlockItemType(string? itemType)
    {
        if (string.IsNullOrEmpty(itemType)) return null;
        return listData.Find(row => row.listType.Contains(itemType))?.rank;
    }

    public static string FirstCharToUpper(string text) => StringHelper.FirstCharToUpper(text);

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listData);

    public void RefactorDataAfterLoad()
    {
        CoreLog.Log("RefactorDataAfterLoad BEGIN");
        // The check comes first because a refusal throws: no row is then split and nothing is
        // saved.
        CheckRows();
        foreach (var row in listData) row.RefactorData();
        if (listData.Count > 0) initCoin = listData[0].coin;
        SetDirtyAndSave();
        CoreLog.Log("RefactorDataAfterLoad END");
    }

    public void TestLog() => CoreLog.Log("IsItemUnlock: " + IsItemUnlock("Top", "Epic", 1));

    private static bool HasRank(RankUpData row) => !string.IsNullOrEmpty(row.rank);

    private void CheckRows()
    {
        const string table = nameof(RankUpConfig);
        if (listData.Count == 0) throw TableCheck.Table(table, "the table has no rows");
        if (listData[0].levelUnlock != 1)
            throw TableCheck.Cell(table, 0, "levelUnlock", "the first row must start at level 1, or a new player has no rank");
        for (int i = 0; i < listData.Count; i++)
        {
            var row = listData[i];
            // Equal levels pass, since just a drop from the row before is refused: 1, 3, 3, 5 is
            // accepted, 1, 3, 2 is not.
            if (i > 0 && row.levelUnlock < listData[i - 1].levelUnlock)
            {
                throw TableCheck.Cell(table, i, "levelUnlock", string.Format(CultureInfo.InvariantCulture,
                    "level {0} comes after level {1}; rows must be in ascending order of level", row.levelUnlock, listData[i - 1].levelUnlock));
            }
            // A row with no type text unlocks no items, so its rarity goes unchecked.
            if (!string.IsNullOrEmpty(row.type) && row.rarity is not ("Common" or "Rare" or "Epic" or RankUpData.ALL_RARITY))
                throw TableCheck.Cell(table, i, "rarity", $"\"{row.rarity}\" is not Common, Rare, Epic or All");
        }
    }
}
