using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Import;

/// <summary>Every table the tool imports, one line each: asset name, table type, sheet files, and any values of its own.</summary>
public static class TableRegistry
{
    public static readonly IReadOnlyList<SheetTable> All =
    [
        SheetTable.Of<ListDataItem>("ListDataItem.v1", "ListDataItem.v1.csv"),
        SheetTable.Of<ListItemRequirement>("ListItemRequirement", "ListItemRequirement.csv"),
        SheetTable.Of<OrderCategories>("OrderCategories.v1", "OrderCategories.v1.csv"),
        SheetTable.Of<GoldBalanceConfig>("GoldBalanceConfig.v1", "GoldBalanceConfig.v1.csv"),
        SheetTable.Of<WatchAdsByRarity>("WatchAdsByRarity.v1", "WatchAdsByRarity.v1.csv"),
        SheetTable.Of<DataItemOnlyWatchAds>("DataItemOnlyWatchAds.v1", "DataItemOnlyWatchAds.v1.csv"),
        SheetTable.Of<RankUpConfig>("RankUpConfig.v1", "RankUpConfig.v1.csv"),
        SheetTable.Of<LevelDifficultConfig>("LevelDifficultConfig", "LevelDifficultConfig.csv"),
        SheetTable.Of<LevelDifficulty>("LevelDifficulty.v4",
            "LevelDifficulty.v4.ListLevelDifficultyDatas.csv", "LevelDifficulty.v4.ListDifficultyDatas.csv"),
        // The all-task bonus is tuned to the economy (--report shows what a day of tasks pays); no sheet holds it.
        SheetTable.Of<DailyTaskConfig>("DailyTaskConfig.v1",
            "DailyTaskConfig.v1.poolEasy.csv", "DailyTaskConfig.v1.poolHard.csv").With<DailyTaskConfig>(table => table.rewardAllTask = 200),
        SheetTable.Of<BotDifficultyConfig>("BotDifficultyConfig",
            "BotDifficultyConfig.listBotRankData.csv", "BotDifficultyConfig.listBotRankByDifficulty.csv"),
        // The fourth generation's table extends the third's, so it carries the third's sheets beside its thresholds.
        SheetTable.Of<BotAIConfig>("BotAIConfig", "BotAIConfig.listBotRankByPoint.csv",
            "BotDifficultyConfig.listBotRankData.csv", "BotDifficultyConfig.listBotRankByDifficulty.csv"),
        SheetTable.Of<ListBotConfig>("ListBotConfig.v0", "ListBotConfig.v0.csv"),
        SheetTable.Of<ThemeRequirementConfig>("ThemeRequirementConfig", "ThemeRequirementConfig.csv"),
        SheetTable.Of<AdjustAnalyticEventConfig>("AdjustAnalyticEventConfig", "AdjustAnalyticEventConfig.csv"),
    ];
}
