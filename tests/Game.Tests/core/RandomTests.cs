/*
 * Checks seeded and shared random draws, weighted picks and the size limit of the saved log.
 * RandomPro objects carry their own generator state, while RandomUtils works on state shared by
 * its callers, which is why reseeding and parallel shuffles are tested there.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Tests.core;

public sealed class RandomTests
{
    /// <summary>
    /// The order of these calls is part of the test: they draw from one generator, so adding,
    /// removing or moving a call changes the values after it and breaks the golden text.
    /// </summary>
    private static string Draws(RandomPro random)
    {
        var ranges = string.Join(",", Enumerable.Range(0, 6).Select(_ => random.Range(0, 100)));
        var list = Enumerable.Range(0, 8).ToList();
        random.Shuffle(list);
        var sample = random.Sample(new[] { "a", "b", "c", "d", "e" });
        var weighted = random.WeightRandom(new List<float> { 1, 2, 3, 4 });
        return $"{ranges}|{string.Join(",", list)}|{sample}|{weighted}|{random.BinaryChoice()}|{random.RangeFromTo(1, 3)}";
    }

    [Fact]
    public void A_seeded_draw_object_repeats_its_golden_sequence()
    {
        // The parts between the bars follow the order in Draws. The closing 3 shows that
        // RangeFromTo(1, 3) can return its upper bound.
        const string golden = "38,87,66,5,36,67|3,7,2,1,4,5,6,0|a|3|False|3";

        Assert.Equal(golden, Draws(new RandomPro(7)));
        Assert.Equal(golden, Draws(new RandomPro(7)));
    }

    /// <summary>
    /// For weights 2, 3, 0 the running sums are 2, 5, 5: a draw of 1.99 gives index 0 and a draw of
    /// 2 gives index 1. A draw of 5 is past no sum and falls back to index 1, the last positive
    /// weight. With only zero weights the result is 0.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 0, 0, 0 }, 0f, 0)]
    [InlineData(new float[] { 0, 5 }, 0f, 1)]
    [InlineData(new float[] { 0, 5 }, 5f, 1)]
    [InlineData(new float[] { 2, 3, 0 }, 5f, 1)]
    [InlineData(new float[] { 2, 3, 0 }, 1.99f, 0)]
    [InlineData(new float[] { 2, 3, 0 }, 2f, 1)]
    public void A_weighted_pick_takes_the_first_index_past_the_draw_and_never_a_zero_weight_one(float[] weights, float drawn, int index) =>
        Assert.Equal(index, WeightedPick.Index(weights, drawn));

    [Fact]
    public void Shared_weighted_draws_over_a_zero_and_a_positive_weight_never_pick_the_zero()
    {
        var weights = new List<float> { 0, 5 };

        Assert.All(Enumerable.Range(0, 2000), _ => Assert.Equal(1, RandomUtils.WeightRandom(weights)));
        Assert.Equal(0, RandomUtils.WeightRandom(new List<float> { 0, 0, 0 }));
    }

    [Fact]
    public void Sampling_with_a_seed_makes_later_shared_shuffles_repeat()
    {
        string ShuffleAfterSeed()
        {
            // The sample itself is not used; the call is here because it leaves the shared
            // generator seeded with 42.
            RandomUtils.SampleWithSeed(new[] { 1, 2, 3 }, 42);
            var list = Enumerable.Range(0, 10).ToList();
            RandomUtils.Shuffle(list);
            return string.Join(",", list);
        }

        Assert.Equal(ShuffleAfterSeed(), ShuffleAfterSeed());
    }

    [Fact]
    public void Shuffles_from_two_threads_at_once_keep_every_item()
    {
        var lists = Enumerable.Range(0, 64).Select(_ => Enumerable.Range(0, 50).ToList()).ToArray();

        // Each list is shuffled by one thread only, so the shared generator is the only thing they
        // compete for.
        Parallel.ForEach(lists, list =>
        {
            for (int i = 0; i < 50; i++) RandomUtils.Shuffle(list);
        });

        // Sorting must give 0 to 49 again, so a lost or doubled item would show.
        Assert.All(lists, list => Assert.Equal(Enumerable.Range(0, 50), list.Order()));
    }

    [Fact]
    public void The_log_collector_keeps_only_the_newest_records()
    {
        // The log store is static, so records left by earlier code would shift the expected
        // positions.
        SaveLog.ClearForTests();
        for (int i = 0; i < SaveLog.MAX_LOGS + 10; i++) SaveLog.AddLog(new Logs("m" + i, "", LogType.Warning, ""));

        var kept = SaveLog.GetLog();

        Assert.Equal(SaveLog.MAX_LOGS, kept.Count);
        // Ten records over the limit push out m0 to m9.
        Assert.Equal("m10", kept[0].condition);
        Assert.Equal("m" + (SaveLog.MAX_LOGS + 9), kept[^1].condition);
        SaveLog.ClearForTests();
    }
}
