using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services.Notifications;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Game.Data;

/// <summary>
/// The configuration root: one asset that holds every other table, most as arrays of versions, and
/// answers each versioned table by the version number that the current <see cref="Game"/> holds.
/// </summary>
public sealed class GameConfig : BaseConfig
{
    // The switch record is replaced by every A/B application, so it is fetched on each call.
    private static Game Game => Pool.Get<Game>()!;

    public ListBotConfig[] listBotConfigs = [];
    public LevelDifficultConfig levelDifficult = new();
    public RankUpConfig[] listRankUpConfig = [];
    public ListDataItem[] listVersionDataItem = [];
    public GoldBalanceConfig[] listDataGoldBalance = [];
    public LevelDifficulty[] listLevelDifficultyData = [];
    public WatchAdsByRarity[] listWatchAdsByRarities = [];
    public OrderCategories[] listOrderCategories = [];
    public WorldMapConfig[] listWorldMapConfig = [];
    public DataItemOnlyWatchAds[] listDataOnlyWatchConfig = [];
    public BotDifficultyConfig botDifficultyConfig = new();

    /// <summary>Earlier versions of the point-bot table; the game plays <see cref="botAIConfig"/> and reads none of these.</summary>
    public BotAIConfig[] listBotAIConfigs = [];

    public BotAIConfig botAIConfig = new();
    public DailyTaskConfig[] listDailyTaskConfig = [];
    public ThemeRequirementConfig themeRequirement = new();
    public ListItemRequirement itemRequirement = new();

    /// <summary>The daily-task reminders the notifications schedule.</summary>
    public NotificationDataDailyTask notiDaiyTask = new();

    /// <summary>The store product id of each coin pack.</summary>
    public IAPCatalogConfig iapCatalogConfig = new();

    /// <summary>The coin packs of each shop version.</summary>
    public ShopIAPConfig[] listShopIAPConfig = [];

    /// <summary>The bot lists count from version 0.</summary>
    public ListBotConfig? listBotConfig => GetVersion(listBotConfigs, Game.botConfigVersion, 0, nameof(ListBotConfig));

    public RankUpConfig? rankUp => GetVersion(listRankUpConfig, Game.rankUpVersion, 1, nameof(RankUpConfig));

    public ListDataItem? ListDataItem => GetVersion(listVersionDataItem, Game.dataLevelVersion, 1, nameof(ListDataItem));

    public GoldBalanceConfig? ListDataGoldBalance => GetVersion(listDataGoldBalance, Game.goldBalanceVersion, 1, nameof(GoldBalanceConfig));

    /// <summary>The fixed level tables start at version 4; versions 1 to 3 mean the adaptive difficulty.</summary>
    public LevelDifficulty? LevelDifficultyData => GetVersion(listLevelDifficultyData, Game.levelDifficultyVersion, 4, nameof(LevelDifficulty));

    public WatchAdsByRarity? DataWatchAdsByRarity => GetVersion(listWatchAdsByRarities, Game.watchAdsByRarityVersion, 1, nameof(WatchAdsByRarity));

    public OrderCategories? DataOrderCategory => GetVersion(listOrderCategories, Game.orderCategoriesVersion, 1, nameof(OrderCategories));

    public WorldMapConfig? WorldMapConfig => GetVersion(listWorldMapConfig, Game.worldMapDataVersion, 1, nameof(WorldMapConfig));

    public DataItemOnlyWatchAds? DataItemOnlyWatchAds => GetVersion(listDataOnlyWatchConfig, Game.dataItemOnlyWatchAdsVersion, 1, nameof(DataItemOnlyWatchAds));

    public DailyTaskConfig? DailyTaskConfig => GetVersion(listDailyTaskConfig, Game.dailyTaskVersion, 1, nameof(DailyTaskConfig));

    public ShopIAPConfig? ShopIAPConfig => GetVersion(listShopIAPConfig, Game.shopIAPVersion, 1, nameof(ShopIAPConfig));

    /// <summary>
    /// Every table version <paramref name="game"/> names that this configuration lacks, as "Table version N".
    /// A version below a table's first one means the table is not used (the adaptive difficulty below the
    /// fixed tables' version 4, no advert-use or category-order table at 0, no daily-task table at 0, no coin packs at 0).
    /// </summary>
    public List<string> MissingVersions(Game game)
    {
        var missing = new List<string>();
        Want(missing, listVersionDataItem, game.dataLevelVersion, 1, nameof(ListDataItem));
        Want(missing, listRankUpConfig, game.rankUpVersion, 1, nameof(RankUpConfig));
        Want(missing, listDataGoldBalance, game.goldBalanceVersion, 1, nameof(GoldBalanceConfig));
        Want(missing, listLevelDifficultyData, game.levelDifficultyVersion, 4, nameof(LevelDifficulty));
        Want(missing, listWatchAdsByRarities, game.watchAdsByRarityVersion, 1, nameof(WatchAdsByRarity));
        Want(missing, listOrderCategories, game.orderCategoriesVersion, 1, nameof(OrderCategories));
        Want(missing, listWorldMapConfig, game.worldMapDataVersion, 1, nameof(WorldMapConfig));
        Want(missing, listDataOnlyWatchConfig, game.dataItemOnlyWatchAdsVersion, 1, nameof(DataItemOnlyWatchAds));
        Want(missing, listDailyTaskConfig, game.dailyTaskVersion, 1, nameof(DailyTaskConfig));
        Want(missing, listBotConfigs, game.botConfigVersion, 0, nameof(ListBotConfig));
        Want(missing, listShopIAPConfig, game.shopIAPVersion, 1, nameof(ShopIAPConfig));
        return missing;
    }

    private static void Want<T>(List<string> missing, IReadOnlyList<T> versions, int version, int firstVersion, string tableName)
    {
        if (version >= firstVersion && version - firstVersion >= versions.Count) missing.Add($"{tableName} version {version}");
    }

    /// <summary>
    /// The element of <paramref name="versions"/> for <paramref name="version"/>, counting
    /// <paramref name="firstVersion"/> as the first element. A version outside the array is a
    /// configuration fault: it is logged with the table's name and gives no table.
    /// </summary>
    internal static T? GetVersion<T>(IReadOnlyList<T>? versions, int version, int firstVersion, string tableName)
        where T : class
    {
        var index = version - firstVersion;
        if (versions is not null && index >= 0 && index < versions.Count) return versions[index];
        Log.Error($"GameConfig: no {tableName} table for version {version} ({versions?.Count ?? 0} configured)");
        return null;
    }
}
