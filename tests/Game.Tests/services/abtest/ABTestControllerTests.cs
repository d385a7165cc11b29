/*
 * Runs the A/B step from a waking hub to the flags it leaves in the pooled game record. Start
 * builds the hub, the optional console and the controller in the order the step needs. Restart
 * saves, drops the shared store and starts again, so what holds afterwards was read back from the
 * test's folder. The pool, the log, the console slot and the data folder are shared by the whole
 * process, which is why Dispose puts them back after a test.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Debug;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Tests.core;
using _OrvModules;

namespace StyleDuel.Game.Tests.services.abtest;

/// <summary>The A/B step at start, over a hub whose store lives in a folder of its own; a restart reopens that folder.</summary>
[Collection(LogCollection.Name)]
public sealed class ABTestControllerTests : IDisposable
{
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-ab-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost m_Host = new();
    private ServicesController m_Hub = null!;

    public ABTestControllerTests()
    {
        // Set before a hub wakes, because the hub's store is opened from this folder.
        AppServices.DataFolder = m_Folder;
        Log.WritesToConsole = false;
    }

    public void Dispose()
    {
        ModuleController.cheatCode = null;
        ModuleController.notificationBehaviour = null;
        Controllers.ClearForTests();
        Pool.ClearAll();
        Log.Reset();
        AppServices.Reset();
        // The constructor only names the folder, and Directory.Delete throws on a missing one, so
        // a test that never started a hub must get past here too.
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    /// <summary>Three catalogue tests, each of whose variant 1 switches one flag of its own.</summary>
    private static ABTestConfig[] Tests() =>
    [
        Test("fashion_show_20220124"),
        Test("change_model_20220221"),
        Test("blur_locked_20220516"),
    ];

    /// <summary>
    /// The weights 0 and 1 leave the draw no choice but variant 1, so a start gives the same flags
    /// on each run. The date that ends the key is what leads to the test's catalogue step.
    /// </summary>
    private static ABTestConfig Test(string key) => new()
    {
        KeyName = key,
        IsActive = true,
        ListEventsAB = [key + "_v0", key + "_v1"],
        ListRandomRatio = [0, 1],
    };

    /// <summary>A start: the hub wakes (assigning the active tests) and the A/B step starts.</summary>
    private ABTestController Start(ABTestConfig[] tests, bool withConsole = false)
    {
        // Drops the game record of an earlier start, so flags seen after a restart cannot be left
        // over from it.
        Pool.ClearAll();
        m_Hub = new SceneObject("hub").AddComponent<ServicesController>();
        // Must come before BehaviourAwake, which assigns the active tests found in this list.
        m_Hub.config.abTestConfigs = tests;
        m_Hub.LocateController();
        m_Hub.BehaviourAwake();
        // Has to be in place before BehaviourStart, since the A/B commands are registered during
        // that start. Without a console the slot is set to null, which also removes the one from
        // an earlier start.
        ModuleController.cheatCode = withConsole ? new SceneObject("console").AddComponent<CheatCode>() : null;
        var controller = new SceneObject("ab").AddComponent<ABTestController>();
        controller.BehaviourStart();
        return controller;
    }

    private void Restart(ABTestConfig[] tests)
    {
        // Saving comes first: once the shared store is dropped, the next start knows only what
        // reached the folder. No console is passed on, so nothing but stored data can carry a
        // choice over.
        m_Hub.SaveData();
        KeyValueStore.ResetShared();
        Start(tests);
    }

    /// <summary>
    /// Looked up on each read, because Start empties the pool and a kept reference would still
    /// point at the old record.
    /// </summary>
    private static Data.Game Game => Pool.Get<Data.Game>()!;

    /// <summary>
    /// The flags stand in the order of Tests(), so the position of the single True tells which test
    /// was applied.
    /// </summary>
    private static string Flags() => $"{Game.isLayoutFashionShow} {Game.isHasChangeModel} {Game.isBlurItemMenuBuyItem}";

    [Fact]
    public void The_last_listed_test_the_player_is_assigned_to_is_applied()
    {
        var tests = Tests();
        tests[2].IsActive = false;

        Start(tests);

        // With index 2 inactive, indexes 0 and 1 are assigned and the later one wins; the flag of
        // index 0 stays off although it was assigned too.
        Assert.Equal("False True False", Flags());
        Assert.Equal(1, Game.abVersion);
        Assert.Equal(ABTestController.TIME_DELAY_FULL_ADS, Game.timeDelayFullAds);
    }

    [Fact]
    public void A_test_forced_from_the_console_is_applied_at_once_and_at_every_later_start()
    {
        var tests = Tests();
        Start(tests, withConsole: true);
        Assert.Equal("False False True", Flags());
        var config = ModuleController.cheatCode!.GetCheatCodeParam(ABTestController.CHEAT_AB_TEST_CONFIG)!;
        Assert.Equal(["fashion_show_20220124", "change_model_20220221", "blur_locked_20220516"], config.dropdownParam!.options);
        Assert.Equal(2, config.dropdownParam.value);

        // Changing the value selects an entry but applies nothing; the action called next does
        // that.
        config.dropdownParam.value = 0;
        config.action!(config);
        // The third flag has gone back to False, so the forced test replaces the earlier one
        // instead of adding to it.
        Assert.Equal("True False False", Flags());

        Restart(Tests());
        Assert.Equal("True False False", Flags());
    }

    [Fact]
    public void The_version_command_stores_the_chosen_variant_and_applies_it_at_once()
    {
        Start(Tests(), withConsole: true);
        var version = ModuleController.cheatCode!.GetCheatCodeParam(ABTestController.CHEAT_AB_TEST_VERSION)!;
        Assert.Equal(["blur_locked_20220516_v0", "blur_locked_20220516_v1"], version.dropdownParam!.options);
        Assert.Equal(1, version.dropdownParam.value);

        version.dropdownParam.value = 0;
        version.action!(version);

        Assert.False(Game.isBlurItemMenuBuyItem);
        // The fallback handed in is 1, so a result of 0 cannot be the caller's fallback.
        Assert.Equal(0, m_Hub.ABTest!.GetValue("blur_locked_20220516", 1));
        // Applying the choice must not leave a second version command beside the first.
        Assert.Single(ModuleController.cheatCode.CheatCodeParams, entry => entry.buttonText == ABTestController.CHEAT_AB_TEST_VERSION);
    }

    [Fact]
    public void Without_an_assigned_test_the_defaults_apply_with_an_error_and_no_console_command()
    {
        using var log = new LogCapture();
        var tests = Tests();
        foreach (var test in tests) test.IsActive = false;

        Start(tests, withConsole: true);

        Assert.Contains("No AB Test", log.Errors);
        Assert.Equal("False False False", Flags());
        Assert.Null(ModuleController.cheatCode!.GetCheatCodeParam(ABTestController.CHEAT_AB_TEST_CONFIG));
    }

    [Fact]
    public void A_test_whose_definition_broke_after_it_was_assigned_is_no_longer_applied()
    {
        Start(Tests());
        var broken = Tests();
        // One weight for two events makes the test faulty. Its assignment is still stored from the
        // first start, so the check has to reject it again, and index 1 becomes the last usable
        // test.
        broken[2].ListRandomRatio = [1];

        Restart(broken);

        Assert.Equal("False True False", Flags());
    }

    [Fact]
    public void An_assignment_is_reported_once_with_the_number_after_the_last_v_of_its_variant()
    {
        using var log = new LogCapture();
        var test = new ABTestConfig
        {
            KeyName = "world_map_20220930",
            IsActive = true,
            ListEventsAB = ["world_map_20220930_v0", "world_map_20220930_v1", "world_map_20220930_v2"],
            ListRandomRatio = [0, 0, 1],
        };

        Start([test]);
        // The second start finds the stored variant and reports nothing, so one "AbTest" line is
        // expected over both starts. The zero weights may log warnings of their own, hence the
        // filter on the prefix.
        Restart([test]);

        Assert.Equal(["AbTest event value:2"], log.Warnings.Where(line => line.StartsWith("AbTest", StringComparison.Ordinal)));
        Assert.DoesNotContain("Version Ab is not a number", log.Errors);
        Assert.Equal(2, Game.abVersion);
    }

    [Theory]
    [InlineData("ResultAb20220915")]
    [InlineData("ResultAb20220506")]
    [InlineData("UpdateAb20220601")]
    [InlineData("UpdateAb20220425")]
    public void The_final_step_always_leaves_makeup_quality_off(string step)
    {
        var controller = new ABTestController();
        var game = new Data.Game();
        Pool.Set(game);
        // The step name is in one of the two tables. The variants, 0 for 20220601 and 1 for
        // 20220425, are ones that switch isMakeupQOV on; the assertion below confirms it, as the
        // final step would otherwise have nothing to undo.
        if (ABTestCatalogue.ResultSteps.TryGetValue(step, out var result)) result(game);
        else ABTestCatalogue.UpdateSteps[step](game, step == "UpdateAb20220601" ? 0 : 1);
        Assert.True(game.isMakeupQOV);

        controller.ResultAllAbTest();

        Assert.Equal((false, true, false), (game.isMakeupQOV, game.isQuickToMakeup, game.isPopupMakeup));
    }
}
