using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>The world map opened from the main menu's bar by a real click and scrolled by a real drag.</summary>
public sealed class WorldMapWindowTests : IDisposable
{
    // Where the 540 x 960 window shows the menu's world-map bar, and the list of cities under the map's header.
    private const int BAR_X = 270, BAR_Y = 505;
    private const int LIST_TOP = 130;

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-worldmap-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void The_bar_opens_the_map_and_a_drag_scrolls_it_up_the_cities()
    {
        Texture opened = RunAndClick("opened.png", drag: false);
        Texture dragged = RunAndClick("dragged.png", drag: true);

        Assert.True(IsMapHeader(opened), "the map's header with its back button is not at the top of the window");
        Assert.True(IsMapHeader(dragged), "after the drag the map's header is not at the top of the window");
        float moved = ChangedShare(opened, dragged);
        Assert.True(moved > 0.2f, $"the drag moved only {moved:P0} of the list");
    }

    /// <summary>
    /// A first start in the 540 x 960 window: a click on the world-map bar and, when asked, a drag down the list
    /// (which brings the cities above into view); the screenshot is taken at the last frame.
    /// </summary>
    private Texture RunAndClick(string name, bool drag)
    {
        using var display = new VirtualDisplay();
        string shot = Path.Combine(_folder, name);
        // Enough frames for the clicks and the drag to be over, and the list to have come to rest, before the picture.
        string frames = drag ? "600" : "420";
        string[] arguments = ["--data-dir", Path.Combine(_folder, "data-" + name), "--screenshot", shot, "--frames", frames];

        GameProcess.Result run = GameProcess.RunWhile(display.Display, screen =>
        {
            string window = Xdotool.Window(screen);
            // The window shows before its first frames have run, and the menu fades in.
            Thread.Sleep(2000);
            Xdotool.Click(screen, window, BAR_X, BAR_Y);
            Thread.Sleep(1500);
            if (drag) Xdotool.Drag(screen, window, 300, 300, 300, 800);
        }, arguments);

        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Texture? picture = Texture.FromPng(File.ReadAllBytes(shot), name, out string error);
        Assert.True(picture is not null, error);
        return picture;
    }

    /// <summary>The header's blue back button at the top left, over the header's white.</summary>
    private static bool IsMapHeader(Texture shot)
    {
        Color back = shot.GetPixel(40, shot.Height - 50);
        Color header = shot.GetPixel(450, shot.Height - 20);
        return back.B > 0.7f && back.R < 0.5f && header.R > 0.9f && header.G > 0.9f && header.B > 0.9f;
    }

    /// <summary>The share of the list's pixels that differ between the two pictures.</summary>
    private static float ChangedShare(Texture a, Texture b)
    {
        int changed = 0, total = 0;
        for (int y = 0; y < a.Height - LIST_TOP; y += 4)
            for (int x = 0; x < a.Width; x += 4)
            {
                Color p = a.GetPixel(x, y), q = b.GetPixel(x, y);
                if (Math.Abs(p.R - q.R) + Math.Abs(p.G - q.G) + Math.Abs(p.B - q.B) > 0.15f) changed++;
                total++;
            }
        return (float)changed / total;
    }
}
