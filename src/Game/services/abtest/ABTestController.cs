using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Debug;
using _OrvModules;

namespace StyleDuel.Game.Services.ABTest;

/// <summary>
/// Applies the player's A/B switches at start: picks the test to apply (the one forced from the debug console,
/// else the last listed test the player is assigned to), rebuilds the switch record from the settled results
/// of the other tests and the player's own variant, runs the fixed final step and raises
/// "GamePlay.APPLY_AB_TEST", on which the models, the layouts and every holder of <see cref="Data.Game"/> refresh.
/// The scene places it after the service hub, whose wake assigns the variants, and before the game-flow
/// controller, whose start shows the first screen.
/// </summary>
public sealed class ABTestController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart
{
    /// <summary>The full-screen advert gap every application starts from, in seconds.</summary>
    public const float TIME_DELAY_FULL_ADS = 30f;

    /// <summary>Secure-store key of the test forced from the debug console.</summary>
    public const string FORCE_SET_AB_KEY = "ForceSetAB";
    public const string NO_FORCE_SET = "No Force Set";

    public const string CHEAT_AB_TEST_CONFIG = "AB Test Config";
    public const string CHEAT_AB_TEST_VERSION = "AB Test Version";

    /// <summary>The dates whose tests settled the results of every older test, as far as they are listed.</summary>
    private static readonly int[] s_OverrideDates =
        [20220322, 20220321, 20220412, 20220413, 20220506, 20220511, 20220616, 20220611, 20220619, 20220805, 20220806];

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    /// <summary>Listens to no event; it is a listener so the scene root counts it among the flow's controllers.</summary>
    public void OnEventRaise(string gameEvent, EventParam param)
    {
    }

    /// <summary>Nothing to do at wake: the variants are assigned by the service hub's wake before this start.</summary>
    public void BehaviourAwake()
    {
    }

    public void BehaviourStart()
    {
        var tests = ListedTests();
        var abTest = Services?.ABTest;
        int last = abTest is null ? -1 : tests.FindLastIndex(test => abTest.HasValue(test.KeyName));
        string forcedKey = Services?.DataSecure.GetString(FORCE_SET_AB_KEY, NO_FORCE_SET) ?? NO_FORCE_SET;
        int forced = tests.FindLastIndex(test => test.KeyName == forcedKey);
        int chosen = forced >= 0 ? forced : last;
        if (chosen < 0)
        {
            ApplyNoTest();
            return;
        }
        ModuleController.cheatCode?.AddCheatCodeButtonWithDropdown(CHEAT_AB_TEST_CONFIG, ForceTest,
            tests.Select(test => test.KeyName).ToList(), chosen);
        ApplyAbTest(tests[chosen]);
    }

