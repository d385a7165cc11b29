using System.Globalization;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Bot;

/// <summary>
/// The fourth bot generation's table: the third's ranks plus score thresholds per theme style. The bot's
/// score is drawn first; the rank is the first whose threshold for the style lies above it, and the look is
/// a set of clothes of the rank's rarity that is not exactly what the player wears.
/// </summary>
public class BotAIConfig : BotDifficultyConfig
{
    /// <summary>Draws of a look before the bot takes the best one it has.</summary>
    public const int MAX_REDRAW = 20;

    public string docUrlBotRankByPoint = "";
    public List<BotRankByPoint> listBotRankByPoint = new();

    /// <summary>The rank for a lower-cased style and the bot's score; the first row when no threshold lies above the score.</summary>
    public BotRankData? GetBotRankData(string category, int playerScore, int botScore)
    {
        if (listBotRankByPoint.Count == 0)
        {
            Log.Error($"{nameof(BotAIConfig)}: the rank-by-point table is empty");
            return null;
        }
        var row = listBotRankByPoint.Find(r => r.PointOf(category) is { } point && point > botScore) ?? listBotRankByPoint[0];
        Log.Message("RANK: " + row.rankName);
        return GetBotRankData(row.rankName);
    }

    /// <summary>
    /// The fourth generation's look. A look that is empty, is all worn by the player or has no clothes is
    /// drawn again, at most <see cref="MAX_REDRAW"/> times; then the last look with clothes is taken, or the
    /// last look drawn, since a rank whose rarity no set fits would otherwise redraw for ever.
    /// </summary>
    public List<DataItem> GetRandomBotItems(string category, int playerScore, int botScore, ListDataItem configListDataItem,
        IReadOnlyCollection<string> playerWorn)
    {
        Log.Message("playerScore: " + playerScore.ToString(CultureInfo.InvariantCulture));
        Log.Message("botScore: " + botScore.ToString(CultureInfo.InvariantCulture));
        var rank = GetBotRankData(category.ToLowerInvariant(), playerScore, botScore) ?? FallbackRank();
        if (rank is null) return new List<DataItem>();

        List<DataItem> look = new();
        List<DataItem>? withClothes = null;
        for (int attempt = 0; attempt < MAX_REDRAW; attempt++)
        {
            look = GetRandomBotItemSet(configListDataItem.ListTypeCostumeSet, category, rank.costumeSet, configListDataItem);
            bool isCopy = look.Count == 0 || look.All(row => playerWorn.Contains(row.name));
            AddAccessoriesAndMakeup(look, rank, category, configListDataItem);
            look.AddRange(GetRandomBotItems(configListDataItem.ListOnlyHair, category, rank.accessory, configListDataItem));
            bool hasClothes = look.Any(row => row.type is ListDataItem.ITEM_DRESS or ListDataItem.ITEM_TOP or ListDataItem.ITEM_BOTTOM);
            if (hasClothes) withClothes = look;
            if (!isCopy && hasClothes) break;
            if (attempt == MAX_REDRAW - 1)
                Log.Warning($"{nameof(BotAIConfig)}: no fitting {rank.costumeSet} set for {category} after {MAX_REDRAW} draws; taking the last one");
        }
        look = withClothes ?? look;
        SolveDressConflict(look);
        return look;
    }

    /// <summary>The third generation's sheets, whose table this one extends, then the thresholds.</summary>
    public override void LoadFromGoogleDoc()
    {
        base.LoadFromGoogleDoc();
        GoogleSheetUtility.ParseGoogleDocToScrivel(docUrlBotRankByPoint, this, listBotRankByPoint);
    }

    public override void RefactorDataAfterLoad()
    {
        CheckRanks();
        CheckRanksByDifficulty();
        var names = listBotRankData.Select(row => row.name).ToHashSet();
        if (listBotRankByPoint.Count == 0) throw TableCheck.Table(nameof(BotAIConfig), "there are no rank thresholds");
        for (int i = 0; i < listBotRankByPoint.Count; i++)
        {
            var row = listBotRankByPoint[i];
            row.rankName = row.rankName.Trim();
            if (!names.Contains(row.rankName)) throw TableCheck.Cell(nameof(BotAIConfig), i, "rankName", $"\"{row.rankName}\" is not a bot rank");
        }
        SetDirtyAndSave();
    }
}
