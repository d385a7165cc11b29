/*
 * Tests the rank-up table, whose rows tie a level to item types, a rarity and optionally a rank
 * and coins. RefactorDataAfterLoad has to run before the lookups, since it prepares the rows and
 * refuses levels that are out of order. ThreeRanks supplies a small prepared table in which the
 * middle row has no rank, so lookups that skip such rows can be told apart from those that do not.
 */
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

public class RankUpConfigTests
{
    private static RankUpConfig ThreeRanks()
    {
        var table = new RankUpConfig
        {
            listData =
            [
                new RankUpData { levelUnlock = 1, type = "Top, Bottom", rarity = "Common", rank = "A", coin = 300 },
                new RankUpData { levelUnlock = 3, type = "Dress", rarity = "All" },
                new RankUpData { levelUnlock = 5, type = "Top", rarity = "Epic", rank = "B" },
            ],
        };
        table.RefactorDataAfterLoad();
        return table;
    }

    /// <summary>
    /// Item types match without regard to case, and the rarity All accepts Epic. Top with Rare
    /// stays locked at level 9 because the Top rows name Common and Epic.
    /// </summary>
    [Theory]
    [InlineData("top", "Common", 1, true)]
    [InlineData("Dress", "Epic", 2, false)]
    [InlineData("Dress", "Epic", 3, true)]
    [InlineData("Top", "Rare", 9, false)]
    public void ItemsUnlockByLevelTypeAndRarity(string type, string rarity, int level, bool unlocked)
    {
        Assert.Equal(unlocked, ThreeRanks().IsItemUnlock(type, rarity, level));
    }

    [Fact]
    public void RanksAreReadAroundALevel()
    {
        var table = ThreeRanks();
        var (a, dress, b) = (table.listData[0], table.listData[1], table.listData[2]);

        // Level 4 falls between rows, so the row of level 3 applies. The lookup with a rank passes
        // over that row back to A, and so does the previous one for level 5. Past the last row
        // there is no next one, hence null.
        Assert.Same(dress, table.GetRankUpData(4));
        Assert.Same(b, table.GetRankUpData(5));
        Assert.Same(a, table.GetRankUpDataWithRank(4));
        Assert.Same(b, table.GetNextRankUpData(4));
        Assert.Same(a, table.GetPreRankUpData(5));
        Assert.Null(table.GetNextRankUpData(5));
        Assert.Equal("A", table.GetRankUnlockItemType("Bottom"));
        Assert.Equal(300, table.initCoin);
    }

    [Theory]
    [InlineData(" Top ,  Shoes ", new[] { "Top", "Shoes" })]
    [InlineData("", new string[0])]
    public void TypesAreSplitAtCommas(string types, string[] expected)
    {
        var row = new RankUpData { type = types };

        row.RefactorData();

        Assert.Equal(expected, row.listType);
    }

    /// <summary>
    /// Unlike the item lookup, this one is sensitive to case: eyes does not unlock makeup.
    /// </summary>
    [Theory]
    [InlineData("eyes", false)]
    [InlineData("Eyes", true)]
    public void MakeupUnlocksOnlyByTheTypeAsWritten(string type, bool unlocked)
    {
        var table = new RankUpConfig { listData = [new RankUpData { levelUnlock = 1, type = type, rarity = "All" }] };
        table.RefactorDataAfterLoad();

        Assert.Equal(unlocked, table.IsMakeupUnlock(1));
    }

    /// <summary>
    /// Row numbers count from the sheet's heading, so the first data row is row 2. In 1, 4, 3 the
    /// third entry falls back and is reported as row 4; 2, 4 fails at once because the first level
    /// has to be 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 4, 3 }, "row 4, column \"levelUnlock\"")]
    [InlineData(new[] { 2, 4 }, "row 2, column \"levelUnlock\"")]
    public void RowsOutOfLevelOrderAreRefused(int[] levels, string where)
    {
        var table = new RankUpConfig { listData = levels.Select(level => new RankUpData { levelUnlock = level, type = "Top", rarity = "All" }).ToList() };

        Assert.Contains(where, Assert.Throws<SheetImportException>(table.RefactorDataAfterLoad).Message);
    }
}
