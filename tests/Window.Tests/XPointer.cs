using System.Diagnostics;

namespace StyleDuel.Window.Tests;

/// <summary>
/// Real pointer input, and typed text, into a window of the X display through xdotool. A click holds the button
/// down for a moment, since an instant press and release can fall between two frames and never be seen.
/// </summary>
public static class XPointer
{
    internal const string XdotoolPath = "/usr/bin/xdotool";
    private static readonly TimeSpan Press = TimeSpan.FromMilliseconds(150);

    /// <summary>Why real pointer input is not possible here, or null when it is.</summary>
    public static string? WhyUnavailable() =>
        VirtualDisplay.WhyUnavailable() ?? (File.Exists(XdotoolPath) ? null : "pointer tests need xdotool (Debian package xdotool)");

    /// <summary>The id of the first window named exactly <paramref name="title"/>, waiting for it to open.</summary>
    public static string WaitForWindow(string display, string title, TimeSpan timeout)
    {
        var until = DateTime.UtcNow + timeout;
        while (DateTime.UtcNow < until)
        {
            var found = Run(display, "search", "--onlyvisible", "--name", "^" + title + "$").Split('\n', StringSplitOptions.RemoveEmptyEntries);
            if (found.Length > 0) return found[0];
            Thread.Sleep(100);
        }
        throw new TimeoutException($"no window named \"{title}\" opened within {timeout.TotalSeconds} s");
    }

    /// <summary>Presses and releases the left button at a point of the window, in its own pixels.</summary>
    public static void Click(string display, string window, int x, int y)
    {
        Run(display, "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture),
            y.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Thread.Sleep(Press);
        Run(display, "mousedown", "1");
        Thread.Sleep(Press);
        Run(display, "mouseup", "1");
    }

    /// <summary>Presses at one point of the window, moves steadily to another over a few frames, and releases there.</summary>
    public static void Drag(string display, string window, (int X, int Y) from, (int X, int Y) to, int steps = 12)
    {
        Move(display, window, from.X, from.Y);
        Thread.Sleep(Press);
        Run(display, "mousedown", "1");
        for (int i = 1; i <= steps; i++)
        {
            Thread.Sleep(40);
            Move(display, window, from.X + (to.X - from.X) * i / steps, from.Y + (to.Y - from.Y) * i / steps);
        }
        Thread.Sleep(Press);
        Run(display, "mouseup", "1");
    }

    /// <summary>Types text into the window, key by key, as a person at the keyboard; the window takes the focus first.</summary>
    public static void Type(string display, string window, string text)
    {
        Run(display, "windowfocus", "--sync", window);
        Run(display, "type", "--delay", "80", text);
    }

    private static void Move(string display, string window, int x, int y) =>
        Run(display, "mousemove", "--window", window, x.ToString(System.Globalization.CultureInfo.InvariantCulture),
            y.ToString(System.Globalization.CultureInfo.InvariantCulture));

    internal static string Run(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo(XdotoolPath) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (var argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using var process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        var output = process.StandardOutput.ReadToEnd();
        process.WaitForExit();
        return output;
    }
}
