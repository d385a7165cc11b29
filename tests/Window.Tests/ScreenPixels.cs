using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>Screenshots of the game's window and the colours at points of them, counted from the top left corner.</summary>
public static class ScreenPixels
{
    /// <summary>Runs the game to its screenshot in <paramref name="folder"/> and loads it.</summary>
    public static Texture Shot(VirtualDisplay display, string folder, string data, string name, params string[] arguments)
    {
        string shot = Path.Combine(folder, name);
        GameProcess.Result run = GameProcess.Run(display.Display, [.. arguments, "--data-dir", data, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        return Load(shot);
    }

    public static Texture Load(string path)
    {
        Texture? picture = Texture.FromPng(File.ReadAllBytes(path), Path.GetFileName(path), out string error);
        Assert.True(picture is not null, error);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        return picture;
    }

    /// <summary>The pixel at (x, y) counted from the picture's top left corner, as the screen shows it.</summary>
    public static (int R, int G, int B) Pixel(Texture picture, int x, int y)
    {
        var c = picture.GetPixel(x, picture.Height - 1 - y);
        return (Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B));
    }

    public static bool IsGreen((int R, int G, int B) c) => c.G > c.R + 60 && c.G > c.B;

    public static bool IsPink((int R, int G, int B) c) => c.R > 230 && c.G < 140 && c.B > 120;

    public static bool IsWhite((int R, int G, int B) c) => c.R > 235 && c.G > 235 && c.B > 235;

    public static bool IsPlum((int R, int G, int B) c) => Math.Abs(c.R - 74) < 12 && Math.Abs(c.G - 44) < 12 && Math.Abs(c.B - 58) < 12;
}
