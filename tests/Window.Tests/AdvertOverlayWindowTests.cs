using StyleDuel.Engine;
using static StyleDuel.Window.Tests.ScreenPixels;

namespace StyleDuel.Window.Tests;

/// <summary>An interstitial in the real window, shown by the advert demo as soon as one has loaded.</summary>
public sealed class AdvertOverlayWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-advert-").FullName;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [WindowFact]
    public void An_interstitial_covers_the_whole_game_with_its_house_advert_and_countdown()
    {
        using var display = new VirtualDisplay();
        string data = Path.Combine(_folder, "data");
        Directory.CreateDirectory(data);
        // Consent rules do not apply to this player: no terms panel holds the game back.
        File.WriteAllText(Path.Combine(data, "ad-network.json"), "{ \"isConsentRulesApply\": false }");

        Texture advert = Shot(display, _folder, data, "advert.png", "--demo", "advert", "--frames", "240");

        Assert.All(new[] { (10, 500), (400, 950), (530, 900) }, point => Assert.True(IsPlum(Pixel(advert, point.Item1, point.Item2)), "the advert does not cover the game"));
        Assert.True(IsGreen(Pixel(advert, 160, 745)), "no house advert");
    }
}
