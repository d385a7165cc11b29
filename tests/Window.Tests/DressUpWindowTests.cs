using System.Diagnostics;
using System.Globalization;
using System.Text;
using StyleDuel.Scene.UI;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The dress-up screen in the real window, driven by real pointer input: a tab tapped, the list dragged, three
/// cells tapped, and the window's own pixels looked at after each step.
/// </summary>
public sealed class DressUpWindowTests : IDisposable
{
    // The window shows the 1080 x 1920 reference canvas at half size.
    private const float SCALE = 0.5f;
    // Left of the item list, where only the model and the background are.
    private const int MODEL_LEFT = 60, MODEL_TOP = 200, MODEL_WIDTH = 260, MODEL_HEIGHT = 600;

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-dressup-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [FramebufferFact]
    public void A_tab_a_drag_of_the_list_and_three_cell_taps_each_change_what_the_window_shows()
    {
        using var display = new FramebufferDisplay();
        using Process game = GameProcess.Start(display.Display, out StringBuilder output,
            "--demo", "dressup", "--data-dir", TermsAccepted.In(Path.Combine(_folder, "data")), "--frames", "100000");
        try
        {
            // Waits with a timeout: a game that failed to start must fail the test, not hang it.
            string window = XPointer.WaitForWindow(display.Display, "Style Duel", TimeSpan.FromSeconds(60));
            var (left, top) = WindowPosition(display.Display, window);
            int[,] Window() => display.Capture(left, top, 540, 960);
            // The main menu's start button shines on a loop, so the window keeps still only once the demo's match
            // has opened and the dress-up screen has finished sliding in. Until its first frame the window shows
            // nothing and keeps still too, so this first wait asks to have seen the picture move.
            WaitUntilStill(Window, mustSeeChange: true);
            int[,] Model() => display.Capture(left + MODEL_LEFT, top + MODEL_TOP, MODEL_WIDTH, MODEL_HEIGHT);
            int[,] List() => display.Capture(left + (int)(ListCentreX - 50), top + (int)(ListTop * SCALE), 100, 500);

            var listBefore = List();
            Click(display.Display, window, TabX(1), TabY);
            WaitUntilStill(Window);
            var listOfTops = List();
            Assert.True(Changed(listBefore, listOfTops) > 400, "tapping the second tab did not change the list");

            // The list follows the finger while it is held (a list shorter than its panel springs back after), and
            // lets go at its start, where the cells' places are known.
            var scrolled = Drag(display.Display, window, ListCentreX, 700, ListCentreX, 420, List);
            Assert.True(Changed(listOfTops, scrolled) > 400, "dragging the list did not move it");
            WaitUntilStill(Window);

            var before = Model();
            foreach (var (row, column) in new[] { (0, 1), (1, 0), (1, 1) })
            {
                Click(display.Display, window, CellX(column), CellY(row));
                WaitUntilStill(Window);
                var after = Model();
                int changed = Changed(before, after);
                Assert.True(changed > 300, $"tapping the cell at row {row}, column {column} changed only {changed} pixels of the model");
                before = after;
            }
        }
        finally
        {
            if (!game.HasExited) game.Kill(entireProcessTree: true);
            game.WaitForExit();
        }
        Assert.DoesNotContain("Exception", output.ToString());
    }

    /// <summary>Waits until two captures 0.6 s apart are alike, so a step's slides and sparkles have played out.</summary>
    private static void WaitUntilStill(Func<int[,]> capture, bool mustSeeChange = false)
    {
        var watch = Stopwatch.StartNew();
        int[,] last = capture();
        bool isChangeSeen = !mustSeeChange;
        while (watch.Elapsed < TimeSpan.FromSeconds(60))
        {
            Thread.Sleep(600);
            int[,] now = capture();
            if (Changed(last, now) == 0)
            {
                if (isChangeSeen) return;
            }
            else isChangeSeen = true;
            last = now;
        }
        throw new TimeoutException("the window never kept still");
    }

