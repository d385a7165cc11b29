/*
 * Checks BotAI, which searches on a background thread for an opponent look whose score falls in a
 * range. StartFind launches the search, WaitSearch waits for it to end, and draining the queue
 * publishes the look into result, as a frame would. The Fixture wires this up with a fixed seed
 * and a clock that stands still, so the time limit plays no part unless a test swaps the clock.
 * Other clocks force a timeout, hold a search at its start or make it fail.
 * BotSearch.IsBackupAccepted, which picks the fallback look, is also tested directly.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Tests.core;
using static StyleDuel.Game.Tests.data.CatalogueFixture;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Game.Tests.play;

[Collection(LogCollection.Name)]
public sealed class BotAITests
{
    /// <summary>
    /// An upper bound that keeps a stuck search from hanging the test run; a normal search ends
    /// well before it.
    /// </summary>
    private static readonly TimeSpan Wait = TimeSpan.FromSeconds(10);

    /// <summary>Ten rows scored at glam night: one shoe alone in (33, 37), clothes that reach (30, 40) together.</summary>
    private static ListDataItem TenRows() => Catalogue(
        Row("SHOES_35", "Shoes", glam: 35),
        Row("SHOES_9", "Shoes", glam: 9),
        Row("TOP_12", "Top", glam: 12),
        Row("TOP_30", "Top", glam: 30),
        Row("BOTTOM_11", "Bottom", glam: 11),
        Row("BOTTOM_0", "Bottom"),
        Row("NECKLACE_5", "Necklace", glam: 5),
        Row("BAG_4", "Bag", glam: 4),
        Row("HAIR_3", "Hairstyle", glam: 3),
        Row("GLASSES_2", "Glasses", glam: 2));

    private sealed class Fixture
    {
        public readonly MainThreadQueue queue = new();
        public readonly ListDataItem catalogue = TenRows();
        public readonly GamePlayGroup hub = new() { themeStat = "glam", themeTime = "night" };
        public readonly BotAI bot;

        public Fixture()
        {
            // Runs before the bot is made, because the bot and the hub work with objects
            // registered in the static Pool.
            UseGame();
            Pool.Set(new PlayerSecret());
            Pool.Set(new GameConfig { listVersionDataItem = [catalogue] });
            // With step 0 the clock always reads 0, so the search ends by its own logic and not by
            // the time limit.
            bot = new BotAI { mainThreadQueue = queue, listDataItem = catalogue, gamePlay = hub, seed = 1, clock = new StepClock(0) };
        }

        public int Score(IEnumerable<string> ids) => hub.GetScore(ids.ToList());

        /// <summary>Lets the running search end and runs what it handed back, as the next frame would.</summary>
        public void Finish()
        {
            // The order matters: the search has to end before the drain, or there may be nothing
            // in the queue yet and result would stay empty.
            Assert.True(bot.WaitSearch(Wait));
            queue.Drain();
        }
    }

    /// <summary>A clock that moves by a fixed step at every read, so the time limit comes after a known number of checks.</summary>
    private sealed class StepClock(double step) : IClock
    {
        private double m_Seconds;

        /// <summary>
        /// Exchange returns the value from before the step, so with a step of 0.05 the reads give
        /// 0, 0.05, 0.10 and so on.
        /// </summary>
        public double Seconds => Interlocked.Exchange(ref m_Seconds, m_Seconds + step);
    }

    /// <summary>A clock whose first read waits until the test opens it, holding its search at its very start.</summary>
    private sealed class GateClock : IClock
    {
        public readonly ManualResetEventSlim entered = new();
        public readonly ManualResetEventSlim open = new();

        public double Seconds
        {
            get
            {
                // Signals first and blocks second, so a test that waits on entered knows the
                // search is running and held here. The wait is bounded, so a test that fails
                // before opening the gate does not block the thread forever.
                entered.Set();
                open.Wait(Wait);
                return 0;
            }
        }
    }

    private sealed class BrokenClock : IClock
    {
        public double Seconds => throw new InvalidOperationException("clock broke");
    }

    /// <summary>
    /// 33 to 37 can be met by SHOES_35 alone. 45 to 50 needs several rows, such as 35 + 12 = 47,
    /// because the best single row is 35.
    /// </summary>
    [Theory]
    [InlineData(33, 37)]
    [InlineData(30, 40)]
    [InlineData(45, 50)]
    public void The_search_hands_back_a_look_inside_the_range_with_one_row_per_type(int low, int high)
    {
        var run = new Fixture();
        run.bot.scoreRange = (low, high);

        run.bot.StartFind();
        // Still empty even if the search has already ended, because the look is published by the
        // drain in Finish.
        Assert.Empty(run.bot.result);
        run.Finish();

        var rows = run.bot.result.Select(id => run.catalogue.DictData[id]).ToList();
        Assert.InRange(run.Score(run.bot.result), low, high);
        Assert.Equal(rows.Count, rows.Select(row => row.type).Distinct().Count());
        Assert.False(run.bot.IsFinding);
    }

    [Fact]
    public void A_look_of_more_rows_found_in_the_deep_pass_replaces_the_single_item_of_the_first_pass()
    {
        var run = new Fixture();
        run.bot.scoreRange = (30, 40);

        run.bot.StartFind();
        run.Finish();

        // TOP_30 and SHOES_35 are in range alone; the search keeps looking for a fuller look.
        Assert.True(run.bot.result.Count >= 2, string.Join(",", run.bot.result));
    }

    [Fact]
    public void When_time_runs_out_before_any_look_reaches_the_range_the_backup_look_is_used()
    {
        var run = new Fixture();
        // Out of reach on purpose: the best row of each type adds up to only 90.
        run.bot.scoreRange = (200, 210);
        run.bot.clock = new StepClock(0.05);
        using var log = new LogCapture();

        run.bot.StartFind();
        run.Finish();

        Assert.NotEmpty(run.bot.result);
        Assert.True(run.Score(run.bot.result) < 200);
        // This message marks a search cut off by time; one that has tried everything logs a
        // different text.
        Assert.Contains("Need more run time, use backup items", log.Infos);
    }

    [Fact]
    public void A_search_that_proves_no_look_reaches_the_range_hands_back_its_backup_the_best_full_look()
    {
        var run = new Fixture();
        run.bot.scoreRange = (200, 210);
        using var log = new LogCapture();

        run.bot.StartFind();
        run.Finish();

        // 35 + 30 + 11 + 5 + 4 + 3 + 2: the best row of every type.
        Assert.Equal(90, run.Score(run.bot.result));
        Assert.Contains("No look reaches the range, use backup items", log.Infos);
    }

    /// <summary>
    /// Range 30 to 40. Normally 12, 25 and 39 each improve on the last, and 45 is refused for
    /// passing the high end. For a bot meant to win, 44 reaches the low end, 33 and 31 are closer
    /// to it, and 29 is refused because it falls below 30.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 12, 25, 39, 45 }, new[] { true, true, true, false })]
    [InlineData(true, new[] { 12, 25, 44, 33, 31, 29 }, new[] { true, true, true, true, true, false })]
    public void The_backup_keeps_the_best_score_below_the_high_end_or_for_a_bot_meant_to_win_the_lowest_that_reaches_the_low_end(
        bool isNeedWin, int[] scores, bool[] accepted)
    {
        int backup = 0;
        var verdicts = new List<bool>();
        foreach (int score in scores)
        {
            bool isAccepted = BotSearch.IsBackupAccepted(score, backup, 30, 40, isNeedWin);
            verdicts.Add(isAccepted);
            // Each verdict depends on the backup so far, so the backup moves only when a score is
            // accepted.
            if (isAccepted) backup = score;
        }

        Assert.Equal(accepted, verdicts);
    }

    [Fact]
    public void A_second_preview_during_a_search_stops_the_first_and_only_the_second_search_publishes_its_look()
    {
        var run = new Fixture();
        var gate = new GateClock();
        run.bot.clock = gate;
        run.bot.scoreRange = (33, 37);
        run.bot.StartFind();
        // Makes sure the first search has started with the gate clock before the clock and range
        // are replaced for the second.
        Assert.True(gate.entered.Wait(Wait));

        run.bot.clock = new StepClock(0);
        run.bot.scoreRange = (45, 50);
        run.bot.StartFind();
        run.Finish();
        var second = run.bot.result;
        gate.open.Set();
        // Gives the released first search time to end and queue whatever it might hand back; the
        // drain after it would then publish that.
        Thread.Sleep(50);
        run.queue.Drain();

        // Compares the reference, so even an equal look published by the first search would fail.
        Assert.Same(second, run.bot.result);
        Assert.InRange(run.Score(run.bot.result), 45, 50);
    }

    [Fact]
    public void A_search_keeps_scoring_the_theme_it_started_with_when_the_theme_changes_while_it_runs()
    {
        var run = new Fixture();
        var gate = new GateClock();
        run.bot.clock = gate;
        run.bot.scoreRange = (33, 37);
        run.bot.StartFind();
        Assert.True(gate.entered.Wait(Wait));

        // Every row is worth 0 for beach; a search reading the live theme would find nothing.
        run.hub.themeStat = "beach";
        gate.open.Set();
        run.Finish();
        // Put back because Score reads the hub's live theme, and under beach the found look would
        // score 0.
        run.hub.themeStat = "glam";

        Assert.InRange(run.Score(run.bot.result), 33, 37);
    }

    [Fact]
    public void A_failing_search_is_logged_and_the_opponent_falls_back_without_the_process_ending()
    {
        var run = new Fixture();
        run.bot.clock = new BrokenClock();
        using var log = new LogCapture();

        run.bot.StartFind();
        // WaitSearch must return true here as well: a search that throws still counts as ended,
        // and IsFinding goes back to false.
        run.Finish();

        Assert.Empty(run.bot.result);
        Assert.False(run.bot.IsFinding);
        Assert.Contains(log.Errors, line => line.Contains("clock broke"));
    }

    [Fact]
    public void A_new_level_clears_the_look_the_bot_found_for_the_last_match()
    {
        var run = new Fixture();
        run.bot.scoreRange = (33, 37);
        // The hub needs this link to reach the bot when the level changes.
        run.hub.botAI = run.bot;
        run.bot.StartFind();
        run.Finish();
        Assert.NotEmpty(run.bot.result);

        run.hub.SetNewLevel(2);

        Assert.Empty(run.bot.result);
    }

    /// <summary>
    /// Both ends are raised to the minimum. With 20, (1, 14) becomes (20, 20); with 15 for a rank
    /// up, (5, 10) becomes (15, 15); (30, 40) already lies above and stays as it is.
    /// </summary>
    [Theory]
    [InlineData(true, false, 0, 0, 1, 1)]
    [InlineData(false, false, 1, 14, 20, 20)]
    [InlineData(false, true, 5, 10, 15, 15)]
    [InlineData(false, false, 30, 40, 30, 40)]
    public void The_range_is_raised_to_the_style_minimum_which_is_1_for_fixed_levels(
        bool isFixed, bool isRankUp, int low, int high, int searchLow, int searchHigh)
    {
        var run = new Fixture();
        var game = Pool.Get<Data.Game>()!;
        game.isFixedLevelDifficulty = isFixed;
        game.isHaveRankUp = isRankUp;
        run.bot.scoreRange = (low, high);

        run.bot.StartFind();
        var search = run.bot.CurrentSearch!;
        run.Finish();

        Assert.Equal((searchLow, searchHigh), (search.Low, search.High));
    }

    [Fact]
    public void A_dress_in_the_look_makes_the_search_pass_over_tops_and_bottoms()
    {
        var catalogue = Catalogue(
            Row("DRESS_20", "Dress", glam: 20), Row("DRESS_8", "Dress", glam: 8),
            Row("TOP_10", "Top", glam: 10), Row("TOP_6", "Top", glam: 6),
            Row("BOTTOM_9", "Bottom", glam: 9), Row("BOTTOM_5", "Bottom", glam: 5),
            Row("SHOES_12", "Shoes", glam: 12), Row("SHOES_7", "Shoes", glam: 7),
            Row("BAG_4", "Bag", glam: 4), Row("HAIR_3", "Hairstyle", glam: 3));
        var looks = new List<List<string>>();
        for (int seed = 1; seed <= 12; seed++)
        {
            var run = new Fixture();
            run.bot.listDataItem = catalogue;
            run.bot.seed = seed;
            // Mixed looks would fit this range by score, for example DRESS_20 with TOP_10 at 30,
            // so only the type rule keeps them out.
            run.bot.scoreRange = (30, 40);
            run.bot.StartFind();
            run.Finish();
            looks.Add(run.bot.result);
        }

        // Without this check the next one could pass simply because no seed produced a dress.
        Assert.Contains(looks, look => look.Any(id => id.StartsWith("DRESS")));
        Assert.DoesNotContain(looks, look => look.Any(id => id.StartsWith("DRESS")) && look.Any(id => id.StartsWith("TOP") || id.StartsWith("BOTTOM")));
    }
}
