using System.Globalization;
using System.Text.Json.Serialization;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Bot;

/// <summary>
/// The third bot generation's table: bot ranks (a rarity per group of item types) and, per fixed-level
/// difficulty, which rank the bot takes by how far apart the two scores are. It builds the opponent's look
/// from a set of clothes of the rank's rarity plus accessories and makeup.
/// </summary>
public class BotDifficultyConfig : BaseConfig, ISheetTable
{
    public const string ITEM_SHOES = "Shoes";

    public string docUrlBotRankData = "";
    public string docUrlBotRankByDifficulty = "";
    public List<BotRankData> listBotRankData = new();
    public List<BotRankByDifficulty> listBotRankByDifficulty = new();

    /// <summary>The draws of the looks; a test puts a seeded one in.</summary>
    [JsonIgnore]
    public RandomPro Random { get; set; } = new();

    /// <summary>The rank row named so after trimming; none, logged with the names there are, when no row carries it.</summary>
    public BotRankData? GetBotRankData(string rankName)
    {
        string name = rankName.Trim();
        Log.Message("GetBotRankData: " + name);
        var rank = listBotRankData.Find(row => row.name == name);
        if (rank is null) Log.Error("Null botRankData: " + string.Join(",", listBotRankData.Select(row => row.name)));
        return rank;
    }

    /// <summary>The third generation's rank for a level's difficulty and the two scores.</summary>
    public BotRankData? GetBotRankData(int difficulty, int playerScore, int botScore)
    {
        var row = listBotRankByDifficulty.Find(r => r.difficulty == difficulty);
        if (row is null && listBotRankByDifficulty.Count > 0)
        {
            // A difficulty the sheet forgot takes the nearest one it lists, so the bot still dresses.
            row = listBotRankByDifficulty.MinBy(r => Math.Abs(r.difficulty - difficulty))!;
            Log.Warning($"{nameof(BotDifficultyConfig)}: no ranks for difficulty {difficulty}; using difficulty {row.difficulty}");
        }
        if (row is null)
        {
            Log.Error($"{nameof(BotDifficultyConfig)}: the rank-by-difficulty table is empty");
            return null;
        }
        string cell = playerScore < botScore ? row.userLose : row.userWin;
        return GetBotRankData(ChooseRankName(cell, playerScore, botScore));
    }

    /// <summary>
    /// The rank name a cell gives: its only line, or among lines "name threshold" the one with the smallest
    /// threshold that is at least the scores' gap in percent of the larger score (the later line on a tie).
    /// A line without a number has no upper limit; when no line qualifies, the line of the largest threshold.
    /// </summary>
    public static string ChooseRankName(string cell, int playerScore, int botScore)
    {
        var lines = cell.Split(["\r\n", "\r", "\n"], StringSplitOptions.None)
            .Where(line => !string.IsNullOrWhiteSpace(line)).ToList();
        if (lines.Count == 0) return "";
        if (lines.Count == 1) return lines[0];

        int larger = Math.Max(playerScore, botScore);
        // Two scores of 0 are no gap at all, not a division by zero.
        float delta = larger == 0 ? 0f : Math.Abs(playerScore - botScore) * 100f / larger;
        string? chosen = null;
        int chosenThreshold = int.MaxValue;
        foreach (var line in lines)
        {
            int threshold = Threshold(line);
            if (threshold < delta || threshold > chosenThreshold) continue;
            chosen = line;
            chosenThreshold = threshold;
        }
        chosen ??= lines.MaxBy(Threshold)!;
        return string.Join(' ', Tokens(chosen).Where(token => !IsInteger(token))).Trim();
    }

    /// <summary>One set of clothes: every type's first candidate carrying a set tag drawn among the candidates' set tags.</summary>
    public List<DataItem> GetRandomBotItemSet(List<string> listType, string category, string rarity, ListDataItem configListDataItem)
    {
        var kept = listType.Select(type => configListDataItem.GetListItemByCategoryRarity(type, category, rarity))
            .Where(list => list.Count > 0).ToList();
        // Only tags a row carries can make a set; an empty tag would leave the bot in nothing.
        var tags = kept.SelectMany(list => list).Select(row => row.setTag).Where(tag => !string.IsNullOrEmpty(tag)).ToList();
        if (tags.Count == 0)
        {
            if (kept.Count > 0) Log.Warning($"{nameof(BotDifficultyConfig)}: no {rarity} set for {category}; the bot wears single {rarity} items");
            return kept.Select(list => Random.Sample(list)).ToList();
        }
        string tag = Random.Sample(tags);
        var look = new List<DataItem>();
        foreach (var list in kept)
        {
            var row = list.Find(candidate => candidate.IsHaveSetTag(tag));
            if (row is not null) look.Add(row);
        }
        return look;
    }

    /// <summary>One random candidate of the rarity per type that has any, in type order.</summary>
    public List<DataItem> GetRandomBotItems(List<string> listType, string category, string rarity, ListDataItem configListDataItem) =>
        listType.Select(type => configListDataItem.GetListItemByCategoryRarity(type, category, rarity))
            .Where(list => list.Count > 0).Select(list => Random.Sample(list)).ToList();

