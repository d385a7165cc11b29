/*
 * Checks the keyed cache that a BaseConfig builds its look-up results in. Table wraps it the way a
 * config class would, joining its arguments into a key and counting how often the factory runs.
 * The tests cover null results, look-alike keys, type mismatches and parallel reads.
 */
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Tests.core;

public sealed class BaseConfigTests
{
    private sealed class Table : BaseConfig
    {
        public int builds;

        public List<string> ByTypeAndCategory(string type, string category) =>
            SingleCreateIfNotExist(JoinKey(type, category), () =>
            {
                // Atomic, because the parallel test runs look-ups for several keys at once.
                Interlocked.Increment(ref builds);
                return new List<string> { type + "/" + category };
            })!;
    }

    [Fact]
    public void A_look_up_is_built_once_and_a_null_result_is_cached_too()
    {
        var table = new Table();
        int nullBuilds = 0;

        Assert.Same(table.ByTypeAndCategory("top", "casual"), table.ByTypeAndCategory("top", "casual"));
        Assert.Null(table.SingleCreateIfNotExist<string>(() => { nullBuilds++; return null; }, "missing"));
        // The cached null counts as a result, so this factory is not run and "late" does not
        // appear.
        Assert.Null(table.SingleCreateIfNotExist<string>(() => { nullBuilds++; return "late"; }, "missing"));

        Assert.Equal(1, table.builds);
        Assert.Equal(1, nullBuilds);
    }

    [Fact]
    public void Keys_built_from_arguments_that_concatenate_alike_stay_apart()
    {
        var table = new Table();

        // Both pairs concatenate to "abc", so JoinKey has to keep the boundary between its
        // arguments.
        var ab_c = table.ByTypeAndCategory("ab", "c");
        var a_bc = table.ByTypeAndCategory("a", "bc");

        Assert.NotSame(ab_c, a_bc);
        Assert.Equal("a/bc", Assert.Single(a_bc));
    }

    [Fact]
    public void A_value_of_another_type_under_the_key_reads_as_null_and_clear_rebuilds()
    {
        var table = new Table();
        table.SetSingleCreateIfNotExist<object>(42, "DictData");

        // The key holds the number 42, so reading it as a string gives null instead of replacing
        // the entry with "built".
        Assert.Null(table.SingleCreateIfNotExist<string>("DictData", () => "built"));

        table.SingleClear("DictData");
        Assert.Equal("built", table.SingleCreateIfNotExist<string>("DictData", () => "built"));
    }

    [Fact]
    public void Look_ups_from_two_threads_see_one_complete_list()
    {
        var table = new Table();
        var seen = new List<string>[2000];

        Parallel.For(0, seen.Length, i => seen[i] = table.ByTypeAndCategory("dress", (i % 4).ToString()));

        Assert.All(seen, list => Assert.Single(list));
        // The key depends on i % 4, so slot 6 must hold the very list found in slot 2.
        for (int i = 0; i < seen.Length; i++) Assert.Same(seen[i % 4], seen[i]);
    }
}
