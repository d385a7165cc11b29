using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The terms panel, the banner and an interstitial in the real window, with a real click on Accept. The
/// view is 540 x 960 pixels: half the 1080 x 1920 reference of the layouts.
/// </summary>
public sealed class AdvertConsentWindowTests : IDisposable
{
    private const string Title = "Style Duel";
    private const int AcceptX = 270;
    private const int AcceptY = 655;

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-adverts-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PointerFact]
    public void The_first_start_shows_the_terms_clicking_accept_reveals_the_menu_with_its_banner_and_the_next_start_goes_straight_there()
    {
        using var display = new VirtualDisplay();
        string data = Path.Combine(_folder, "data");

        Texture terms = Shot(display, Path.Combine(_folder, "first"), "terms.png", "--frames", "120");
        Assert.True(IsGreen(Pixel(terms, AcceptX, AcceptY)), "the terms panel's Accept button is not where it should be");
        Assert.True(IsWhite(Pixel(terms, 270, 300)), "no terms panel over the game");

        string menuShot = Path.Combine(_folder, "menu.png");
        var game = Task.Run(() => GameProcess.Run(display.Display, "--data-dir", data, "--screenshot", menuShot, "--frames", "600"));
        string window = XPointer.WaitForWindow(display.Display, Title, TimeSpan.FromSeconds(30));
        Thread.Sleep(TimeSpan.FromSeconds(3));
        XPointer.Click(display.Display, window, AcceptX, AcceptY);
        GameProcess.Result run = game.Result;
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Texture menu = Load(menuShot);
        Assert.True(IsPink(Pixel(menu, 270, 790)), "the main menu's play button is not there after Accept");
        Assert.False(IsWhite(Pixel(menu, 270, 300)), "the terms panel is still up after Accept");
        Assert.All(new[] { (90, 890), (120, 950), (400, 950) }, point => Assert.True(IsWhite(Pixel(menu, point.Item1, point.Item2)), "no banner strip"));

        Texture second = Shot(display, data, "second.png", "--frames", "60");
        Assert.True(IsPink(Pixel(second, 270, 790)), "the second start does not go straight to the main menu");
        Assert.False(IsWhite(Pixel(second, 270, 300)), "the second start shows the terms again");
    }

    [WindowFact]
    public void An_interstitial_covers_the_whole_game_with_its_house_advert_and_countdown()
    {
        using var display = new VirtualDisplay();
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // Consent rules do not apply to this player: no terms panel holds the game back.
        File.WriteAllText(Path.Combine(data, "ad-network.json"), "{ \"isConsentRulesApply\": false }");

        Texture advert = Shot(display, data, "advert.png", "--demo", "advert", "--frames", "240");

        Assert.All(new[] { (10, 500), (400, 950), (530, 900) }, point => Assert.True(IsPlum(Pixel(advert, point.Item1, point.Item2)), "the advert does not cover the game"));
        Assert.True(IsGreen(Pixel(advert, 160, 745)), "no house advert");
    }

    private Texture Shot(VirtualDisplay display, string data, string name, params string[] arguments)
    {
        string shot = Path.Combine(_folder, name);
        GameProcess.Result run = GameProcess.Run(display.Display, [.. arguments, "--data-dir", data, "--screenshot", shot]);
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        return Load(shot);
    }

    private static Texture Load(string path)
    {
        Texture? picture = Texture.FromPng(File.ReadAllBytes(path), Path.GetFileName(path), out string error);
        Assert.True(picture is not null, error);
        Assert.Equal((540, 960), (picture.Width, picture.Height));
        return picture;
    }

    /// <summary>The pixel at (x, y) counted from the picture's top left corner, as the screen shows it.</summary>
    private static (int R, int G, int B) Pixel(Texture picture, int x, int y)
    {
        var c = picture.GetPixel(x, picture.Height - 1 - y);
        return (Color.ToByte(c.R), Color.ToByte(c.G), Color.ToByte(c.B));
    }

    private static bool IsGreen((int R, int G, int B) c) => c.G > c.R + 60 && c.G > c.B;

    private static bool IsPink((int R, int G, int B) c) => c.R > 230 && c.G < 140 && c.B > 120;

    private static bool IsWhite((int R, int G, int B) c) => c.R > 235 && c.G > 235 && c.B > 235;

    private static bool IsPlum((int R, int G, int B) c) => Math.Abs(c.R - 74) < 12 && Math.Abs(c.G - 44) < 12 && Math.Abs(c.B - 58) < 12;
}
