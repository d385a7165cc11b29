using System.Diagnostics;

namespace StyleDuel.Window.Tests;

/// <summary>Real pointer input into the game's window through xdotool, as a hand gives it.</summary>
public static class Xdotool
{
    public const string WINDOW_NAME = "^Style Duel$";

    /// <summary>Runs xdotool on the display and gives what it printed.</summary>
    public static string Run(string display, params string[] arguments)
    {
        var start = new ProcessStartInfo("xdotool") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in arguments) start.ArgumentList.Add(argument);
        start.Environment["DISPLAY"] = display;
        using Process process = Process.Start(start) ?? throw new InvalidOperationException("xdotool did not start");
        string output = process.StandardOutput.ReadToEnd();
        if (!process.WaitForExit(30_000)) process.Kill();
        return output;
    }

    /// <summary>The game's window, once it is there.</summary>
    public static string Window(string display) => Run(display, "search", "--sync", "--name", WINDOW_NAME).Split('\n')[0].Trim();

    /// <summary>
    /// A click at (<paramref name="x"/>, <paramref name="y"/>) of the window: pressed and released over a few frames,
    /// since the game reads the button once a frame.
    /// </summary>
    public static void Click(string display, string window, int x, int y)
    {
        Run(display, "mousemove", "--window", window, Text(x), Text(y));
        Run(display, "mousedown", "1");
        Thread.Sleep(120);
        Run(display, "mouseup", "1");
        Thread.Sleep(120);
    }

    /// <summary>A press at one point, a steady move to another over <paramref name="steps"/> frames' worth of time, and the release.</summary>
    public static void Drag(string display, string window, int x0, int y0, int x1, int y1, int steps = 12)
    {
        Run(display, "mousemove", "--window", window, Text(x0), Text(y0));
        Run(display, "mousedown", "1");
        Thread.Sleep(80);
        for (int i = 1; i <= steps; i++)
        {
            Run(display, "mousemove", "--window", window, Text(x0 + (x1 - x0) * i / steps), Text(y0 + (y1 - y0) * i / steps));
            Thread.Sleep(40);
        }
        Thread.Sleep(80);
        Run(display, "mouseup", "1");
    }

    private static string Text(int value) => value.ToString(System.Globalization.CultureInfo.InvariantCulture);
}
