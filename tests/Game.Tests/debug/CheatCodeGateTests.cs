/*
 * Guards the way into the in-game console: corner taps, the daily access code, the limit on wrong
 * codes and the settings behind them. Taps feeds releases to OnPointerRelease, and the resulting
 * showCheatCodeState tells whether the console, the code prompt or nothing is shown. A let-in run
 * needs three taps, another run eight taps and then a correct code through PasswordInput and
 * CheckPassword. The constructor points the data folder at a unique temporary path before it
 * creates the console, and Dispose restores the global log and services.
 */
using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Game.Data;
using StyleDuel.Game.Debug;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.Tests.data;
using _OrvModules;
using static StyleDuel.Game.Debug.CheatCode;

namespace StyleDuel.Game.Tests.debug;

/// <summary>
/// The log is process-wide. xUnit does not run tests of one collection in parallel, so others in
/// this collection cannot change the filter or add entries meanwhile.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class CheatCodeGateTests : IDisposable
{
    /// <summary>
    /// Positions are in pixels with y growing upwards, so 1800 of 1920 is near the top edge.
    /// </summary>
    private static readonly Vector2 s_Screen = new(1080, 1920);
    private static readonly Vector2 s_TopRight = new(1000, 1800);
    private static readonly Vector2 s_Middle = new(540, 960);

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-console-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost m_Host = new();
    private readonly CheatCode m_Console;

    public CheatCodeGateTests()
    {
        AppServices.DataFolder = m_Folder;
        Log.WritesToConsole = false;
        m_Console = new SceneObject("console").AddComponent<CheatCode>();
    }

    public void Dispose()
    {
        Log.Reset();
        AppServices.Reset();
        // Some cases never create the folder, hence the test before deleting it.
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    /// <summary>Releases in the top-right corner (C) or in the middle of the screen (M).</summary>
    private void Taps(string taps)
    {
        foreach (char tap in taps) m_Console.OnPointerRelease(tap == 'C' ? s_TopRight : s_Middle, s_Screen);
    }

    /// <summary>
    /// A tap elsewhere starts the count again: CCMC ends at one corner tap, CCMCCC at three.
    /// Without being let in, seven taps do nothing and the eighth opens the prompt, while CCCCMCCCC
    /// has no more than four in a row.
    /// </summary>
    [Theory]
    [InlineData(true, "CCC", ShowCheatCodeState.ShowCheatCode)]
    [InlineData(true, "CCMC", ShowCheatCodeState.Hide)]
    [InlineData(true, "CCMCCC", ShowCheatCodeState.ShowCheatCode)]
    [InlineData(false, "CCC", ShowCheatCodeState.Hide)]
    [InlineData(false, "CCCCCCC", ShowCheatCodeState.Hide)]
    [InlineData(false, "CCCCCCCC", ShowCheatCodeState.ShowPasswordInput)]
    [InlineData(false, "CCCCMCCCC", ShowCheatCodeState.Hide)]
    public void Three_corner_taps_open_the_console_for_a_let_in_run_and_eight_open_the_prompt_otherwise(bool isEditor, string taps, ShowCheatCodeState expected)
    {
        m_Console.isEditor = isEditor;

        Taps(taps);

        Assert.Equal(expected, m_Console.showCheatCodeState);
    }

    /// <summary>
    /// The corner normally begins at 0.8 of the screen height. An offset of 0.1 lowers that edge to
    /// 0.7, so 0.71 counts and 0.69 does not.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.79f, false)]
    [InlineData(0f, 0.81f, true)]
    [InlineData(0.1f, 0.69f, false)]
    [InlineData(0.1f, 0.71f, true)]
    public void The_top_offset_widens_the_top_corners_downwards(float topOffset, float heightFromBottom, bool counts)
    {
        m_Console.topOffset = topOffset;
        m_Console.positionActivate = PositionActivate.TopRight;

        Assert.Equal(counts, m_Console.IsInEnabledCorner(new Vector2(1000, heightFromBottom * 1920), s_Screen));
    }

    [Fact]
    public void Opening_and_closing_tell_the_listeners_and_keep_the_games_ui_from_taps_while_open()
    {
        var notices = new List<string>();
        m_Console.onCheatCodeOpen += () => notices.Add("open");
        m_Console.onCheatCodeClose += () => notices.Add("close");
        m_Console.onCheatCodeStateChange += () => notices.Add("change");
        m_Console.isEditor = true;

        Taps("CCC");
        // Read while the console is open, because closing it switches the game's UI input on
        // again.
        bool uiDuring = Engine.UI.UISystem.Of(m_Host.World).InputEnabled;
        m_Console.SetCheatCodeState(ShowCheatCodeState.Hide);

        // The general change notice comes before the specific one both times, so a listener to
        // either event can depend on that order.
        Assert.Equal(["change", "open", "change", "close"], notices);
        Assert.False(uiDuring);
        Assert.True(Engine.UI.UISystem.Of(m_Host.World).InputEnabled);
        Assert.True(m_Console.haveOpenedCheatCode);
    }

    [Fact]
    public void A_tap_in_the_corner_while_the_console_is_open_in_a_let_in_run_keeps_it_open()
    {
        m_Console.isEditor = true;

        // The third tap opens the console; the fourth must neither close it nor bring up another
        // state.
        Taps("CCCC");

        Assert.Equal(ShowCheatCodeState.ShowCheatCode, m_Console.showCheatCodeState);
    }

    /// <summary>
    /// The placeholder is replaced by the code of the day, so the second case has blanks on both
    /// sides that must be ignored.
    /// </summary>
    [Theory]
    [InlineData("{0}")]
    [InlineData("  {0} ")]
    public void The_days_code_with_blanks_around_it_lets_the_device_in(string typed)
    {
        var clock = new FixedClock(new DateTime(2026, 7, 14, 23, 30, 0, DateTimeKind.Utc));
        using var _ = GameClock.Use(clock);
        // Eight taps bring up the prompt first. After the code is accepted three taps are enough,
        // which shows that the run now counts as let in.
        Taps("CCCCCCCC");

        m_Console.PasswordInput = string.Format(System.Globalization.CultureInfo.InvariantCulture, typed,
            GetAccessCode(clock.GetUtcNow().UtcDateTime, m_Console.settings.accessCodeSecret));
        m_Console.CheckPassword();
        Taps("CCC");

        Assert.True(m_Console.IsLetIn);
        Assert.Equal(ShowCheatCodeState.ShowCheatCode, m_Console.showCheatCodeState);
    }

    [Fact]
    public void The_code_has_six_digits_and_follows_the_utc_date_and_the_secret()
    {
        var day = new DateTime(2026, 7, 14, 1, 0, 0, DateTimeKind.Utc);
        string code = GetAccessCode(day, 1234);

        Assert.Matches("^[0-9]{6}$", code);
        // From 01:00, 22 hours later is 23:00 on the same UTC date, so the code must not change; a
        // full day later it must.
        Assert.Equal(code, GetAccessCode(day.AddHours(22), 1234));
        Assert.NotEqual(code, GetAccessCode(day.AddDays(1), 1234));
        Assert.NotEqual(code, GetAccessCode(day, 1235));
    }

    [Fact]
    public void After_five_wrong_codes_even_the_right_one_is_no_longer_compared_in_this_run()
    {
        var clock = new FixedClock(new DateTime(2026, 7, 14, 12, 0, 0, DateTimeKind.Utc));
        using var _ = GameClock.Use(clock);
        string right = GetAccessCode(clock.GetUtcNow().UtcDateTime, m_Console.settings.accessCodeSecret);
        // Leaves out the right code, so that none of the supposedly wrong tries can succeed by
        // chance.
        var wrong = Enumerable.Range(0, 1000).Select(i => i.ToString("D6", System.Globalization.CultureInfo.InvariantCulture)).Where(code => code != right).ToList();
        Taps("CCCCCCCC");

        // Typing a code digit by digit, and the same wrong code twice, count as one try.
        foreach (var partial in new[] { "0", "00", "000", wrong[0], wrong[0] }) Type(partial);
        Assert.False(m_Console.IsCodeLocked);
        // The loop above uses up one try: codes shorter than six digits are not counted, and
        // repeating wrong[0] adds nothing. These further codes bring the total to MAX_WRONG_CODES.
        foreach (var code in wrong.Skip(1).Take(MAX_WRONG_CODES - 1)) Type(code);
        // The right code comes after the limit is reached, so it must change nothing: the run
        // stays outside and the prompt stays up.
        Type(right);

        Assert.True(m_Console.IsCodeLocked);
        Assert.False(m_Console.IsLetIn);
        Assert.Equal(ShowCheatCodeState.ShowPasswordInput, m_Console.showCheatCodeState);
    }

    /// <summary>
    /// Mimics one edit of the input field, where the text is checked after each change and not on a
    /// separate confirmation.
    /// </summary>
    private void Type(string text)
    {
        m_Console.PasswordInput = text;
        m_Console.CheckPassword();
    }

    [Fact]
    public void The_gate_settings_come_from_the_data_folder_and_default_to_the_built_in_values()
    {
        // Loaded before the folder exists, so this also shows that a missing file yields the
        // built-in values without an exception.
        var defaults = CheatCodeSettings.Load(m_Folder);
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(Path.Combine(m_Folder, CheatCodeSettings.FileName), """{ "testerIds": ["tester-1", " "], "accessCodeSecret": 77 }""");

        var fromFile = CheatCodeSettings.Load(m_Folder);

        Assert.Empty(defaults.testerIds);
        Assert.Equal(new CheatCodeSettings().accessCodeSecret, defaults.accessCodeSecret);
        // The blank entry of the file is dropped, so an empty tester id cannot match a device that
        // has none.
        Assert.Equal(["tester-1"], fromFile.testerIds);
        Assert.Equal(77, fromFile.accessCodeSecret);
    }

    [Fact]
    public void An_unreadable_settings_file_is_reported_and_the_defaults_apply()
    {
        using var log = new LogCapture();
        Directory.CreateDirectory(m_Folder);
        File.WriteAllText(Path.Combine(m_Folder, CheatCodeSettings.FileName), "{ not json");

        var settings = CheatCodeSettings.Load(m_Folder);

        Assert.Equal(new CheatCodeSettings().accessCodeSecret, settings.accessCodeSecret);
        Assert.Single(log.Errors, line => line.Contains(CheatCodeSettings.FileName));
        // The report names the file but must not carry the secret, since log text can be read by
        // people who should not know it.
        Assert.DoesNotContain(log.Errors, line => line.Contains(settings.accessCodeSecret.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void The_frame_time_and_log_switches_relabel_themselves_and_the_log_switch_is_stored()
    {
        var fps = new SceneObject("fps", m_Console.Transform);
        fps.AddComponent<ShowFPS>();
        // Starts hidden below the console, so the first press has to switch it on and change the
        // label to the opposite action.
        fps.SetActive(false);
        // With the filter at Warning the debug log counts as off, so one press enables it and
        // lowers the filter to Message. The stored 1 records that choice.
        Log.Filter = LogType.Warning;
        var show = m_Console.GetCheatCodeParam(SHOW_FPS)!;
        var debugLog = m_Console.GetCheatCodeParam("Toggle Debug Log")!;

        show.action!(show);
        debugLog.action!(debugLog);

        Assert.Equal((HIDE_FPS, true), (show.buttonText, fps.ActiveSelf));
        Assert.Equal(("Debug Log: enabled", LogType.Message), (debugLog.buttonText, Log.Filter));
        Assert.Equal(1, KeyValueStore.Shared.GetInt(ModuleController.LOG_ENABLED_KEY));
    }

    [Fact]
    public void The_console_registers_its_commands_in_order()
    {
        m_Host.StepFrame();

        // Compares the whole sequence, so adding, moving or renaming a command fails here. Labels
        // ending in 0 show the state of a switch at start.
        Assert.Equal(
        [
            "Show Reporter", "Show FPS", "Toggle Debug Log", "Time Scale", RESET_PLAYER_DATA, "Force Crash!!!!!",
            "Create Exception!!!!!", RESET_PLAYER_DATA_SAME_AB, "Applovin Verbose Log: 0", "Set count inter ad",
            "Set count reward ad", "Set CMP Hashed Id", "Applovin MAX Mediation Debugger", "Adjust Sandbox: 0", "Set Rev all ad",
        ], m_Console.CheatCodeParams.Select(entry => entry.buttonText));
    }
}
