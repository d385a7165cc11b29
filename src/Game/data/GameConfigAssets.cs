using System.Globalization;
using StyleDuel.Game.Core;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services.Notifications;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Game.Data;

/// <summary>
/// Builds the configuration root from the imported table assets: a versioned table comes from the
/// assets "Table.v1", "Table.v2" … in version order (the fixed level tables start at version 4), a
/// single table from "Table". A missing or unreadable asset is logged and left out, so its getter
/// reports the missing version instead of the game failing at start.
/// </summary>
public static class GameConfigAssets
{
    /// <summary>
    /// Fills <paramref name="config"/>'s tables; <paramref name="readAsset"/> gives an asset's JSON text by
    /// name, or null when there is no such asset.
    /// </summary>
    public static GameConfig Load(Func<string, string?> readAsset, GameConfig? config = null)
    {
        config ??= new GameConfig();
        config.listBotConfigs = Versions<ListBotConfig>(readAsset, 0);
        config.levelDifficult = Single<LevelDifficultConfig>(readAsset) ?? config.levelDifficult;
        config.listRankUpConfig = Versions<RankUpConfig>(readAsset, 1);
        config.listVersionDataItem = Versions<ListDataItem>(readAsset, 1);
        config.listDataGoldBalance = Versions<GoldBalanceConfig>(readAsset, 1);
        config.listLevelDifficultyData = Versions<LevelDifficulty>(readAsset, 4);
        config.listWatchAdsByRarities = Versions<WatchAdsByRarity>(readAsset, 1);
        config.listOrderCategories = Versions<OrderCategories>(readAsset, 1);
        config.listWorldMapConfig = Versions<WorldMapConfig>(readAsset, 1);
        config.listDataOnlyWatchConfig = Versions<DataItemOnlyWatchAds>(readAsset, 1);
        config.botDifficultyConfig = Single<BotDifficultyConfig>(readAsset) ?? config.botDifficultyConfig;
        config.botAIConfig = Single<BotAIConfig>(readAsset) ?? config.botAIConfig;
        config.listDailyTaskConfig = Versions<DailyTaskConfig>(readAsset, 1);
        config.themeRequirement = Single<ThemeRequirementConfig>(readAsset) ?? config.themeRequirement;
        config.itemRequirement = Single<ListItemRequirement>(readAsset) ?? config.itemRequirement;
        config.notiDaiyTask = Single<NotificationDataDailyTask>(readAsset) ?? config.notiDaiyTask;
        config.iapCatalogConfig = Single<IAPCatalogConfig>(readAsset) ?? config.iapCatalogConfig;
        config.listShopIAPConfig = Versions<ShopIAPConfig>(readAsset, 1);
        return config;
    }

    /// <summary>Reads assets from a folder of imported tables, such as the content's config folder.</summary>
    public static Func<string, string?> FromFolder(string folder) => asset =>
    {
        var path = Path.Combine(folder, asset + ".json");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    };

    private static T[] Versions<T>(Func<string, string?> readAsset, int firstVersion) where T : class
    {
        var tables = new List<T>();
        for (int version = firstVersion; ; version++)
        {
            string asset = typeof(T).Name + ".v" + version.ToString(CultureInfo.InvariantCulture);
            string? json = readAsset(asset);
            if (json is null) break;
            var table = Parse<T>(asset, json);
            // A broken version ends the list, so no later version slips into its number.
            if (table is null) break;
            tables.Add(table);
        }
        if (tables.Count == 0) CoreLog.Error($"GameConfig: no {typeof(T).Name} asset from version {firstVersion}");
        return tables.ToArray();
    }

    private static T? Single<T>(Func<string, string?> readAsset) where T : class
    {
        string asset = typeof(T).Name;
        string? json = readAsset(asset);
        if (json is not null) return Parse<T>(asset, json);
        CoreLog.Error($"GameConfig: no {asset} asset");
        return null;
    }

    private static T? Parse<T>(string asset, string json) where T : class
    {
        if (Json.TryFromJson<T>(json, out var table, out var error) && table is not null) return table;
        CoreLog.Error($"GameConfig: the asset {asset} cannot be read: {error}");
        return null;
    }
}
