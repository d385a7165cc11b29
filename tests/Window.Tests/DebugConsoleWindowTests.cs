using System.Diagnostics;
using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>The debug console opened in the real window by three real clicks in its top-right corner.</summary>
public sealed class DebugConsoleWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-console-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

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
