using System.Diagnostics;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The X display window tests draw on: the session's own when DISPLAY is set, otherwise a private Xvfb started
/// for the test run (it picks a free display number itself and reports it) and stopped afterwards.
/// </summary>
public sealed class VirtualDisplay : IDisposable
{
    private const string XvfbPath = "/usr/bin/Xvfb";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process? _xvfb;

    public VirtualDisplay() : this(null)
    {
    }

    /// <summary>
    /// With <paramref name="frameBufferFolder"/>, always a private Xvfb that keeps its screen as a file in that folder
    /// (see <see cref="FramebufferDisplay"/>).
    /// </summary>
    public VirtualDisplay(string? frameBufferFolder)
    {
        string? existing = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(existing) && frameBufferFolder is null)
        {
            Display = existing;
            return;
        }
        string xvfb = FindXvfb() ?? throw new InvalidOperationException(WhyUnavailable());
        // Each display of a run gets a number of its own, never one an earlier display of the run had: a server
        // still going away on a number could otherwise take the socket of the next one with it, and its game would
        // find no display there. A number another program holds makes Xvfb give up, and the next is tried.
        for (int attempt = 0; attempt < 20; attempt++)
        {
            int number = Interlocked.Increment(ref s_nextNumber);
            if (File.Exists($"/tmp/.X{number}-lock")) continue;
            var started = TryStart(xvfb, number, frameBufferFolder);
            if (started is null) continue;
            _xvfb = started;
            Display = ":" + number;
            return;
        }
        throw new InvalidOperationException($"Xvfb did not start on any of 20 display numbers within {StartTimeout.TotalSeconds} s each");
    }

    // Starts high and at a random place, away from the numbers sessions and other tools pick.
    private static int s_nextNumber = Random.Shared.Next(200, 900) * 10;

    /// <summary>Xvfb on display <paramref name="number"/>, once it reports it is ready; null when it does not.</summary>
    private static Process? TryStart(string xvfb, int number, string? frameBufferFolder)
    {
        var start = new ProcessStartInfo(xvfb)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd 1: Xvfb writes the display's number to standard output once it is ready. -noreset: by default
        // the server starts over each time its last client leaves (the readiness probe, a game a test starts twice),
        // and a game connecting in that moment finds no display.
        foreach (string argument in new[] { ":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture), "-displayfd", "1", "-noreset", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }
        if (frameBufferFolder is not null)
        {
            start.ArgumentList.Add("-fbdir");
            start.ArgumentList.Add(frameBufferFolder);
        }
        var process = Process.Start(start);
        if (process is null) return null;
        _ = process.StandardError.ReadToEndAsync();
        Task<string?> line = process.StandardOutput.ReadLineAsync();
        if (line.Wait(StartTimeout) && int.TryParse(line.Result, out int ready) && ready == number && IsReachable(number)) return process;
        Stop(process);
        return null;
    }

    /// <summary>
    /// Whether a client can talk to the server: it has been seen to report itself ready and then refuse the game's
    /// connection, so where xdotool is at hand a first client asks for the screen's size, for a few seconds.
    /// </summary>
    private static bool IsReachable(int number)
    {
        if (!File.Exists(XPointer.XdotoolPath)) return true;
        string display = ":" + number.ToString(System.Globalization.CultureInfo.InvariantCulture);
        var until = DateTime.UtcNow + TimeSpan.FromSeconds(5);
        do
        {
            if (XPointer.Run(display, "getdisplaygeometry").Trim().Length > 0) return true;
            Thread.Sleep(100);
        }
        while (DateTime.UtcNow < until);
        return false;
    }

    /// <summary>The value of DISPLAY for a child process.</summary>
    public string Display { get; }

    /// <summary>Why window tests cannot run here, or null when they can.</summary>
    public static string? WhyUnavailable() =>
        !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) || FindXvfb() is not null
            ? null
            : "window tests need an X display: none is set and Xvfb is not installed (Debian package xvfb)";

    public void Dispose()
    {
        if (_xvfb is not null) Stop(_xvfb);
    }

    /// <summary>Asks the server to stop, so it removes its lock and socket, and kills it if it does not.</summary>
    private static void Stop(Process xvfb)
    {
        try
        {
            if (!xvfb.HasExited)
            {
                if (Terminate(xvfb.Id) != 0 || !xvfb.WaitForExit(5000))
                {
                    xvfb.Kill();
                    xvfb.WaitForExit(5000);
                }
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        xvfb.Dispose();
    }

    [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "kill")]
    private static extern int Kill(int pid, int signal);

    private static int Terminate(int pid) => Kill(pid, 15);

    private static string? FindXvfb()
    {
        if (File.Exists(XvfbPath))
        {
            return XvfbPath;
        }
        string? path = Environment.GetEnvironmentVariable("PATH");
        return path?.Split(Path.PathSeparator).Select(dir => Path.Combine(dir, "Xvfb")).FirstOrDefault(File.Exists);
    }
}
