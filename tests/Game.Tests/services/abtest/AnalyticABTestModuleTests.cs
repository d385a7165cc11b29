/*
 * Checks how the A/B module validates tests, draws a variant, stores it and reads it back, using
 * an in-memory store in place of the hub. A test case builds a config, changes what it is about,
 * passes it to the module in a list and calls SetUpTest, then looks at the store, the reported
 * variant names or the log. GetValue is also tried on values put into the store by hand. The last
 * case needs no module and reads the version and date from the config itself.
 */
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.services.abtest;

/// <summary>
/// The log is shared by the process. xUnit runs the classes of one collection one after another, so
/// their captured lines do not mix.
/// </summary>
[Collection(LogCollection.Name)]
public class AnalyticABTestModuleTests
{
    /// <summary>
    /// Without ratios each variant weighs 1: three variants give _v0 to _v2 with weights 1, 1, 1.
    /// An empty ratio list also ends up there, so a case about the list itself sets the property
    /// afterwards.
    /// </summary>
    private static ABTestConfig Test(string key = "look_20220930", int variants = 3, bool active = true, params int[] ratios) => new()
    {
        KeyName = key,
        IsActive = active,
        ListEventsAB = Enumerable.Range(0, variants).Select(v => key + "_v" + v).ToArray(),
        ListRandomRatio = ratios.Length > 0 ? ratios : Enumerable.Repeat(1, variants).ToArray(),
    };

    [Fact]
    public void Weights_zero_zero_five_always_give_the_third_variant_and_a_zero_weight_is_only_a_warning()
    {
        using var log = new LogCapture();
        var assigned = new List<int>();
        for (int i = 0; i < 200; i++)
        {
            // A stored variant is not drawn again, so a fresh store makes each pass a real draw.
            // The fallback -1 below would expose a pass that assigned nothing.
            var store = new MemoryDataService();
            var test = Test(ratios: [0, 0, 5]);
            new AnalyticABTestModule(store, [test]).SetUpTest(test, isNewInstall: true, null);
            assigned.Add(store.GetInt(test.KeyName, -1));
        }

        Assert.All(assigned, index => Assert.Equal(2, index));
        Assert.Empty(log.Errors);
        Assert.Contains("AB ratio = 0: look_20220930,look_20220930_v0 (warning)", log.Warnings);
    }

    [Theory]
    [InlineData(false, true, true)]
    [InlineData(false, false, true)]
    [InlineData(true, true, true)]
    [InlineData(true, false, false)]
    public void A_test_for_new_installs_only_is_never_assigned_to_a_player_who_updates_into_it(bool onlyNewInstall, bool isNewInstall, bool assigned)
    {
        var store = new MemoryDataService();
        var test = Test();
        test.IsOnlyNewInstall = onlyNewInstall;
        var reported = new List<string>();

        new AnalyticABTestModule(store, [test]).SetUpTest(test, isNewInstall, reported.Add);

        // Of the four rows only an updating player with a new-install test is refused. Store and
        // report must agree: a refused test leaves no key and calls nobody.
        Assert.Equal(assigned, store.HasKey(test.KeyName));
        Assert.Equal(assigned ? 1 : 0, reported.Count);
    }

    [Fact]
    public void A_variant_is_assigned_once_and_stored_with_its_version_key_and_a_forced_value_wins()
    {
        var store = new MemoryDataService();
        var test = Test();
        test.IsForceValue = true;
        test.ForceValue = 1;
        var module = new AnalyticABTestModule(store, [test]);
        var reported = new List<string>();

        module.SetUpTest(test, true, reported.Add);
        // Overwrites the stored variant by hand, so the second SetUpTest meets an existing
        // assignment that differs from the forced value 1. It must neither report again nor let
        // the 2 win when the value is read.
        store.SetInt(test.KeyName, 2);
        module.SetUpTest(test, true, reported.Add);

        Assert.Equal(["look_20220930_v1"], reported);
        Assert.Equal(1, store.GetInt(AnalyticABTestModule.VersionKey(test.KeyName), 0));
        Assert.Equal(1, module.GetValue(test.KeyName, 0));
    }

    [Fact]
    public void An_inactive_test_is_not_assigned()
    {
        var store = new MemoryDataService();
        var test = Test(active: false);

        new AnalyticABTestModule(store, [test]).SetUpTest(test, true, null);

        Assert.False(store.HasKey(test.KeyName));
    }

