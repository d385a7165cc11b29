using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Services.Notifications;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Import;

/// <summary>Every table the tool imports, one line each: asset name, table type, sheet files, and any values of its own.</summary>
public static class TableRegistry
{
    private const int CATALOGUE_VERSIONS = 14;
    private const int RANK_UP_VERSIONS = 5;
    private const int GOLD_BALANCE_VERSIONS = 4;
    private const int DAILY_TASK_VERSIONS = 4;
    private const int WORLD_MAP_VERSIONS = 5;

    /// <summary>The all-task bonus of each daily-task version, version 1 first.</summary>
    private static readonly int[] s_AllTaskBonus = [200, 300, 400, 200];

    public static readonly IReadOnlyList<SheetTable> All =
    [
        .. Versions(1, CATALOGUE_VERSIONS, v => SheetTable.Of<ListDataItem>($"ListDataItem.v{v}", $"ListDataItem.v{v}.csv")),
        SheetTable.Of<ListItemRequirement>("ListItemRequirement", "ListItemRequirement.csv"),
        SheetTable.Of<OrderCategories>("OrderCategories.v1", "OrderCategories.v1.csv"),
        .. Versions(1, GOLD_BALANCE_VERSIONS, v => SheetTable.Of<GoldBalanceConfig>($"GoldBalanceConfig.v{v}", $"GoldBalanceConfig.v{v}.csv")),
        SheetTable.Of<WatchAdsByRarity>("WatchAdsByRarity.v1", "WatchAdsByRarity.v1.csv"),
        SheetTable.Of<DataItemOnlyWatchAds>("DataItemOnlyWatchAds.v1", "DataItemOnlyWatchAds.v1.csv"),
        SheetTable.Of<DataItemOnlyWatchAds>("DataItemOnlyWatchAds.v2", "DataItemOnlyWatchAds.v2.csv"),
        .. Versions(1, RANK_UP_VERSIONS, v => SheetTable.Of<RankUpConfig>($"RankUpConfig.v{v}", $"RankUpConfig.v{v}.csv")),
        .. Versions(1, WORLD_MAP_VERSIONS, v => SheetTable.Of<WorldMapConfig>($"WorldMapConfig.v{v}", $"WorldMapConfig.v{v}.csv")),
        SheetTable.Of<LevelDifficultConfig>("LevelDifficultConfig", "LevelDifficultConfig.csv"),
        .. Versions(4, 6, v => SheetTable.Of<LevelDifficulty>($"LevelDifficulty.v{v}",
            $"LevelDifficulty.v{v}.ListLevelDifficultyDatas.csv", $"LevelDifficulty.v{v}.ListDifficultyDatas.csv")),
        // The all-task bonus is tuned to the economy (--report shows what a day of tasks pays): about seven tenths of
        // what the day's tasks pay, so the richer pools of version 2 and the doubled counts of version 3 pay more. No
        // sheet holds it.
        .. Versions(1, DAILY_TASK_VERSIONS, v => SheetTable.Of<DailyTaskConfig>($"DailyTaskConfig.v{v}",
            $"DailyTaskConfig.v{v}.poolEasy.csv", $"DailyTaskConfig.v{v}.poolHard.csv").With<DailyTaskConfig>(table => table.rewardAllTask = s_AllTaskBonus[v - 1])),
        SheetTable.Of<BotDifficultyConfig>("BotDifficultyConfig",
            "BotDifficultyConfig.listBotRankData.csv", "BotDifficultyConfig.listBotRankByDifficulty.csv"),
        // The fourth generation's table extends the third's, so it carries the third's sheets beside its thresholds.
        SheetTable.Of<BotAIConfig>("BotAIConfig", "BotAIConfig.listBotRankByPoint.csv",
            "BotDifficultyConfig.listBotRankData.csv", "BotDifficultyConfig.listBotRankByDifficulty.csv"),
        SheetTable.Of<ListBotConfig>("ListBotConfig.v0", "ListBotConfig.v0.csv"),
        SheetTable.Of<ListBotConfig>("ListBotConfig.v1", "ListBotConfig.v1.csv"),
        SheetTable.Of<ThemeRequirementConfig>("ThemeRequirementConfig", "ThemeRequirementConfig.csv"),
        SheetTable.Of<AdjustAnalyticEventConfig>("AdjustAnalyticEventConfig", "AdjustAnalyticEventConfig.csv"),
        SheetTable.Of<ListABTestConfig>("ListABTestConfig", "ListABTestConfig.csv"),
        SheetTable.Of<NotificationData>("NotificationData", "NotificationData.listInfo.csv", "NotificationData.listMessage.csv"),
        SheetTable.Of<NotificationDataDailyTask>("NotificationDataDailyTask", "NotificationDataDailyTask.csv"),
        SheetTable.Of<StoreCatalog>("StoreCatalog", "StoreCatalog.csv"),
        SheetTable.Of<IAPCatalogConfig>("IAPCatalogConfig", "IAPCatalogConfig.csv"),
        SheetTable.Of<ShopIAPConfig>("ShopIAPConfig.v1", "ShopIAPConfig.v1.csv"),
    ];

    /// <summary>One line per version of a versioned table, from <paramref name="first"/> to <paramref name="last"/>.</summary>
    private static IEnumerable<SheetTable> Versions(int first, int last, Func<int, SheetTable> line) =>
        Enumerable.Range(first, last - first + 1).Select(line);
}