    /// <summary>Without a chosen test the switch record keeps its defaults; the final step and the event still run.</summary>
    public void ApplyNoTest()
    {
        Log.Error("No AB Test");
        Game.timeDelayFullAds = TIME_DELAY_FULL_ADS;
        ResultAllAbTest();
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST, new EventParam());
    }

    /// <summary>A fresh switch record for the test and the player's variant of it, announced to every holder.</summary>
    public void ApplyAbTest(ABTestConfig test)
    {
        var game = new Data.Game { timeDelayFullAds = TIME_DELAY_FULL_ADS };
        Pool.Set(game);
        var tests = ListedTests();
        int index = tests.IndexOf(test);
        if (index < 0)
        {
            Log.Error("ApplyAbTest found no AB test");
            return;
        }
        int value = Services?.ABTest?.GetValue(test.KeyName, 0) ?? 0;
        var own = ApplySteps(game, tests, index, value);
        ResultAllAbTest();
        AddCheatCodeVersionAB(test, index, value);
        game.abVersion = own.version;
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST, new EventParam());
    }

    /// <summary>
    /// Writes the dated steps of one application into <paramref name="game"/>: the settled results of the tests
    /// the override rule chooses, in list order, then the chosen test's own variant unless an older override
    /// date settled it. Gives the chosen test's date and version.
    /// </summary>
    public static ABTestDate ApplySteps(Data.Game game, IReadOnlyList<ABTestConfig> tests, int index, int value) =>
        ApplySteps(game, tests, index, value, ABTestCatalogue.ResultSteps, ABTestCatalogue.UpdateSteps);

    /// <summary>The same with the steps found in the given tables.</summary>
    public static ABTestDate ApplySteps(Data.Game game, IReadOnlyList<ABTestConfig> tests, int index, int value,
        IReadOnlyDictionary<string, Action<Data.Game>> resultSteps, IReadOnlyDictionary<string, Action<Data.Game, int>> updateSteps)
    {
        var own = tests[index].GetAbTestDate(value);
        var conditions = GetDictOverrideResult();
        var listedDates = tests.Select(test => test.Date).ToHashSet();
        var overrideDates = conditions.Keys.Where(listedDates.Contains).OrderByDescending(date => date).ToList();
        var results = GetListAction(ABTestConfig.RESULT_PREFIX, resultSteps, tests);
        var updates = GetListAction(ABTestConfig.UPDATE_PREFIX, updateSteps, tests);

        // With no listed test active there is no last active date, so no override date can apply.
        int lastActive = -1;
        for (int i = 0; i < tests.Count; i++)
        {
            if (tests[i].IsActive) lastActive = i;
        }
        var active = lastActive >= 0 ? tests[lastActive].GetAbTestDate(0) : null;
        own.IsOverrideResult(active, overrideDates, conditions, out int overrideDate);

        for (int i = 0; i < tests.Count; i++)
        {
            if (results[i] is { } result && tests[i].GetAbTestDate(0).IsApplyResult(own, overrideDate)) result(game);
        }
        if (own.IsApplyUpdate(overrideDate)) updates[index]?.Invoke(game, value);
        return own;
    }

    /// <summary>
    /// The fixed step after every application: hands the notifications their daily-task settings and settles
    /// the makeup switches that no test varies any more.
    /// </summary>
    public void ResultAllAbTest()
    {
        var game = Game;
        if (ModuleController.notificationBehaviour is { } notifications)
        {
            notifications.isHaveNotiDailyTask = game.isHaveDailyTask;
            notifications.notiDailyTask = Pool.Get<Data.GameConfig>()?.notiDaiyTask;
            notifications.tickStartDailyTaskNoti = PlayerData.tickStartDailyTaskNoti;
        }
        game.isMakeupQOV = false;
        game.isQuickToMakeup = true;
        game.isPopupMakeup = false;
    }

    /// <summary>Sets the full-screen advert gap every application starts from; nothing calls it.</summary>
    public void PresetAllAbTest() => Game.timeDelayFullAds = TIME_DELAY_FULL_ADS;

    /// <summary>The console's variant picker for the applied test; choosing stores the variant and applies it at once.</summary>
    public void AddCheatCodeVersionAB(ABTestConfig config, int index, int value)
    {
        var cheatCode = ModuleController.cheatCode;
        if (cheatCode is null) return;
        var entry = cheatCode.GetCheatCodeParam(CHEAT_AB_TEST_VERSION)
            ?? cheatCode.AddCheatCodeButtonWithDropdown(CHEAT_AB_TEST_VERSION, null, [], 0);
        entry.action = param =>
        {
            Services?.ABTest?.SetValue(config.KeyName, param.dropdownParam?.value ?? value);
            ApplyAbTest(config);
            ResultAllAbTest();
        };
        entry.dropdownParam = new CheatCode.DropdownParam(config.ListEventsAB.ToList(), value);
    }

    /// <summary>One step per listed test, in list order: the step its name finds among <paramref name="steps"/>, or none.</summary>
    public static List<T?> GetListAction<T>(string prefix, IReadOnlyDictionary<string, T> steps, IReadOnlyList<ABTestConfig> tests)
        where T : class =>
        tests.Select(test => GetMethodInfo(steps, test.GetAbTestAction(prefix))).ToList();

    public static T? GetMethodInfo<T>(IReadOnlyDictionary<string, T> steps, string name) where T : class =>
        steps.GetValueOrDefault(name);

    /// <summary>The override dates, each with an optional condition on (test date, version) that excludes it; none has one.</summary>
    public static Dictionary<int, Func<int, int, bool>?> GetDictOverrideResult() =>
        s_OverrideDates.ToDictionary(date => date, _ => (Func<int, int, bool>?)null);

    private static List<ABTestConfig> ListedTests() => Services?.config.GetListAbTestConfig() ?? new List<ABTestConfig>();

    /// <summary>"AB Test Config": the chosen test is kept for every later start and applied now.</summary>
    private void ForceTest(CheatCode.CheatCodeParam param)
    {
        var tests = ListedTests();
        int i = param.dropdownParam?.value ?? -1;
        if (i < 0 || i >= tests.Count) return;
        Services?.DataSecure.SetString(FORCE_SET_AB_KEY, tests[i].KeyName);
        ApplyAbTest(tests[i]);
    }
}
