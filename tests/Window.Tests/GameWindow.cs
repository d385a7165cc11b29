using System.Diagnostics;
using System.Globalization;
using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The game's window on an X display, found by its title, driven by real pointer input through xdotool and read back
/// through X. Places are given on the game's 1080 x 1920 reference canvas, measured from its top left, and mapped
/// into the window's 9:16 view.
/// </summary>
public sealed class GameWindow
{
    public const float ReferenceWidth = 1080f;
    public const float ReferenceHeight = 1920f;

    private static readonly TimeSpan ToolTimeout = TimeSpan.FromSeconds(10);

    private readonly string _display;

    private GameWindow(string display, long id)
    {
        _display = display;
        Id = id;
    }

    public long Id { get; }

    /// <summary>Whether xdotool is installed (the Debian package of that name).</summary>
    public static bool IsXdotoolAvailable =>
        Environment.GetEnvironmentVariable("PATH")?.Split(Path.PathSeparator).Any(dir => File.Exists(Path.Combine(dir, "xdotool"))) == true;

    /// <summary>Waits for a window of exactly that title to show a picture; fails with the game's output when none does.</summary>
    public static GameWindow Find(string display, string title, RunningGame game, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        while (clock.Elapsed < timeout && !game.HasExited)
        {
            string found = Xdotool(display, "search", "--onlyvisible", "--name", "^" + title + "$").Trim();
            foreach (string line in found.Split('\n', StringSplitOptions.RemoveEmptyEntries))
            {
                if (long.TryParse(line, NumberStyles.None, CultureInfo.InvariantCulture, out long id) && XWindowGrab.Grab(display, id) is not null)
                {
                    return new GameWindow(display, id);
                }
            }
            Thread.Sleep(200);
        }
        throw new InvalidOperationException($"no window \"{title}\" within {timeout.TotalSeconds} s:\n{game.Output}");
    }

    /// <summary>A press and, 80 ms later, a release: the window reads the button once a frame, so an instant click can be lost.</summary>
    public void Click(float x, float y)
    {
        var picture = Grab();
        var (px, py) = ToWindow(picture, x, y);
        Xdotool(_display, "mousemove", "--window", Id.ToString(CultureInfo.InvariantCulture), Invariant(px), Invariant(py));
        Thread.Sleep(50);
        Xdotool(_display, "mousedown", "1");
        Thread.Sleep(80);
        Xdotool(_display, "mouseup", "1");
    }

    public Texture Grab() => XWindowGrab.Grab(_display, Id) ?? throw new InvalidOperationException("the game window can no longer be read");

    /// <summary>The first picture that shows what <paramref name="isShown"/> looks for, or the last one after the timeout.</summary>
    public Texture WaitFor(Func<Texture, bool> isShown, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        var picture = Grab();
        while (!isShown(picture) && clock.Elapsed < timeout)
        {
            Thread.Sleep(150);
            picture = Grab();
        }
        return picture;
    }

    /// <summary>The picture once an area of it stops changing (transitions over), or after the timeout as it is then.</summary>
    public Texture WaitForSteady(ReferenceArea area, TimeSpan timeout)
    {
        var clock = Stopwatch.StartNew();
        var last = Grab();
        while (clock.Elapsed < timeout)
        {
            Thread.Sleep(150);
            var next = Grab();
            if (Pictures.ChangedShare(last, next, area) == 0f)
            {
                return next;
            }
            last = next;
        }
        return last;
    }

    /// <summary>A reference-canvas point in window pixels (x from the left, y from the top), inside the letterboxed view.</summary>
    public static (int X, int Y) ToWindow(Texture window, float x, float y)
    {
        float scale = MathF.Min(window.Width / ReferenceWidth, window.Height / ReferenceHeight);
        float left = (window.Width - ReferenceWidth * scale) / 2f;
        float top = (window.Height - ReferenceHeight * scale) / 2f;
        return ((int)MathF.Round(left + x * scale), (int)MathF.Round(top + y * scale));
    }

    private static string Invariant(int value) => value.ToString(CultureInfo.InvariantCulture);

    private static string Xdotool(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }
        start.Environment["DISPLAY"] = display;
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        Task<string> output = process.StandardOutput.ReadToEndAsync();
        _ = process.StandardError.ReadToEndAsync();
        if (!process.WaitForExit(ToolTimeout))
        {
            process.Kill();
            throw new TimeoutException("xdotool " + string.Join(' ', arguments) + " did not finish");
        }
        return output.Result;
    }
}