    /// <summary>
    /// With three variants 3 reads as 3 % 3 = 0 and 7 as 7 % 3 = 1. A remainder alone would not do
    /// for negatives, as -40 % 3 is -1 in C#, so those give the test's default, 1, and not the 0
    /// passed by the caller.
    /// </summary>
    [Theory]
    [InlineData(2, 2)]
    [InlineData(3, 0)]
    [InlineData(7, 1)]
    [InlineData(-1, 1)]
    [InlineData(-40, 1)]
    public void A_stored_variant_past_the_list_is_taken_modulo_and_a_negative_one_reads_as_the_default(int stored, int expected)
    {
        var store = new MemoryDataService();
        var test = Test();
        test.DefaultValue = 1;
        store.SetInt(test.KeyName, stored);

        Assert.Equal(expected, new AnalyticABTestModule(store, [test]).GetValue(test.KeyName, 0));
    }

    [Fact]
    public void Nothing_stored_reads_the_tests_default_and_an_unknown_key_the_callers()
    {
        var store = new MemoryDataService();
        var test = Test();
        test.DefaultValue = 2;
        var module = new AnalyticABTestModule(store, [test]);

        // The stored default 2 of a known test beats the caller's 0; the caller's number counts
        // when the key is not in the list.
        Assert.Equal(2, module.GetValue(test.KeyName, 0));
        Assert.Equal(5, module.GetValue("unknown_20220101", 5));
    }

    /// <summary>
    /// Pairs the expected log line with the change that causes it, made to a fresh three-variant
    /// test. The forced value 3 is therefore one past the last index, 2.
    /// </summary>
    public static TheoryData<string, Action<ABTestConfig>> Faults => new()
    {
        { "AB Key name is empty", t => t.KeyName = " " },
        { "AB Key name does not end in \"_\" and a date:look_sept", t => t.KeyName = "look_sept" },
        { "AB event name is empty:look_20220930", t => t.ListEventsAB[1] = "" },
        { "AB Duplicate event name:look_20220930", t => t.ListEventsAB[2] = t.ListEventsAB[0] },
        { "AB event name has no number after its last \"v\":look_20220930,look_20220930_last", t => t.ListEventsAB[2] = "look_20220930_last" },
        { "AB Event array and ratio array are not same size:look_20220930", t => t.ListRandomRatio = [1, 1] },
        { "AB Sum ratio = 0:look_20220930", t => t.ListRandomRatio = [0, 0, 0] },
        { "AB Force value is not a variant index:look_20220930,3", t => { t.IsForceValue = true; t.ForceValue = 3; } },
        { "AB Default value is not a variant index:look_20220930,-1", t => t.DefaultValue = -1 },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void A_faulty_test_is_logged_and_skipped_and_the_next_test_is_still_assigned(string error, Action<ABTestConfig> spoil)
    {
        using var log = new LogCapture();
        var store = new MemoryDataService();
        var bad = Test();
        // Spoiled before the module is built, so the module never sees the test in its valid form.
        spoil(bad);
        var good = Test("shop_20221001", 2);
        var module = new AnalyticABTestModule(store, [bad, good]);

        module.SetUpTest(bad, true, null);
        module.SetUpTest(good, true, null);

        Assert.Contains(error, log.Errors);
        // Asks under the key as it is after spoiling, which for two of the rows is no longer
        // look_20220930.
        Assert.False(store.HasKey(bad.KeyName));
        Assert.True(store.HasKey(good.KeyName));
        Assert.Null(module.GetConfig(bad.KeyName));
    }

    [Fact]
    public void A_second_test_with_the_same_key_is_skipped_and_the_first_one_kept()
    {
        using var log = new LogCapture();
        var first = Test();
        // Two variants instead of three, so the pair differs in more than identity; Assert.Same
        // below then demands the first object itself.
        var second = Test(variants: 2);
        var module = new AnalyticABTestModule(new MemoryDataService(), [first, second]);

        module.SetUpTest(second, true, null);

        Assert.Contains("AB Duplicate key name:look_20220930", log.Errors);
        Assert.Same(first, module.GetConfig(first.KeyName));
    }

    /// <summary>
    /// "veloa" starts with a v, so a search from the front would stop at the wrong letter;
    /// searching from the end finds 11. A name without a v gives -1.
    /// </summary>
    [Theory]
    [InlineData("world_map_20220930_v2", 2)]
    [InlineData("look_20220930_v0", 0)]
    [InlineData("veloa_layout_20220602_v11", 11)]
    [InlineData("look_20220930_final", -1)]
    public void A_variants_version_is_the_number_after_its_last_v(string variant, int version)
    {
        var test = Test("world_map_20220930");
        test.ListEventsAB[0] = variant;

        Assert.Equal(version, test.GetVersion(0));
        // The date comes from the key: it stays 20220930 even in the row whose variant name holds
        // 20220602.
        Assert.Equal(20220930, test.Date);
    }
}