    /// <summary>The third generation's look for a level's difficulty and the two scores.</summary>
    public List<DataItem> GetRandomBotItems(string category, int difficulty, int playerScore, int botScore, ListDataItem configListDataItem)
    {
        Log.Message("difficulty: " + difficulty.ToString(CultureInfo.InvariantCulture));
        var rank = GetBotRankData(difficulty, playerScore, botScore) ?? FallbackRank();
        if (rank is null) return new List<DataItem>();
        var look = GetRandomBotItemSet(configListDataItem.ListTypeCostumeSet, category, rank.costumeSet, configListDataItem);
        AddAccessoriesAndMakeup(look, rank, category, configListDataItem);
        SolveDressConflict(look);
        return look;
    }

    public virtual void LoadFromGoogleDoc()
    {
        GoogleSheetUtility.ParseGoogleDocToScrivel(docUrlBotRankData, this, listBotRankData);
        GoogleSheetUtility.ParseGoogleDocToScrivel(docUrlBotRankByDifficulty, this, listBotRankByDifficulty);
    }

    public virtual void RefactorDataAfterLoad()
    {
        CheckRanks();
        CheckRanksByDifficulty();
        SetDirtyAndSave();
    }

    protected void CheckRanksByDifficulty()
    {
        var names = listBotRankData.Select(row => row.name).ToHashSet();
        for (int i = 0; i < listBotRankByDifficulty.Count; i++)
        {
            var row = listBotRankByDifficulty[i];
            CheckCell(i, "userLose", row.userLose, names);
            CheckCell(i, "userWin", row.userWin, names);
        }
    }

    /// <summary>Accessories at the rank's accessory rarity and makeup at its makeup rarity, each unless "X".</summary>
    protected void AddAccessoriesAndMakeup(List<DataItem> look, BotRankData rank, string category, ListDataItem catalogue)
    {
        if (rank.accessory != BotRankData.NONE) look.AddRange(GetRandomBotItems(catalogue.ListTypeAccessory, category, rank.accessory, catalogue));
        if (rank.makeup != BotRankData.NONE) look.AddRange(GetRandomBotItems(catalogue.ListTypeMakeUp, category, rank.makeup, catalogue));
    }

    /// <summary>A dress with a top or a bottom: a coin keeps the dress or the top and bottom; a dress with only one of them keeps the dress.</summary>
    protected void SolveDressConflict(List<DataItem> look)
    {
        bool hasDress = look.Any(row => row.type == ListDataItem.ITEM_DRESS);
        bool hasTop = look.Any(row => row.type == ListDataItem.ITEM_TOP);
        bool hasBottom = look.Any(row => row.type == ListDataItem.ITEM_BOTTOM);
        if (!hasDress || !(hasTop || hasBottom)) return;
        if (hasTop && hasBottom && Random.BinaryChoice()) look.RemoveAll(row => row.type == ListDataItem.ITEM_DRESS);
        else look.RemoveAll(row => row.type is ListDataItem.ITEM_TOP or ListDataItem.ITEM_BOTTOM);
    }

    /// <summary>The first rank, for a rank name the table lacks, so the bot is still dressed.</summary>
    protected BotRankData? FallbackRank()
    {
        var first = listBotRankData.FirstOrDefault();
        if (first is not null) Log.Warning($"{nameof(BotDifficultyConfig)}: using the first rank {first.name}");
        return first;
    }

    protected void CheckRanks()
    {
        string table = GetType().Name;
        if (listBotRankData.Count == 0) throw TableCheck.Table(table, "there are no bot ranks");
        var seen = new HashSet<string>();
        for (int i = 0; i < listBotRankData.Count; i++)
        {
            var row = listBotRankData[i];
            row.name = row.name.Trim();
            if (row.name.Length == 0) throw TableCheck.Cell(table, i, "name", "the rank has no name");
            if (!seen.Add(row.name)) throw TableCheck.Cell(table, i, "name", $"\"{row.name}\" is listed twice");
            row.costumeSet = CheckRarity(table, i, "costumeSet", row.costumeSet);
            row.accessory = CheckRarity(table, i, "accessory", row.accessory);
            row.makeup = CheckRarity(table, i, "makeup", row.makeup);
        }
    }

    private void CheckCell(int i, string column, string cell, HashSet<string> names)
    {
        var lines = cell.Split(["\r\n", "\r", "\n"], StringSplitOptions.RemoveEmptyEntries).Where(l => !string.IsNullOrWhiteSpace(l)).ToList();
        if (lines.Count == 0) throw TableCheck.Cell(nameof(BotDifficultyConfig), i, column, "the cell names no rank");
        foreach (var line in lines)
        {
            string name = lines.Count == 1 ? line.Trim() : string.Join(' ', Tokens(line).Where(t => !IsInteger(t)));
            if (!names.Contains(name)) throw TableCheck.Cell(nameof(BotDifficultyConfig), i, column, $"\"{name}\" is not a bot rank");
        }
    }

    private static string CheckRarity(string table, int i, string column, string cell)
    {
        string value = cell.Trim();
        if (value is "Common" or "Rare" or "Epic" or BotRankData.NONE) return value;
        throw TableCheck.Cell(table, i, column, $"\"{cell}\" is not Common, Rare, Epic or X");
    }

    /// <summary>The line's last token read as a whole number; no limit when it is not one.</summary>
    private static int Threshold(string line)
    {
        var tokens = Tokens(line);
        return tokens.Length > 0 && int.TryParse(tokens[^1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : int.MaxValue;
    }

    private static string[] Tokens(string line) => line.Split(' ', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries);

    private static bool IsInteger(string token) => int.TryParse(token, NumberStyles.Integer, CultureInfo.InvariantCulture, out _);
}
