using System.Buffers.Binary;

namespace StyleDuel.Window.Tests;

/// <summary>
/// A private Xvfb that keeps its screen in a file (its frame-buffer directory), so a test can look at the window
/// at any moment while the game runs, as a person watching it would, without a screenshot tool.
/// </summary>
public sealed class FramebufferDisplay : IDisposable
{
    public const string XvfbPath = "/usr/bin/Xvfb";
    public const string XdotoolPath = "/usr/bin/xdotool";

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-fb-").FullName;
    private readonly VirtualDisplay _display;

    public FramebufferDisplay() => _display = new VirtualDisplay(_folder);

    public string Display => _display.Display;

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
        _display.Dispose();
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
