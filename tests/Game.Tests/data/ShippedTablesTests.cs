/*
 * Loads the real configuration from the repository and checks the promises that game code and
 * other tests lean on, so a content edit that breaks one fails here instead of in play. Shipped
 * reads the folder afresh for each call, and the tests then walk the resulting tables. Many checks
 * cross two tables, for instance names in one that must exist in the item catalogue. Nothing is
 * written, so the tests share no state.
 */
using System.Numerics;
using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;

namespace StyleDuel.Game.Tests.data;

/// <summary>The tables the game ships with, read back the way the game reads them.</summary>
public class ShippedTablesTests
{
    private static readonly string[] s_ItemTypes =
        ["Top", "Bottom", "Dress", "Shoes", "Bag", "Accessories", "Glasses", "Necklace", "Earrings", "Hairstyle",
         "Lipstick", "Eyes", "Eyeshadow", "Eyelash", "Eyebrow"];

    private static GameConfig Shipped()
    {
        // Climbs from the test output folder until the solution file appears, which makes the
        // result independent of build configuration. It relies on the tests running somewhere
        // below that folder.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(dir.FullName, "StyleDuel.sln"))) dir = dir.Parent!;
        return GameConfigAssets.Load(GameConfigAssets.FromFolder(Path.Combine(dir.FullName, "content", "config")));
    }

    [Fact]
    public void EveryItemTypeHasItemsAndFreeOnesSoANewPlayerCanDressFully()
    {
        var catalogue = Shipped().listVersionDataItem[0];

        // Both sides are sorted, so the order of types in the catalogue is free, but a missing or
        // an extra type fails.
        Assert.Equal(s_ItemTypes.Order(), catalogue.ListType.Order());
        foreach (var type in s_ItemTypes)
        {
            // A price of 0 is what SetListItemUnlock hands to a new player, so these rows decide
            // what can be worn at the start.
            Assert.True(catalogue.GetListItem(type).Count(row => row.price == 0) >= 2, $"{type} has fewer than two free items");
        }
        Assert.All(catalogue.listData, row => Assert.Equal(7, row.listScore.Count));
    }

    [Fact]
    public void EveryTableHasItsFirstVersion()
    {
        var config = Shipped();

        Assert.Equal(1, config.listRankUpConfig[0].listData[0].levelUnlock);
        Assert.True(config.listDataGoldBalance[0].goldWinMin > config.listDataGoldBalance[0].goldLoseMin);
        // Disabled rows are left out of the count, so switching off an easy task can break this
        // even though the table keeps its length.
        Assert.True(config.listDailyTaskConfig[0].poolEasy.Count(row => !row.isDisable) >= 3);
        Assert.NotEmpty(config.listWatchAdsByRarities[0].ListNumberUseByRarities);
        Assert.NotEmpty(config.listOrderCategories[0].listDataOrderDressup);
        Assert.NotEmpty(config.itemRequirement.listData);
        // The name is passed as the message so that a failure tells which entry is missing from
        // the catalogue.
        Assert.All(config.listDataOnlyWatchConfig[0].lstNameItem, name => Assert.True(config.listVersionDataItem[0].DictData.ContainsKey(name), name));
    }

    [Fact]
    public void EveryWorldMapVersionTheTestsReachIsALadderOfTwentyCitiesEachGrantingItemsOfItsOwn()
    {
        var config = Shipped();
        var catalogue = config.listVersionDataItem[0];

        Assert.True(config.listWorldMapConfig.Length >= 5, $"{config.listWorldMapConfig.Length} world-map versions");
        foreach (var map in config.listWorldMapConfig)
        {
            var cities = map.ListDataCity;
            Assert.Equal(20, cities.Count);
            // The first city is the starting point at milestone 0. The loop below skips it, so it
            // may grant nothing and pay nothing.
            Assert.Equal(0, cities[0].milestone);
            var granted = new HashSet<string>();
            foreach (var city in cities.Skip(1))
            {
                var items = city.GetListItem(catalogue);
                // Add returns true for a name not seen before, and Any stops there. A city passes
                // as soon as one of its items was not recorded for an earlier city of the same
                // map; the set starts empty again for the next map.
                Assert.True(items.Any(granted.Add), $"{map.docUrl}: {city.name} grants no item of its own");
                Assert.True(city.amount > 0, $"{map.docUrl}: {city.name} pays no gold");
            }
            // The last city is left out; for the others, zero items in between is allowed.
            Assert.All(cities.SkipLast(1), city => Assert.InRange(map.GetMidDataItems(city)!.Count, 0, WorldMapConfig.MAX_MID_ITEMS));
            Assert.True(map.ListDataItem.Count >= cities.Count, $"{map.docUrl}: only {map.ListDataItem.Count} reward milestones");
        }
    }

    [Fact]
    public void TheBotTablesGiveEveryDifficultyAndStyleARankAndTheBotsNamesAndAvatars()
    {
        var config = Shipped();
        var catalogue = config.listVersionDataItem[0];

        // Runs through the numeric values of Difficult from 1 to 6. The two scores are passed in
        // both orders so that a table covering one direction alone is caught.
        for (int difficulty = 1; difficulty <= 6; difficulty++)
        {
            Assert.NotNull(config.botDifficultyConfig.GetBotRankData(difficulty, 60, 70));
            Assert.NotNull(config.botDifficultyConfig.GetBotRankData(difficulty, 70, 60));
        }
        foreach (var style in new[] { "beach", "casual", "glam", "party" })
        {
            Assert.NotNull(config.botAIConfig.GetBotRankData(style, 60, 75));
            Assert.NotEmpty(config.themeRequirement.GetRandomThemeRequirement(style));
            // Requires at least one main garment among the bot's items; accessories alone would
            // not pass.
            Assert.Contains(config.botDifficultyConfig.GetRandomBotItems(style, 3, 60, 70, catalogue),
                row => row.type is "Dress" or "Top" or "Bottom");
        }
        var bots = config.listBotConfigs[0];
        Assert.All(new[] { bots.females, bots.males, bots.iconFemales, bots.iconMales }, Assert.NotEmpty);
    }

    [Fact]
    public void TheAdaptiveDifficultyReadsBackItsBands()
    {
        var impossible = Shipped().levelDifficult.GetLevelDifficult(Difficult.Impossible)!;

        // Pins exact numbers, so tuning this band in the shipped table means changing them here
        // too.
        Assert.Equal((100f, new Vector2(1, 15), new Vector2(0, 0)), (impossible.winRate, impossible.scoreWin, impossible.scoreLose));
    }

    [Fact]
    public void EveryFixedLevelHasAMatchWellPastTheTable()
    {
        var levels = Shipped().listLevelDifficultyData[0];

        for (int level = 1; level <= 200; level++)
        {
            var entry = levels.GetLevelPointData(level);
            // The pattern rejects a null entry as well as a point value of zero or less, and the
            // message names the level.
            Assert.True(entry is { point: > 0 }, $"level {level} has no match");
        }
    }
}