    // The shipped game's settled switches show the two-column list, as wide as two cells from the right edge, and
    // every part of the screen stands above the advert banner's strip.
    private static float ListLeft => 1080f - ScreenInGameLayout.LIST_TWO_COLUMNS_WIDTH + ItemListLayout.PADDING;

    private static float ListCentreX => (1080f - ScreenInGameLayout.LIST_TWO_COLUMNS_WIDTH / 2f) * SCALE;

    private static float ListTop => ScreenInGameLayout.LIST_TOP;

    private static float TabX(int index) =>
        (15f + ItemListLayout.PADDING + index * (ScreenInGameLayout.TAB + 14f) + ScreenInGameLayout.TAB / 2f) * SCALE;

    private static float TabY => (1920f - AdBannerLayout.HEIGHT - 44f - ScreenInGameLayout.TAB / 2f) * SCALE;

    /// <summary>The middle of a column of the list's rows (row 0, column 0 is the take-off cell).</summary>
    private static float CellX(int column) => (ListLeft + (column + 0.5f) * (ItemListLayout.CELL_TWO_COLUMNS + ItemListLayout.SPACING)) * SCALE;

    /// <summary>The middle of a row of a list at its start.</summary>
    private static float CellY(int row) =>
        (ListTop + ItemListLayout.PADDING + row * (ItemListLayout.CELL_TWO_COLUMNS + ItemListLayout.SPACING) + ItemListLayout.CELL_TWO_COLUMNS / 2f) * SCALE;

    private static (int Left, int Top) WindowPosition(string display, string window)
    {
        var lines = Xdotool(display, "getwindowgeometry", "--shell", window).Split('\n');
        int Value(string key) => int.Parse(lines.First(l => l.StartsWith(key + "=", StringComparison.Ordinal))[(key.Length + 1)..], CultureInfo.InvariantCulture);
        return (Value("X"), Value("Y"));
    }

    /// <summary>A press held over a few frames, as a hand does: raylib polls the button once a frame.</summary>
    private static void Click(string display, string window, float x, float y)
    {
        Xdotool(display, "mousemove", "--window", window, Px(x), Px(y));
        Thread.Sleep(80);
        Xdotool(display, "mousedown", "1");
        Thread.Sleep(80);
        Xdotool(display, "mouseup", "1");
    }

    /// <summary>A press, a slow move and a release; <paramref name="whileHeld"/> looks at the window before the release.</summary>
    private static int[,] Drag(string display, string window, float x0, float y0, float x1, float y1, Func<int[,]> whileHeld)
    {
        Xdotool(display, "mousemove", "--window", window, Px(x0), Px(y0));
        Thread.Sleep(80);
        Xdotool(display, "mousedown", "1");
        Thread.Sleep(80);
        const int steps = 12;
        for (int i = 1; i <= steps; i++)
        {
            Xdotool(display, "mousemove", "--window", window, Px(x0 + (x1 - x0) * i / steps), Px(y0 + (y1 - y0) * i / steps));
            Thread.Sleep(30);
        }
        Thread.Sleep(200);
        var held = whileHeld();
        Xdotool(display, "mouseup", "1");
        return held;
    }

    private static string Px(float value) => ((int)MathF.Round(value)).ToString(CultureInfo.InvariantCulture);

    /// <summary>How many pixels differ clearly between two captures of one place.</summary>
    private static int Changed(int[,] a, int[,] b)
    {
        int count = 0;
        for (int y = 0; y < a.GetLength(0); y++)
        {
            for (int x = 0; x < a.GetLength(1); x++)
            {
                int p = a[y, x], q = b[y, x];
                int d = Math.Abs((p >> 16 & 255) - (q >> 16 & 255)) + Math.Abs((p >> 8 & 255) - (q >> 8 & 255)) + Math.Abs((p & 255) - (q & 255));
                if (d > 60) count++;
            }
        }
        return count;
    }

    private static string Xdotool(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo(FramebufferDisplay.XdotoolPath) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        string text = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(30_000)) process.Kill();
        return text;
    }
}
