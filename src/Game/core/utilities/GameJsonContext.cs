using System.Runtime.CompilerServices;
using System.Text.Json.Serialization;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.Notifications;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>
/// The JSON metadata of the tables and records the game reads at every start, generated at compile time: read by
/// reflection, their first parse was most of the start. The engine's reader takes it ahead of reflection and
/// writes the same text either way.
/// </summary>
[JsonSourceGenerationOptions(IncludeFields = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ListBotConfig))]
[JsonSerializable(typeof(LevelDifficultConfig))]
[JsonSerializable(typeof(RankUpConfig))]
[JsonSerializable(typeof(ListDataItem))]
[JsonSerializable(typeof(GoldBalanceConfig))]
[JsonSerializable(typeof(LevelDifficulty))]
[JsonSerializable(typeof(WatchAdsByRarity))]
[JsonSerializable(typeof(OrderCategories))]
[JsonSerializable(typeof(WorldMapConfig))]
[JsonSerializable(typeof(DataItemOnlyWatchAds))]
[JsonSerializable(typeof(BotDifficultyConfig))]
[JsonSerializable(typeof(BotAIConfig))]
[JsonSerializable(typeof(DailyTaskConfig))]
[JsonSerializable(typeof(ThemeRequirementConfig))]
[JsonSerializable(typeof(ListItemRequirement))]
[JsonSerializable(typeof(NotificationDataDailyTask))]
[JsonSerializable(typeof(IAPCatalogConfig))]
[JsonSerializable(typeof(ShopIAPConfig))]
[JsonSerializable(typeof(StoreCatalog))]
[JsonSerializable(typeof(ServicesConfig))]
[JsonSerializable(typeof(AdjustAnalyticEventConfig))]
[JsonSerializable(typeof(ListABTestConfig))]
[JsonSerializable(typeof(NotificationData))]
[JsonSerializable(typeof(PlayerSecret))]
[JsonSerializable(typeof(ServiceData))]
// Lists whose generated names would be those of the tables holding them, and a nested row named like another.
[JsonSerializable(typeof(List<ABTestConfig>), TypeInfoPropertyName = "ABTestConfigList")]
[JsonSerializable(typeof(List<DataItem>), TypeInfoPropertyName = "DataItemList")]
[JsonSerializable(typeof(DataItemOnlyWatchAds.DataItem), TypeInfoPropertyName = "DataItemOnlyWatchAdsRow")]
[JsonSerializable(typeof(List<DataItemOnlyWatchAds.DataItem>), TypeInfoPropertyName = "DataItemOnlyWatchAdsRowList")]
[JsonSerializable(typeof(List<ListItemRequirement.ItemRequirement>), TypeInfoPropertyName = "ItemRequirementList")]
internal sealed partial class GameJsonContext : JsonSerializerContext
{
    /// <summary>Joins the engine's reader as soon as the game's code is loaded, before any table or record is read.</summary>
    // The game is the only user of its records, so its code being loaded is the moment to join.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register() => Json.AddGenerated(Default);
}
