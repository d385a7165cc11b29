/*
 * Registers the console's standard commands and ties the console to the engine's frame. Waking
 * adds the fixed set; starting adds the advert revenue command, whose default comes from the
 * services controller. During a frame, pointer releases go to the corner-tap gate, and the pass
 * after the frame draws whichever state the console is in. Command actions run from that drawing
 * pass and change live engine settings, stored values in Prefs, or both.
 */
using System.Globalization;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services.Analytics;
using _OrvModules;

namespace StyleDuel.Game.Debug;

// The console's own commands and its frame calls.
public sealed partial class CheatCode
{
    /// <summary>
    /// These two texts are the stored keys themselves, so changing one would leave an earlier
    /// setting unread.
    /// </summary>
    public const string APPLOVIN_VERBOSE_LOGGING = "APPLOVIN_VERBOSE_LOGGING";
    public const string ADJUST_SAND_BOX = "ADJUST_SAND_BOX";

    public const string SHOW_FPS = "Show FPS";
    public const string HIDE_FPS = "Hide FPS";
    public const string RESET_PLAYER_DATA = "RESET Player Data!!!!!";
    public const string RESET_PLAYER_DATA_SAME_AB = "RESET Player Data but same AB test";

    /// <summary>The desktop's one forced-crash kind: the process ends at once.</summary>
    private static readonly List<string> s_CrashCategories = ["FailFast"];

    /// <summary>
    /// The same store that ResetPlayerData empties, so flags and counts set from here are lost in a
    /// full reset.
    /// </summary>
    private static KeyValueStore Prefs => KeyValueStore.Shared;

    protected override void OnWake() => AddBuiltInCheatCodes();

    protected override void OnStart() =>
        AddCheatCodeButtonWithInput("Set Rev all ad", entry =>
        {
            if (TryParse(typeof(float), entry.FirstInput, out var value)) Services?.SetRevAllAd((float)value!);
            else Log.Warning($"CheatCode: \"{entry.FirstInput}\" is not a number of revenue; nothing changed");
        }, new InputParam("", Services?.GetRevAllAd() ?? 0f));

    protected override void OnFrame()
    {
        var input = World.Input;
        if (input.PointerUp) OnPointerRelease(input.PointerPosition, ViewSize);
    }

    /// <summary>The GUI pass: the prompt or the command list, whichever is up.</summary>
    protected override void OnAfterFrame()
    {
        // Hide has no case, so a closed console draws nothing.
        switch (m_ShowCheatCodeState)
        {
            case ShowCheatCodeState.ShowCheatCode:
                DrawCheatCodeList();
                break;
            case ShowCheatCodeState.ShowPasswordInput:
                DrawPasswordInput();
                break;
        }
    }

