/*
 * Checks the look that a single BotSearch hands back, without BotAI, its thread or its queue. Run
 * builds a search over a small catalogue, executes it on the calling thread and returns it with
 * Result filled in. Score then rates that result with the same LookScoring the search was given.
 * The catalogues are small enough to work out the best possible answer by hand, and most tests
 * repeat the check over several seeds, since the answer must not depend on the search order.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Tests.core;
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Game.Tests.play;

/// <summary>
/// What one search hands back on a clock that moves a millisecond at every read, as a slow machine would;
/// several seeds give several type and candidate orders.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class BotSearchTests
{
    private static readonly int[] Seeds = [1, 2, 3, 4, 5, 6, 7, 8];

    private sealed class SlowClock : IClock
    {
        private double m_Seconds;

        /// <summary>
        /// A plain field is enough, because the search runs on the test's own thread. The clock
        /// needs 1000 reads to reach 1, the figure Run passes as limitRunTime.
        /// </summary>
        public double Seconds => m_Seconds += 0.001;
    }

    /// <summary>Four accessory types with a 5 and a 20 each: only all four 5s (20) sit in (18, 22) with four rows.</summary>
    private static ListDataItem Accessories() => Catalogue(
        Row("SHOES_5", "Shoes", glam: 5), Row("SHOES_20", "Shoes", glam: 20),
        Row("BAG_5", "Bag", glam: 5), Row("BAG_20", "Bag", glam: 20),
        Row("GLASSES_5", "Glasses", glam: 5), Row("GLASSES_20", "Glasses", glam: 20),
        Row("NECKLACE_5", "Necklace", glam: 5), Row("NECKLACE_20", "Necklace", glam: 20));

    /// <summary>A dress alone, or a top, a bottom and shoes that reach (25, 40) only all three together.</summary>
    private static ListDataItem Clothes() => Catalogue(
        Row("DRESS_30", "Dress", glam: 30), Row("TOP_10", "Top", glam: 10),
        Row("BOTTOM_10", "Bottom", glam: 10), Row("SHOES_5", "Shoes", glam: 5));

    /// <summary>Two types of a 10 and a 20 each: every look scores 10, 20, 30 or 40.</summary>
    private static ListDataItem Tens() => Catalogue(
        Row("SHOES_10", "Shoes", glam: 10), Row("SHOES_20", "Shoes", glam: 20),
        Row("BAG_10", "Bag", glam: 10), Row("BAG_20", "Bag", glam: 20));

    /// <summary>
    /// Attribute arguments must be constants, so the theory names a catalogue and finds its factory
    /// here. Each call builds a fresh one.
    /// </summary>
    private static readonly Dictionary<string, Func<ListDataItem>> Catalogues = new()
    {
        ["accessories"] = Accessories, ["clothes"] = Clothes, ["tens"] = Tens,
    };

    private static readonly LookScoring GlamNight = new("glam", "night", Array.Empty<string>(), false, false, null);

    private static BotSearch Run(ListDataItem catalogue, int low, int high, bool isPreferSetItem, bool isNeedWin, int seed)
    {
        // A new clock and a new seeded RandomPro for each search make a run repeatable and
        // independent of the seeds before it.
        var search = new BotSearch(GlamNight, catalogue, (low, high), minScore: 1, isPreferSetItem, isNeedWin,
            isFilterItemType: false, limitRunTime: 1, new SlowClock(), new RandomPro(seed));
        search.Run(CancellationToken.None);
        return search;
    }

    private static int Score(ListDataItem catalogue, BotSearch search) =>
        GlamNight.GetScore(search.Result.Select(id => catalogue.DictData[id]).ToList());

    /// <summary>
    /// Smaller looks are in range too, so stopping at the first hit would fail: one 20 for the
    /// accessories, and for the clothes the dress alone at 30 or with shoes at 35. The fullest are
    /// 5 + 5 + 5 + 5 = 20 with four rows and 10 + 10 + 5 = 25 with three.
    /// </summary>
    [Theory]
    [InlineData("accessories", 18, 22, false, 4)]
    [InlineData("accessories", 18, 22, true, 4)]
    [InlineData("clothes", 25, 40, true, 3)]
    public void The_look_handed_back_holds_the_most_rows_any_in_range_look_of_the_search_can_hold(
        string catalogueName, int low, int high, bool isPreferSetItem, int mostRows)
    {
        var catalogue = Catalogues[catalogueName]();
        foreach (int seed in Seeds)
        {
            var search = Run(catalogue, low, high, isPreferSetItem, isNeedWin: false, seed);

            Assert.InRange(Score(catalogue, search), low, high);
            Assert.Equal(mostRows, search.Result.Count);
        }
    }

    /// <summary>
    /// No look scores 15, so the backup is 10 from below or, for a bot meant to win, 20 from above.
    /// For 50 to 60 nothing lies above, so both kinds get the highest score there is, 20 + 20 = 40.
    /// </summary>
    [Theory]
    [InlineData(15, 15, false, 10)]
    [InlineData(15, 15, true, 20)]
    [InlineData(50, 60, false, 40)]
    [InlineData(50, 60, true, 40)]
    public void A_range_no_look_reaches_hands_back_the_backup_the_closest_below_or_for_a_bot_meant_to_win_the_closest_above(
        int low, int high, bool isNeedWin, int backupScore)
    {
        var catalogue = Tens();
        foreach (int seed in Seeds)
        {
            using var log = new LogCapture();
            var search = Run(catalogue, low, high, isPreferSetItem: false, isNeedWin, seed);

            Assert.Equal(backupScore, Score(catalogue, search));
            // This message must appear for each seed: it shows the search ended because it ran out
            // of looks, not out of time.
            Assert.Contains("No look reaches the range, use backup items", log.Infos);
        }
    }

    [Fact]
    public void With_no_row_scoring_for_the_theme_there_is_no_look_at_all_and_the_opponent_falls_back_to_the_copy()
    {
        // The rows are given no glam value, so for this theme they score 0, below the minScore of
        // 1 that Run passes. Not even a backup comes out, and Result is empty rather than null.
        var catalogue = Catalogue(Row("SHOES_BEACH", "Shoes"), Row("BAG_BEACH", "Bag"));
        using var log = new LogCapture();

        var search = Run(catalogue, 10, 20, isPreferSetItem: false, isNeedWin: false, seed: 1);

        Assert.Empty(search.Result);
        Assert.Contains("No result", log.Infos);
    }
}
