/*
 * Checks the tables that hold the economy's numbers and lists: match gold, chest rewards, item
 * odds, uses per advert, advert-only items, item requirements and category order. Each test fills
 * a table in memory as its sheet would and, where the table has derived fields, runs the step that
 * builds them before reading. That step is RefactorDataAfterLoad, Refactor or GetLstNameData,
 * depending on the table. The gold sheet's step also validates, and throws a SheetImportException
 * naming the fault.
 */
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

public class EconomyTableTests
{
    private static GoldBalanceData Gold(string type, int goldMin = 0, int goldMax = 0, float percent = 0) =>
        new() { type = type, goldMin = goldMin, goldMax = goldMax, percent = percent };

    /// <summary>
    /// Rows are told apart by their type text. "Chest" and "Coin" both become rewards, with goldMin
    /// as the amount. Item odds are found with the word "Item" before or after the rarity, while
    /// the bare "Common" row must not replace the 70 with its 99.
    /// </summary>
    [Fact]
    public void TheGoldSheetGivesMatchGoldChestRewardsAndItemOdds()
    {
        var table = new GoldBalanceConfig
        {
            ListGoldBalanceDatas =
            [
                Gold("Win", 100, 151), Gold("Lose", 40, 61),
                Gold("Chest", 150, percent: 60), Gold("Coin", 300, percent: 40),
                Gold("Item Common", percent: 70), Gold("Rare Item", percent: 25), Gold("Item Epic", percent: 5),
                Gold("Common", percent: 99),
            ],
        };

        table.RefactorDataAfterLoad();

        Assert.Equal((100, 151, 40, 61), (table.goldWinMin, table.goldWinMax, table.goldLoseMin, table.goldLoseMax));
        Assert.Equal([(150, 60f), (300, 40f)], table.ListRewardDatas.Select(reward => (reward.gold, reward.percent)));
        Assert.Equal((70f, 25f, 5f), (table.percentCommon, table.percentRare, table.percentEpic));
    }

    /// <summary>
    /// In the first case 160 exceeds 151 in the first list row, which is sheet row 2. In the second
    /// the ranges are good and the only chest row can never be drawn.
    /// </summary>
    [Theory]
    [InlineData(160, 151, 0, "row 2, column \"goldMin\"")]
    [InlineData(100, 151, 0, "chest row has a percent of 0")]
    public void TheGoldSheetIsRefusedWithInvertedRangesOrNoChance(int winMin, int winMax, float chestPercent, string why)
    {
        var table = new GoldBalanceConfig
        {
            ListGoldBalanceDatas =
            [
                Gold("Win", winMin, winMax), Gold("Lose", 40, 61), Gold("Chest", 150, percent: chestPercent),
                Gold("Item Common", percent: 70),
            ],
        };

        Assert.Contains(why, Assert.Throws<SheetImportException>(table.RefactorDataAfterLoad).Message);
    }

    /// <summary>
    /// A rarity without a row gives 1 use, as "Legendary" does here.
    /// </summary>
    [Theory]
    [InlineData("epic", "Epic", 3)]
    [InlineData("Epic", "epic", 3)]
    [InlineData("rare", "RARE", 2)]
    [InlineData("rare", "Legendary", 1)]
    public void UsesPerAdvertMatchTheRarityWhateverItsCase(string rowRarity, string asked, int uses)
    {
        // Where 1 is expected the row holds 9, so the answer can only be the fallback and not a
        // value read from the table.
        var table = new WatchAdsByRarity
        {
            ListNumberUseByRarities = [new NumberUseByRarity { rarity = rowRarity, number_use = uses == 1 ? 9 : uses }],
        };

        Assert.Equal(uses, table.GetNumberUse(asked));
    }

    /// <summary>
    /// The sheet writes the name in mixed case, while catalogue ids are upper case after
    /// DataItem.Refactor, so the comparison must bridge the two.
    /// </summary>
    [Fact]
    public void AdvertOnlyNamesMeetTheCataloguesUpperCaseIds()
    {
        var table = new DataItemOnlyWatchAds { lstData = [new DataItemOnlyWatchAds.DataItem { item = "Glasses_Star_Party" }] };
        table.GetLstNameData();

        Assert.True(table.IsItemOnlyWatchAds("GLASSES_STAR_PARTY"));
        Assert.False(table.IsItemOnlyWatchAds("GLASSES_CAT_EYE"));
    }

    /// <summary>
    /// comfort and jolly tie at 5, so both are named, joined by a dot. GetScore adds whatever is
    /// asked for, required or not: 5 + 2 = 7.
    /// </summary>
    [Fact]
    public void RequirementsNameTheHighestValues()
    {
        var row = new ListItemRequirement.ItemRequirement { id = "TEE", comfort = 5, jolly = 5, steady = 2 };

        row.Refactor();

        Assert.Equal("comfort.jolly", row.requirements);
        Assert.Equal(7, row.GetScore(["jolly", "steady"]));
    }

    /// <summary>
    /// A dressup of 1 goes to the first tab, 0 to the makeup tab and 2 to neither. "Shoes" keeps 4,
    /// its place in the whole sheet, although it is second in its tab; a category without a row
    /// gets UNLISTED_ORDER.
    /// </summary>
    [Fact]
    public void CategoryOrderSplitsIntoTheTwoTabs()
    {
        var table = new OrderCategories
        {
            listDataOrder =
            [
                new DataOrder { id = 1, order = "Top", dressup = 1 },
                new DataOrder { id = 2, order = "Lipstick", dressup = 0 },
                new DataOrder { id = 3, order = "Hidden", dressup = 2 },
                new DataOrder { id = 4, order = "Shoes", dressup = 1 },
            ],
        };

        table.RefactorDataAfterLoad();

        Assert.Equal(["Top", "Shoes"], table.listDataOrderDressup.Select(row => row.order));
        Assert.Equal(["Lipstick"], table.listDataOrderMakeup.Select(row => row.order));
        Assert.Equal((4, OrderCategories.UNLISTED_ORDER), (table.GetOrder("Shoes"), table.GetOrder("Bag")));
    }
}
