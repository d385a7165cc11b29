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
        var start = new ProcessStartInfo(FindXvfb() ?? throw new InvalidOperationException(WhyUnavailable()))
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // -displayfd 1: Xvfb chooses a free display and writes its number to standard output once it is ready.
        foreach (string argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-nolisten", "tcp" })
        {
            start.ArgumentList.Add(argument);
        }
        if (frameBufferFolder is not null)
        {
            start.ArgumentList.Add("-fbdir");
            start.ArgumentList.Add(frameBufferFolder);
        }
        _xvfb = Process.Start(start) ?? throw new InvalidOperationException("Xvfb did not start");
        _ = _xvfb.StandardError.ReadToEndAsync();
        Task<string?> line = _xvfb.StandardOutput.ReadLineAsync();
        if (!line.Wait(StartTimeout) || !int.TryParse(line.Result, out int number))
        {
            Dispose();
            throw new InvalidOperationException($"Xvfb did not report a display within {StartTimeout.TotalSeconds} s");
        }
        Display = ":" + number;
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
        if (_xvfb is null)
        {
            return;
        }
        try
        {
            if (!_xvfb.HasExited)
            {
                _xvfb.Kill();
                _xvfb.WaitForExit(5000);
            }
        }
        catch (InvalidOperationException)
        {
            // Already gone.
        }
        _xvfb.Dispose();
    }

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
