/*
 * Drives the debug console of a headless run and checks what its commands do to the player record,
 * the pooled game data, the screens and the store file. Development mode has to be chosen before
 * the run is built, so tests start through Run or, for a settled main menu without A/B tests,
 * RunOnTheMenu. Commands are looked up in ModuleController.cheatCode by their button text and
 * their actions invoked directly, while corner taps open the console where a test needs it open.
 * Saved state is checked by reading the store file afresh.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Debug;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;
using _OrvModules;

namespace StyleDuel.Flow.Tests;

public class DebugConsoleFlowTests
{
    /// <summary>
    /// A large y lies near the top edge, as screen y counts upward here.
    /// </summary>
    private static readonly Vector2 s_TopRight = new(1000, 1850);

    /// <summary>
    /// A frame is stepped after each tap, so the game handles one before the next is injected and
    /// the count it sees equals the count asked for.
    /// </summary>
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
        // The GameRun constructor already builds and starts the scene, so the flag must be set
        // before it. Disposing the run calls AppServices.Reset, which is why each test holds its
        // run in a using declaration.
        AppServices.IsDevelopment = development;
        return new GameRun(addToScene);
    }

    /// <summary>
    /// Three taps are the threshold: two leave the console shut. In a normal run neither the
    /// console nor its controller exists, so even eight taps do nothing; the null console then
    /// compares as not shown, which matches the expected false.
    /// </summary>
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

    /// <summary>A development run on the default switches, settled on the main menu.</summary>
    private static GameRun RunOnTheMenu(Action<World>? addToScene = null)
    {
        // The A/B list is emptied inside the scene hook, before anything wakes; doing it after the
        // start would be too late, as variants would already be assigned. The caller's own
        // additions follow.
        var run = Run(true, world =>
        {
            GameRun.WithoutABTests(world);
            addToScene?.Invoke(world);
        });
        run.Host.StepSeconds(0.5);
        return run;
    }

    /// <summary>
    /// The lookup goes by the current button text, which for switches includes the value, so a
    /// button must be looked up under its new text after an edit. An unknown text gives null and
    /// the caller fails on it.
    /// </summary>
    private static CheatCode.CheatCodeParam Command(string buttonText) => ModuleController.cheatCode!.GetCheatCodeParam(buttonText)!;

    /// <summary>Types into the command's input, as a tester does, and presses it.</summary>
    private static void Press(string buttonText, string? typed = null)
    {
        // Only the first input is filled; with nothing typed, the input keeps the value it had.
        // The action receives its own entry, from which it can read that input.
        var entry = Command(buttonText);
        if (typed is not null) entry.inputParams[0].value = typed;
        entry.action!(entry);
    }

    /// <summary>
    /// Each row names a switch that is off by default, the UI group expected after turning it on,
    /// and the number of the main menu variant, counted from 1.
    /// </summary>
    [Theory]
    [InlineData(nameof(Game.Data.Game.isVeloaUI), UIController.GROUP_VELOA, 1)]
    [InlineData(nameof(Game.Data.Game.isHaveWorldMap), UIController.GROUP_DEFAULT, 3)]
    [InlineData(nameof(Game.Data.Game.isHaveDailyTask), UIController.GROUP_DEFAULT, 4)]
    public void A_switch_edited_in_the_open_console_shows_the_main_menu_in_its_layout_and_variant_at_once(string name, string layout, int variant)
    {
        using var run = RunOnTheMenu(EventRecorder.AddTo);
        var oldMenu = Pool.Get<UIGroup>()!.ScreenMainMenu;
        Taps(run, 3);
        var recorder = run.World.FindFirst<EventRecorder>()!;
        // Events from the start are dropped, so the checks below see just those the edit raises.
        recorder.Events.Clear();

        // The text ends in "False" because the switch is off; pressing it without typing flips it,
        // and the button is then found under "True".
        Press("Game/" + name + ": False");

        var ui = Pool.Get<UIGroup>()!;
        var menu = ui.ScreenMainMenu;
        Assert.Equal(true, typeof(Game.Data.Game).GetField(name)!.GetValue(Pool.Get<Game.Data.Game>()));
        Assert.NotNull(ModuleController.cheatCode!.GetCheatCodeParam("Game/" + name + ": True"));
        Assert.Contains(recorder.Events, e => e.Name == EventList.GamePlay.APPLY_AB_TEST);
        // The menu is swapped in response to the applied switch alone; a MAIN_MENU event would
        // mean the flow had entered the menu again.
        Assert.DoesNotContain(recorder.Events, e => e.Name == EventList.GamePlay.MAIN_MENU);
        Assert.Equal(layout, ui.Name);
        // Variants count from 1 and the array from 0, so variant 3 picks index 2,
        // screenMainMenuV3.
        Assert.Same(new[] { ui.screenMainMenuV1, ui.screenMainMenuV2, ui.screenMainMenuV3, ui.screenMainMenuV4 }[variant - 1], menu);
        Assert.True(menu.IsShow && menu.IsFocus && menu.SceneObject.ActiveInHierarchy);
        Assert.Same(menu, Pool.Get<GamePlayGroup>()!.GameState);
        Assert.Equal([menu], ui.ListScreen.Where(screen => screen.IsShow));
        Assert.False(oldMenu.IsShow);
    }

    [Fact]
    public void A_switch_edited_during_a_match_leaves_the_match_on_its_screen()
    {
        using var run = RunOnTheMenu();
        EventController.RaiseEvent(EventList.GamePlay.NEW_GAME);
        run.Host.StepSeconds(0.5);
        var inGame = Pool.Get<UIGroup>()!.ScreenInGame;
        Taps(run, 3);

        // On the main menu this same switch brings up another menu variant, so it is a real test
        // that the match screen stays up.
        Press("Game/isHaveWorldMap: False");

        var ui = Pool.Get<UIGroup>()!;
        Assert.True(inGame.IsShow);
        Assert.False(ui.ScreenMainMenu.IsShow);
    }

    [Fact]
    public void The_console_lists_the_game_and_service_commands_after_its_own()
    {
        using var run = Run(true);

        var labels = ModuleController.cheatCode!.CheatCodeParams.Select(entry => entry.buttonText).ToList();

        // Entries before the player reset are skipped and the next fifteen must match in exact
        // order. The A/B entries are checked for presence alone, so their position is free.
        Assert.Equal(
        [
            CheatCode.RESET_PLAYER_DATA, CheatCode.RESET_PLAYER_DATA_SAME_AB, "Add Gold", "RewardAds Unlock Time (s)", "Set Level",
            "Set World Map Milestone", "New shop sale off", "Set Daily Task", "Purchase All Item", "Purchase All Rarity", "Set LEVEL_WIN",
            "Set WAIT_OPPONENT", "Set LEVEL_LOSE", "Set OPEN_CHEST", CheatCodeController.TOGGLE_NO_ADS,
        ], labels.SkipWhile(label => label != CheatCode.RESET_PLAYER_DATA).Take(15));
        Assert.Contains(ABTestController.CHEAT_AB_TEST_CONFIG, labels);
        Assert.Contains(ABTestController.CHEAT_AB_TEST_VERSION, labels);
    }

    /// <summary>
    /// Starting from 70: -50 gives 20, -500 would give -430 and stops at 0, 1000 gives 1070, and
    /// text that is no number leaves 70.
    /// </summary>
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

    /// <summary>
    /// Unreadable input leaves the level at 1, and rarity names match whatever their case, as
    /// "epic" shows. The null row presses a command without typing anything.
    /// </summary>
    [Theory]
    [InlineData("Set Level", "12", "level 12")]
    [InlineData("Set Level", "twelve", "level 1")]
    [InlineData("RewardAds Unlock Time (s)", "90.5", "rental 90.5 s")]
    [InlineData("Purchase All Rarity", "epic", "owned Epic")]
    [InlineData("Purchase All Rarity", "Common", "owned Common")]
    [InlineData("Purchase All Item", null, "owned Common Rare Epic")]
    public void A_command_changes_the_record_as_typed(string command, string? typed, string expected)
    {
        using var run = RunOnTheMenu();
        var catalogue = Pool.Get<GameConfig>()!.ListDataItem!.listData;

        Press(command, typed);

        // The rarities every item of which the player now owns for good.
        var rarities = catalogue.GroupBy(row => row.rarity)
            .Where(rarity => rarity.All(row => run.Record.IsUnlockItemForever(row.name))).Select(rarity => rarity.Key);
        // The effect is put into one string so that a single theory can cover unlike commands.
        // Groups come in the order in which rarities first appear in the catalogue, so "Common
        // Rare Epic" depends on that order; the invariant format keeps the dot in 90.5 on any
        // machine culture.
        string effect = command switch
        {
            "Set Level" => "level " + run.Record.level,
            "RewardAds Unlock Time (s)" => FormattableString.Invariant($"rental {Pool.Get<Game.Data.Game>()!.timeAdsUnlockItem} s"),
            _ => "owned " + string.Join(" ", rarities),
        };
        Assert.Equal(expected, effect);
    }

    [Theory]
    [InlineData("Set LEVEL_WIN", nameof(ScreenLevelWin), 1)]
    [InlineData("Set LEVEL_LOSE", nameof(ScreenLevelLose), 1)]
    [InlineData("Set WAIT_OPPONENT", nameof(ScreenShowScore), 0)]
    public void A_flow_command_shows_its_screen_and_a_level_result_counts_as_a_level_played(string command, string screen, int levelsPlayed)
    {
        using var run = RunOnTheMenu();
        run.Record.level = 4;
        // The start may already have counted such events, so the check uses the difference from
        // here.
        int played = run.Hub.GetEventCount("play_level");

        Press(command);
        // Result screens come up after RESULT_DELAY, so time is stepped past it with half a second
        // to spare.
        run.Host.StepSeconds(UIController.RESULT_DELAY + 0.5);

        Assert.Contains(Pool.Get<UIGroup>()!.ListScreen, shown => shown.IsShow && shown.GetType().Name == screen);
        Assert.Equal(levelsPlayed, run.Hub.GetEventCount("play_level") - played);
        if (levelsPlayed > 0) Assert.Equal(4, run.Record.levelTracking);
    }

    /// <summary>
    /// The level is the milestone plus one, so milestone 0 means level 1 and 7 means level 8.
    /// Unreadable text keeps the starting state of milestone 1, level 2 and Paris.
    /// </summary>
    [Theory]
    [InlineData("3", 3, 4, "London")]
    [InlineData("0", 0, 1, "Paris")]
    [InlineData("7", 7, 8, "Milan")]
    [InlineData("far", 1, 2, "Paris")]
    public void Set_world_map_milestone_puts_the_player_at_that_milestone_with_its_city_in_memory_only(string typed, int milestone, int level, string city)
    {
        using var run = RunOnTheMenu();
        (run.Record.worldMapLevel, run.Record.level, run.Record.worldMapCity) = (1, 2, "Paris");
        // RecordOnDisk builds a new record from the store file on each read, so this copy stays as
        // it was before the command and can be compared with a later read.
        var saved = run.RecordOnDisk;

        Press("Set World Map Milestone", typed);
        run.Host.StepFrame();

        Assert.Equal((milestone, level, city), (run.Record.worldMapLevel, run.Record.level, run.Record.worldMapCity));
        Assert.Equal((saved.worldMapLevel, saved.level, saved.worldMapCity), (run.RecordOnDisk.worldMapLevel, run.RecordOnDisk.level, run.RecordOnDisk.worldMapCity));
    }

    [Fact]
    public void Set_world_map_milestone_without_a_world_map_table_keeps_the_city_and_says_so()
    {
        using var run = RunOnTheMenu();
        var warnings = new List<string>();
        Log.MessageLogged += entry =>
        {
            if (entry.Type == LogType.Warning) warnings.Add(entry.Condition);
        };
        (run.Record.worldMapLevel, run.Record.worldMapCity) = (1, "Paris");
        // No table exists for this version, so no city can be found for the milestone; the
        // milestone and level still move, to 3 and 4.
        Pool.Get<Game.Data.Game>()!.worldMapDataVersion = 99;

        Press("Set World Map Milestone", "3");

        Assert.Equal((3, 4, "Paris"), (run.Record.worldMapLevel, run.Record.level, run.Record.worldMapCity));
        Assert.Contains(warnings, w => w.Contains("no world-map table", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("1", 1)]
    [InlineData("5", 5)]
    [InlineData("tomorrow", null)]
    public void Set_daily_task_gives_the_player_the_task_set_of_the_typed_day(string typed, int? day)
    {
        using var run = RunOnTheMenu();
        var table = Pool.Get<GameConfig>()!.DailyTaskConfig!;
        // The ids are copied out before the command, because an unreadable day must leave the same
        // task set in place, or none if there was none.
        var before = run.Record.listDailyTask?.Select(task => task.id).ToList();

        Press("Set Daily Task", typed);

        var ids = run.Record.listDailyTask?.Select(task => task.id).ToList();
        Assert.Equal(day is { } d ? table.GetDailyTask(d).Select(row => row.id).ToList() : before, ids);
    }

    /// <summary>
    /// Filling tops up to three rather than adding three, so a player who already holds three stays
    /// at three.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(2)]
    [InlineData(3)]
    public void Set_open_chest_fills_the_keys_to_the_three_held_at_most_and_opens_the_chest_screen(int keys)
    {
        using var run = RunOnTheMenu();
        run.Record.totalKeys = keys;

        Press("Set OPEN_CHEST");
        run.Host.StepSeconds(0.5);

        Assert.Equal(3, run.Record.totalKeys);
        Assert.True(Pool.Get<UIGroup>()!.ScreenOpenChest.IsShow);
    }

    [Fact]
    public void Toggle_no_ads_switches_both_advert_flags_saves_them_and_shows_the_state_on_its_button()
    {
        using var run = RunOnTheMenu();
        var toggle = Command(CheatCodeController.TOGGLE_NO_ADS);

        // Two presses show the round trip: on, then off. The same entry object is kept throughout,
        // because its button text changes with the state and the old text would no longer find it.
        var states = new List<(bool, bool, string, bool, bool)>();
        for (int i = 0; i < 2; i++)
        {
            toggle.action!(toggle);
            var data = Pool.Get<ServiceData>()!;
            // A new store over the same folder is read after each press, so the flags compared are
            // those written to disk, not the ones in memory.
            var saved = new SecureVaultisModule(new JsonVortaModule(), run.StoreOnDisk).GetObject(ServicesController.SERVICE_DATA_KEY, new ServiceData());
            states.Add((data.isNoAds, data.isNoAdsReward, toggle.buttonText, saved.isNoAds, saved.isNoAdsReward));
        }

        Assert.Equal([(true, true, "NoAds: True", true, true), (false, false, "NoAds: False", false, false)], states);
    }

    /// <summary>
    /// Level 5 goes to 4, while level 1 stays at 1 and still starts a new game.
    /// </summary>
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
        // Pause and quit are sent after the reset, since a save made at either point would bring
        // the wiped data back.
        run.World.SendPause(true);
        run.World.SendQuit();

        var store = run.StoreOnDisk;
        // The first-time key is looked up in the plain store, while the player and service data
        // are looked up through the secure module under which they are saved.
        Assert.False(store.HasKey(ServicesController.SERVICE_FIRST_TIME));
        Assert.False(new SecureVaultisModule(new JsonVortaModule(), store).HasKey(DataController.PLAYER_DATA_KEY));
        Assert.False(new SecureVaultisModule(new JsonVortaModule(), store).HasKey(ServicesController.SERVICE_DATA_KEY));
    }

    [Fact]
    public void The_reset_that_keeps_the_tests_gives_a_first_run_record_with_the_same_variants()
    {
        // The run keeps its A/B tests, unlike those from RunOnTheMenu, as there must be variants
        // to compare.
        using var run = Run(true);
        var tests = run.Hub.config.GetListAbTestConfig();
        // The list fixes the values now; left lazy, the query would run after the restart and
        // compare the new variants with themselves.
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
