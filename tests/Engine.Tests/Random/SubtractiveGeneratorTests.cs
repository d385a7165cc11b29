/*
 * Holds SubtractiveGenerator to the number sequence of the seeded System.Random. Pinned rows cover
 * each kind of draw and the extreme seeds, a long run is compared with the runtime directly, and a
 * two-thread run checks that a shared instance neither loses nor repeats a draw.
 */
namespace StyleDuel.Engine.Tests.Random;

public sealed class SubtractiveGeneratorTests
{
    // Pinned from the seeded generator of the .NET runtime, which runs the same published algorithm.
    [Theory]
    [InlineData(0, 1559595546, 1755192844, 1649316166, 55, 20, 55, 8, -2, 9, 0.27370445768987034)]
    [InlineData(7, 822959691, 1871007331, 1419354884, 5, 36, 67, -10, 9, 6, 0.8549621411855156)]
    [InlineData(12345, 143337951, 150666398, 1663795458, 51, 79, 82, -7, 4, -5, 0.5060048510814108)]
    [InlineData(-42, 1434747710, 302596119, 269548474, 52, 16, 26, 4, 0, -7, 0.7612505586637419)]
    [InlineData(int.MinValue, 1559595546, 1755192844, 1649316172, 55, 20, 55, 8, -2, 9, 0.2737044521019349)]
    [InlineData(int.MaxValue, 1559595546, 1755192844, 1649316172, 55, 20, 55, 8, -2, 9, 0.2737044521019349)]
    public void Seeded_draws_match_the_golden_values(int seed, int raw1, int raw2, int raw3,
        int below1, int below2, int below3, int between1, int between2, int between3, double fraction)
    {
        // Each draw advances the state, so the calls must stay in this order: three raw, three
        // below 100, three from -10 up to 10, then the fraction. The int.MinValue and int.MaxValue
        // rows are equal because the minimum has no positive int counterpart and counts as the
        // maximum.
        var generator = new SubtractiveGenerator(seed);

        Assert.Equal(new[] { raw1, raw2, raw3 }, new[] { generator.Next(), generator.Next(), generator.Next() });
        Assert.Equal(new[] { below1, below2, below3 },
            new[] { generator.Next(100), generator.Next(100), generator.Next(100) });
        Assert.Equal(new[] { between1, between2, between3 },
            new[] { generator.Next(-10, 10), generator.Next(-10, 10), generator.Next(-10, 10) });
        Assert.Equal(fraction, generator.NextFraction());
    }

    [Fact]
    public void Long_sequences_follow_the_runtime_generator()
    {
        var ours = new SubtractiveGenerator(2024);
        // The System prefix is needed: inside this namespace, plain Random would mean the
        // namespace itself.
        var reference = new System.Random(2024);

        for (var i = 0; i < 2000; i++)
            Assert.Equal(reference.Next(1000), ours.Next(1000));
    }

    [Fact]
    public void Shared_instance_drawn_from_two_threads_gives_exactly_the_sequential_draws()
    {
        const int PerThread = 50_000;
        var shared = new SubtractiveGenerator(99);
        var drawn = new int[2][];
        // Each thread fills its own array and stores it in its own slot, leaving the generator as
        // the contended object. ToArray matters too, as a lazy query would create new, unstarted
        // threads for the Join loop.
        var threads = Enumerable.Range(0, 2).Select(t => new Thread(() =>
        {
            var mine = new int[PerThread];
            for (var i = 0; i < PerThread; i++)
                mine[i] = shared.Next();
            drawn[t] = mine;
        })).ToArray();
        foreach (var thread in threads)
            thread.Start();
        foreach (var thread in threads)
            thread.Join();

        var sequential = new SubtractiveGenerator(99);
        var expected = Enumerable.Range(0, 2 * PerThread).Select(_ => sequential.Next()).Order();
        // The interleaving varies from run to run, so both sides are sorted; a lost or doubled
        // draw would still show.
        Assert.Equal(expected, drawn[0].Concat(drawn[1]).Order());
    }
}
