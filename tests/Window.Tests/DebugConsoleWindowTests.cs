using System.Diagnostics;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.ABTest;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The debug console opened in the real window by three real clicks in its top-right corner, and its switch-record
/// editor changing the main menu at once. The editor's pictures are kept under window-shots/console beside the
/// tests, for a person to look at.
/// </summary>
public sealed class DebugConsoleWindowTests : IDisposable
{
    private static readonly TimeSpan Steady = TimeSpan.FromSeconds(5);

    // The oldest listed test: forced, it leaves the world map, the daily tasks and the model at the menu off.
    private const string PLAIN_MENU_TEST = "first_look_20211212";

    // Places on the reference canvas: a corner spot beside the menu's buttons, the console's search field and
    // Close button under the top tenth it keeps free, its first row, the world-map bar of the menu that has it,
    // and the menu's tab bar.
    private const float CornerX = 1030, CornerY = 440;
    private const float SearchX = 910, SearchY = 252;
    private const float CloseX = 60, CloseY = 252;
    private const float FirstRowX = 540, FirstRowY = 424;
    private static readonly ReferenceArea s_barArea = new(140, 940, 800, 140);
    private static readonly ReferenceArea s_firstRowArea = new(290, 384, 500, 80);
    private static readonly ReferenceArea s_tabsArea = new(40, 1600, 1000, 140);
    private static readonly ReferenceArea s_topBarArea = new(0, 0, 1080, 220);

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-console-").FullName;
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "window-shots", "console");
    private int _step;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PointerFact]
    public void The_switch_record_editor_turns_the_world_map_on_and_the_main_menu_shows_it_at_once()
    {
        if (Directory.Exists(_shots)) Directory.Delete(_shots, recursive: true);
        Directory.CreateDirectory(_shots);
        string data = TermsAccepted.In(Path.Combine(_folder, "data-editor"));
        var store = new KeyValueStore(data);
        new SecureVaultisModule(new JsonVortaModule(), store).SetString(ABTestController.FORCE_SET_AB_KEY, PLAIN_MENU_TEST);
        store.Flush();
        using var display = new VirtualDisplay();

        GameProcess.RunSteps(display.Display, EditSwitch, "--development", "--data-dir", data);
    }

    private void EditSwitch(string display)
    {
        var window = GameWindow.Find(display, "Style Duel", TimeSpan.FromSeconds(60));
        window.WaitFor(picture => Pictures.DistinctColours(picture, s_topBarArea) >= 20, TimeSpan.FromSeconds(30));
        var menu = Keep("main-menu", window.WaitForSteady(s_topBarArea, Steady));

        for (int i = 0; i < 3; i++) window.Click(CornerX, CornerY);
        var open = Keep("console-open", window.WaitFor(IsSearchField, Steady));
        Assert.True(IsSearchField(open), "three corner clicks did not open the console");

        window.Click(SearchX, SearchY);
        window.Type("isHaveWorldMap");
        var found = Keep("console-search", window.WaitForSteady(s_firstRowArea, Steady));
        Keep("console-switched", ClickUntil(window, FirstRowX, FirstRowY, picture => Pictures.ChangedShare(found, picture, s_firstRowArea) > 0.02f));
        var after = Keep("menu-with-world-map", ClickUntil(window, CloseX, CloseY, picture => !IsSearchField(picture)));

        float changed = Pictures.ChangedShare(menu, after, s_barArea);
        Assert.True(changed > 0.2f, $"only {changed:P0} of the menu around the world-map bar changed");
        float tabs = Pictures.ChangedShare(menu, after, s_tabsArea);
        Assert.True(tabs < 0.3f, $"{tabs:P0} of the menu's tab bar changed: the menu is not on show");
    }

    /// <summary>
    /// Clicks until the window shows what <paramref name="isDone"/> looks for, at most three times: under load a
    /// click can fall between two frames of the console and be lost. Gives the last picture.
    /// </summary>
    private static Texture ClickUntil(GameWindow window, float x, float y, Func<Texture, bool> isDone)
    {
        var picture = window.Grab();
        for (int i = 0; i < 3 && !isDone(picture); i++)
        {
            window.Click(x, y);
            picture = window.WaitFor(isDone, Steady);
        }
        return picture;
    }

    private Texture Keep(string name, Texture shot)
    {
        _step++;
        File.WriteAllBytes(Path.Combine(_shots, $"{_step:00}-{name}.png"), shot.EncodePng());
        return shot;
    }

    [WindowFact]
    public void Three_corner_clicks_open_the_console_in_a_development_run()
    {
        Texture shot = RunAndClick("console.png", "--development");

        Assert.True(IsSearchField(shot), "no search field at the top right of the console");
        Assert.True(ConsoleButtonPixels(shot) > 2000, $"only {ConsoleButtonPixels(shot)} pixels of console buttons");
    }

    [WindowFact]
    public void The_same_clicks_open_nothing_in_a_normal_run()
    {
        Texture shot = RunAndClick("normal.png");

        Assert.False(IsSearchField(shot));
        Assert.True(ConsoleButtonPixels(shot) < 100, $"{ConsoleButtonPixels(shot)} pixels of console buttons");
    }

    /// <summary>
    /// Runs the game in the 540 x 960 window, clicks three times in its top-right corner beside the menu's
    /// buttons (pressing and releasing over a few frames, as a hand does) and gives the screenshot taken at its
    /// last frame.
    /// </summary>
    private Texture RunAndClick(string name, params string[] options)
    {
        using var display = new VirtualDisplay();
        string shot = Path.Combine(_folder, name);
        var arguments = options.Concat(["--data-dir", TermsAccepted.In(Path.Combine(_folder, "data-" + name)), "--screenshot", shot, "--frames", "420"]).ToArray();

        GameProcess.Result run = GameProcess.RunWhile(display.Display, ClickCorner, arguments);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Texture? picture = Texture.FromPng(File.ReadAllBytes(shot), name, out string error);
        Assert.True(picture is not null, error);
        return picture;
    }

    private static void ClickCorner(string display)
    {
        string window = Xdotool(display, "search", "--sync", "--name", "^Style Duel$").Split('\n')[0].Trim();
        // The window shows before its first frames have run; clicks before them would be lost.
        Thread.Sleep(1500);
        for (int i = 0; i < 3; i++)
        {
            Xdotool(display, "mousemove", "--window", window, "515", "220");
            Xdotool(display, "mousedown", "1");
            Thread.Sleep(120);
            Xdotool(display, "mouseup", "1");
            Thread.Sleep(120);
        }
    }

    private static string Xdotool(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(30_000)) process.Kill();
        return output;
    }

    /// <summary>The console's search field: a light box near the top right, under the top tenth kept free.</summary>
    private static bool IsSearchField(Texture shot)
    {
        Color c = shot.GetPixel((int)(shot.Width * 0.85f), shot.Height - (int)(shot.Height * 0.128f));
        return c.R > 0.85f && c.G > 0.85f && c.B > 0.85f;
    }

    /// <summary>Pixels of the console's button colour over its darkened backdrop.</summary>
    private static int ConsoleButtonPixels(Texture shot)
    {
        int count = 0;
        for (int y = 0; y < shot.Height; y++)
            for (int x = 0; x < shot.Width; x++)
            {
                Color c = shot.GetPixel(x, y);
                if (Math.Abs(c.R - 0.2375f) < 0.025f && Math.Abs(c.G - 0.2375f) < 0.025f && Math.Abs(c.B - 0.285f) < 0.025f) count++;
            }
        return count;
    }
}
