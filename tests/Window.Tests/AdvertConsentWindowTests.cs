using StyleDuel.Engine;
using static StyleDuel.Window.Tests.ScreenPixels;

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

    // Inside the pulsing play button whichever menu layout the A/B step gives (with or without the map bar).
    private const int PlayX = 160;
    private const int PlayY = 690;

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
        GameProcess.Result run = GameProcess.RunWhile(display.Display, shown =>
        {
            string window = XPointer.WaitForWindow(shown, Title, TimeSpan.FromSeconds(30));
            // The window opens before its first frames, and the panel shows once the advert SDK has answered
            // that consent rules apply, half a second into the game; a click before then would be lost.
            Thread.Sleep(TimeSpan.FromSeconds(3.5));
            XPointer.Click(shown, window, AcceptX, AcceptY);
        }, "--data-dir", data, "--screenshot", menuShot, "--frames", "600");
        Assert.True(run.ExitCode == 0, $"exit code {run.ExitCode}:\n{run.Output}");
        Texture menu = Load(menuShot);
        Assert.True(IsPink(Pixel(menu, PlayX, PlayY)), "the main menu's play button is not there after Accept");
        Assert.False(IsWhite(Pixel(menu, 270, 300)), "the terms panel is still up after Accept");
        Assert.All(new[] { (90, 890), (120, 950), (400, 950) }, point => Assert.True(IsWhite(Pixel(menu, point.Item1, point.Item2)), "no banner strip"));

        Texture second = Shot(display, data, "second.png", "--frames", "60");
        Assert.True(IsPink(Pixel(second, PlayX, PlayY)), "the second start does not go straight to the main menu");
        Assert.False(IsWhite(Pixel(second, 270, 300)), "the second start shows the terms again");
    }

    private Texture Shot(VirtualDisplay display, string data, string name, params string[] arguments) =>
        ScreenPixels.Shot(display, _folder, data, name, arguments);
}
