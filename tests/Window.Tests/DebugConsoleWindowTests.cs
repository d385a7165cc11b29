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
    /// Runs the game in the 540 x 960 window, waits for the main menu, clicks three times in the window's top-right
    /// corner beside the menu's buttons and gives the first picture showing the console's search field, or the last
    /// one after a few seconds without it. The picture is kept under window-shots/console-corner.
    /// </summary>
    private Texture RunAndClick(string name, params string[] options)
    {
        using var display = new VirtualDisplay();
        var arguments = options.Concat(["--data-dir", TermsAccepted.In(Path.Combine(_folder, "data-" + name))]).ToArray();
        Texture? shot = null;

        GameProcess.RunSteps(display.Display, shown =>
        {
            var window = GameWindow.Find(shown, "Style Duel", TimeSpan.FromSeconds(60));
            window.WaitFor(picture => Pictures.DistinctColours(picture, s_topBarArea) >= 20, TimeSpan.FromSeconds(30));
            window.WaitForSteady(s_topBarArea, Steady);
            for (int i = 0; i < 3; i++) window.Click(CornerX, CornerY);
            shot = window.WaitFor(IsSearchField, Steady);
        }, arguments);

        Assert.NotNull(shot);
        string corner = Path.Combine(AppContext.BaseDirectory, "window-shots", "console-corner");
        Directory.CreateDirectory(corner);
        File.WriteAllBytes(Path.Combine(corner, name), shot.EncodePng());
        return shot;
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
