/*
 * Runs the game's widget gallery on a virtual display for 90 frames, decodes the screenshot it
 * saves, and counts the distinct colours in a rectangle around each widget. An area that stayed
 * blank or flat has too few colours and fails by name.
 */
using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

public sealed class GalleryScreenshotTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-gallery-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_gallery_screenshot_shows_something_in_every_widget_area()
    {
        using var display = new VirtualDisplay();
        string shot = Path.Combine(_folder, "gallery.png");

        GameProcess.Result run = GameProcess.Run(display.Display,
            "--data-dir", Path.Combine(_folder, "data"), "--gallery", "--screenshot", shot, "--frames", "90");

        // Checked before the file is read, so a crashed run reports the game's own output instead
        // of a missing screenshot.
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Texture? picture = Texture.FromPng(File.ReadAllBytes(shot), "gallery", out string error);
        Assert.True(picture is not null, error);
        // Areas of the portrait view as fractions (left, top, right, bottom, measured from the top left).
        var areas = new (string Name, float L, float T, float R, float B)[]
        {
            ("fills", 0.05f, 0.08f, 0.95f, 0.2f), ("buttons", 0.03f, 0.26f, 0.97f, 0.31f),
            ("rich text", 0.05f, 0.35f, 0.95f, 0.41f), ("input field", 0.03f, 0.45f, 0.7f, 0.49f),
            ("layout row", 0.03f, 0.52f, 0.97f, 0.56f), ("list", 0.05f, 0.6f, 0.47f, 0.96f),
            ("scratch card", 0.56f, 0.6f, 0.94f, 0.8f), ("popup", 0.57f, 0.86f, 0.93f, 0.96f),
        };
        foreach (var (name, l, t, r, b) in areas)
        {
            int colours = DistinctColours(picture, l, t, r, b);
            Assert.True(colours >= 20, $"the {name} area shows only {colours} colours");
        }
    }

    private static int DistinctColours(Texture picture, float left, float top, float right, float bottom)
    {
        var seen = new HashSet<Color>();
        // The areas are measured from the top but the texture's rows count from the bottom, so the
        // fractions are flipped: in a picture 960 high, top 0.08 and bottom 0.2 cover rows 768 to
        // 882.
        for (int y = (int)((1 - bottom) * picture.Height); y < (int)((1 - top) * picture.Height); y++)
            for (int x = (int)(left * picture.Width); x < (int)(right * picture.Width); x++)
                seen.Add(picture.GetPixel(x, y));
        return seen.Count;
    }
}
