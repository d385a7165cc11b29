using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Debug;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.UI.Framework;
using _OrvModules;

namespace StyleDuel.Flow.Tests;

public class DebugConsoleFlowTests
{
    private static readonly Vector2 s_TopRight = new(1000, 1850);

    private static void Taps(GameRun run, int count)
    {
        for (int i = 0; i < count; i++)
        {
            run.World.Input.InjectTap(s_TopRight);
            run.Host.StepFrame();
        }
    }

    /// <summary>A run of the whole game; a development run when asked, as the command-line option makes it.</summary>
    private static GameRun Run(bool development, Action<World>? addToScene = null)
    {
        AppServices.IsDevelopment = development;
        return new GameRun(addToScene);
    }

    [Theory]
    [InlineData(true, 3, true)]
    [InlineData(true, 2, false)]
    [InlineData(false, 3, false)]
    [InlineData(false, 8, false)]
    public void Corner_taps_open_the_console_only_in_a_development_run(bool development, int taps, bool opens)
    {
        using var run = Run(development);

        Taps(run, taps);

        var console = ModuleController.cheatCode;
        Assert.Equal(development, console is not null);
        Assert.Equal(development, run.World.FindFirst<CheatCodeController>() is not null);
        Assert.Equal(opens, console?.showCheatCodeState == CheatCode.ShowCheatCodeState.ShowCheatCode);
        Assert.Equal(opens ? 1 : 0, run.Hub.GetEventCount("unlock_cheat"));
    }

    [Fact]
    public void A_layout_switch_edited_in_the_open_console_makes_its_layout_live_at_once()
    {
        using var run = Run(true, EventRecorder.AddTo);
        Taps(run, 3);
        var console = ModuleController.cheatCode!;
        var layout = console.GetCheatCodeParam("Game/isVeloaUI: False")!;
        var recorder = run.World.FindFirst<EventRecorder>()!;
        recorder.Events.Clear();

        layout.action!(layout);

        Assert.True(Pool.Get<Game.Data.Game>()!.isVeloaUI);
        Assert.Equal("Game/isVeloaUI: True", layout.buttonText);
        Assert.Contains(recorder.Events, e => e.Name == EventList.GamePlay.APPLY_AB_TEST);
        Assert.Equal(UIController.GROUP_VELOA, Pool.Get<UIGroup>()!.Name);
    }

    [Fact]
    public void The_console_lists_the_game_and_service_commands_after_its_own()
    {
        using var run = Run(true);

        var labels = ModuleController.cheatCode!.CheatCodeParams.Select(entry => entry.buttonText).ToList();

        Assert.Equal(
        [
            CheatCode.RESET_PLAYER_DATA, CheatCode.RESET_PLAYER_DATA_SAME_AB, "Add Gold", "RewardAds Unlock Time (s)", "Set Level",
            "Purchase All Item", "Purchase All Rarity", "Set LEVEL_WIN", "Set WAIT_OPPONENT", "Set LEVEL_LOSE",
        ], labels.SkipWhile(label => label != CheatCode.RESET_PLAYER_DATA).Take(10));
        Assert.Contains(ABTestController.CHEAT_AB_TEST_CONFIG, labels);
        Assert.Contains(ABTestController.CHEAT_AB_TEST_VERSION, labels);
    }

    [Theory]
    [InlineData("-50", 20)]
    [InlineData("-500", 0)]
    [InlineData("1000", 1070)]
    [InlineData("lots", 70)]
    public void Add_gold_changes_the_gold_by_the_typed_amount_but_never_below_zero(string typed, int expected)
    {
        using var run = Run(true);
        run.Record.gold = 70;
        var addGold = ModuleController.cheatCode!.GetCheatCodeParam("Add Gold")!;

        addGold.inputParams[0].value = typed;
        addGold.action!(addGold);

        Assert.Equal(expected, run.Record.gold);
    }

    [Theory]
    [InlineData(1, 1)]
    [InlineData(5, 4)]
    public void The_left_arrow_plays_the_level_before_and_never_goes_below_the_first(int level, int expected)
    {
        using var run = Run(true, EventRecorder.AddTo);
        run.Record.level = level;
        var recorder = run.World.FindFirst<EventRecorder>()!;
        recorder.Events.Clear();

        run.World.Input.InjectKeyPress(Key.Left);
        run.Host.StepFrame();

        Assert.Equal(expected, run.Record.level);
        Assert.Contains(recorder.Events, e => e.Name == EventList.GamePlay.NEW_GAME);
    }

    [Fact]
    public void The_arrow_keys_do_nothing_in_a_normal_run()
    {
        using var run = Run(false);
        run.Record.level = 5;

        run.World.Input.InjectKeyPress(Key.Right);
        run.Host.StepFrame();

        Assert.Equal(5, run.Record.level);
    }

    [Fact]
    public void After_the_full_reset_nothing_is_written_back_and_the_next_start_is_a_first_run()
    {
        using var run = Run(true);
        run.Record.gold = 500;
        var reset = ModuleController.cheatCode!.GetCheatCodeParam(CheatCode.RESET_PLAYER_DATA)!;

        reset.action!(reset);
        run.World.SendPause(true);
        run.World.SendQuit();

        var store = run.StoreOnDisk;
        Assert.False(store.HasKey(ServicesController.SERVICE_FIRST_TIME));
        Assert.False(new SecureVaultisModule(new JsonVortaModule(), store).HasKey(DataController.PLAYER_DATA_KEY));
        Assert.False(new SecureVaultisModule(new JsonVortaModule(), store).HasKey(ServicesController.SERVICE_DATA_KEY));
    }

    [Fact]
    public void The_reset_that_keeps_the_tests_gives_a_first_run_record_with_the_same_variants()
    {
        using var run = Run(true);
        var tests = run.Hub.config.GetListAbTestConfig();
        var variants = tests.Select(test => run.Hub.ABTest!.GetValue(test.KeyName, -1)).ToList();
        run.Record.gold = 500;
        run.Record.level = 9;
        var reset = ModuleController.cheatCode!.GetCheatCodeParam(CheatCode.RESET_PLAYER_DATA_SAME_AB)!;

        reset.action!(reset);
        run.Restart();

        Assert.Equal((1, 0, 1), (run.Record.session, run.Record.gold, run.Record.level));
        Assert.Equal(variants, tests.Select(test => run.Hub.ABTest!.GetValue(test.KeyName, -1)));
    }
}
