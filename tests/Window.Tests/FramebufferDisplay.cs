using System.Buffers.Binary;
using System.Diagnostics;

namespace StyleDuel.Window.Tests;

/// <summary>
/// A private Xvfb that keeps its screen in a file (its frame-buffer directory), so a test can look at the window
/// at any moment while the game runs, as a person watching it would, without a screenshot tool.
/// </summary>
public sealed class FramebufferDisplay : IDisposable
{
    public const string XvfbPath = "/usr/bin/Xvfb";
    public const string XdotoolPath = "/usr/bin/xdotool";
    private static readonly TimeSpan StartTimeout = TimeSpan.FromSeconds(15);

    private readonly Process _xvfb;
    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-fb-").FullName;

    public FramebufferDisplay()
    {
        var start = new ProcessStartInfo(XvfbPath) { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
        foreach (string argument in new[] { "-displayfd", "1", "-screen", "0", "1280x1024x24", "-fbdir", _folder, "-nolisten", "tcp" })
            start.ArgumentList.Add(argument);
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

    public string Display { get; }

    /// <summary>Why these tests cannot run here, or null when they can.</summary>
    public static string? WhyUnavailable() =>
        !File.Exists(XvfbPath) ? "needs Xvfb (Debian package xvfb)" : !File.Exists(XdotoolPath) ? "needs xdotool (Debian package xdotool)" : null;

    /// <summary>The screen's pixels in a rectangle (top-left origin), as 0xRRGGBB values, read from the live frame buffer.</summary>
    public int[,] Capture(int left, int top, int width, int height)
    {
        byte[] file = ReadScreen();
        uint U(int field) => BinaryPrimitives.ReadUInt32BigEndian(file.AsSpan(field * 4, 4));
        int headerSize = (int)U(0), bitsPerPixel = (int)U(11), bytesPerLine = (int)U(12), colours = (int)U(19);
        if (bitsPerPixel != 32) throw new InvalidOperationException($"the frame buffer has {bitsPerPixel} bits per pixel, not 32");
        int data = headerSize + colours * 12;
        var pixels = new int[height, width];
        for (int y = 0; y < height; y++)
        {
            for (int x = 0; x < width; x++)
            {
                int at = data + (top + y) * bytesPerLine + (left + x) * 4;
                pixels[y, x] = file[at + 2] << 16 | file[at + 1] << 8 | file[at];
            }
        }
        return pixels;
    }

    public void Dispose()
    {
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
        Directory.Delete(_folder, recursive: true);
    }

    private byte[] ReadScreen()
    {
        using var stream = new FileStream(Path.Combine(_folder, "Xvfb_screen0"), FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        var bytes = new byte[stream.Length];
        stream.ReadExactly(bytes);
        return bytes;
    }
}