    private void AddBuiltInCheatCodes()
    {
        AddCheatCodeButton("Show Reporter", _ =>
        {
            // The desktop has no in-game log viewer; the log file of the data folder holds the same lines.
            Log.Message("CheatCode: no in-game log viewer here; see the log file in the data folder");
            SetCheatCodeState(ShowCheatCodeState.Hide);
        });
        AddCheatCodeButton(SHOW_FPS, entry =>
        {
            // Inactive objects are included because hiding deactivates the very object searched
            // for; without this the counter could not be shown again.
            var fps = SceneObject.GetComponentInChildren<ShowFPS>(includeInactive: true);
            if (fps is null) return;
            bool show = !fps.SceneObject.ActiveSelf;
            fps.SceneObject.SetActive(show);
            entry.buttonText = show ? HIDE_FPS : SHOW_FPS;
        });
        AddCheatCodeButton("Toggle Debug Log", entry =>
        {
            // Holds the new state, not the old one: a filter at Warning turns to Message and
            // stores 1, a filter at Message turns to Warning and stores 0.
            bool everything = Log.Filter != LogType.Message;
            Log.Filter = everything ? LogType.Message : LogType.Warning;
            entry.buttonText = "Debug Log: " + (everything ? "enabled" : "disabled");
            Prefs.SetInt(ModuleController.LOG_ENABLED_KEY, everything ? 1 : 0);
        });
        AddCheatCodeButtonWithInput("Time Scale", entry =>
        {
            // Zero passes; a negative number or NaN fails the comparison and leaves the scale as
            // it was.
            if (TryParse(typeof(float), entry.FirstInput, out var value) && (float)value! >= 0) World.Time.TimeScale = (float)value;
            else Log.Warning($"CheatCode: \"{entry.FirstInput}\" is not a time scale; nothing changed");
        }, new InputParam("", 2));
        AddCheatCodeButton(RESET_PLAYER_DATA, _ => ResetPlayerData());
        AddCheatCodeButtonWithDropdown("Force Crash!!!!!", _ => AppServices.ForceCrash(), s_CrashCategories, 0);
        // The option index is cast straight to the enum, which works because its values run 0, 1,
        // 2 in the order GetNames returns them. Picking the second option gives 1, OutOfRange. A
        // new kind must continue that sequence.
        AddCheatCodeButtonWithDropdown("Create Exception!!!!!", entry => ThrowException((CheatCodeExceptionType)(entry.dropdownParam?.value ?? 0)),
            Enum.GetNames<CheatCodeExceptionType>().ToList(), 0);
        AddCheatCodeButton(RESET_PLAYER_DATA_SAME_AB, _ => ResetPlayerDataWithoutChangeAb());
        AddFlagButton("Applovin Verbose Log: {0}", APPLOVIN_VERBOSE_LOGGING);
        AddCountInput("Set count inter ad", "show_full_ad");
        AddCountInput("Set count reward ad", "show_reward_ad");
        AddCheatCodeButtonWithInput("Set CMP Hashed Id", entry => Prefs.SetString(Game.Services.ServicesController.CMP_DEVICE_HASHED_ID, entry.FirstInput), new InputParam("", "test_id"));
        AddCheatCodeButton("Applovin MAX Mediation Debugger", _ =>
            Log.Message("CheatCode: the advert mediation is not initialised on this desktop; no debugger to open"));
        AddFlagButton("Adjust Sandbox: {0}", ADJUST_SAND_BOX);
    }

    /// <summary>A button that flips a stored 0/1 flag and shows the stored value in its label.</summary>
    private void AddFlagButton(string format, string key)
    {
        // Reads the store at each call, so the action calls it after SetInt to show the new value.
        string Label() => string.Format(CultureInfo.InvariantCulture, format, Prefs.GetInt(key));
        AddCheatCodeButton(Label(), entry =>
        {
            Prefs.SetInt(key, Prefs.GetInt(key) == 0 ? 1 : 0);
            entry.buttonText = Label();
        });
    }

    private void AddCountInput(string buttonText, string eventName)
    {
        // The prefix plus the event name forms the stored counter's key; the input starts with the
        // count read at registration.
        string key = EventCountModule.COUNT_PREFIX + eventName;
        AddCheatCodeButtonWithInput(buttonText, entry =>
        {
            if (TryParse(typeof(int), entry.FirstInput, out var value)) Prefs.SetInt(key, (int)value!);
            else Log.Warning($"CheatCode: \"{entry.FirstInput}\" is not a whole number; {key} unchanged");
        }, new InputParam("", Prefs.GetInt(key)));
    }

    /// <summary>
    /// The error is left to escape: RunAction catches and logs it, so the console stays up. Kinds
    /// without a case of their own, Exception included, reach the default.
    /// </summary>
    private static void ThrowException(CheatCodeExceptionType kind)
    {
        switch (kind)
        {
            case CheatCodeExceptionType.OutOfRange:
                int[] none = [];
                // Length is 0 here, so this reads index 0 of an empty array and raises
                // IndexOutOfRangeException.
                _ = none[none.Length];
                break;
            case CheatCodeExceptionType.Null:
                object? missing = null;
                // The ! just quiets the compiler's null warning; the call still raises
                // NullReferenceException.
                _ = missing!.ToString();
                break;
            default:
                throw new InvalidOperationException("Cheat Code Exception");
        }
    }
}
