using static StyleDuel.Window.Tests.MatchWalk;

namespace StyleDuel.Window.Tests;

/// <summary>
/// A match on the mystery-gift switch in the real window by real clicks: the multiplier result with its needle
/// swinging, Get and its rewarded advert watched to the end, the mystery gift, and its No Thanks back to the menu.
/// Every screen's picture is kept under window-shots/multiplier beside the tests.
/// </summary>
public sealed class MultiplierWindowTests : IDisposable
{
    // Places on the reference canvas, from the layouts: the dial's needle sweeping over the fan's middle, the
    // mystery gift's advert button (a face point beside its caption) and its No Thanks under it.
    private static readonly ReferenceArea s_dial = new(300, 560, 480, 400);
    private const float AccelerateFaceX = 800, AccelerateY = 1380;
    private const float GiftNoThanksX = 540, GiftNoThanksY = 1565;

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-multiplier-").FullName;
    private readonly string _shots = ShotsFolder("multiplier");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PointerFact]
    public void Get_on_the_swinging_dial_plays_its_advert_then_the_mystery_gift_and_its_No_Thanks_lead_back_to_the_menu()
    {
        using var display = new VirtualDisplay();
        string data = TermsAccepted.In(Path.Combine(_folder, "data"));
        // The rewarded advert pays after three seconds rather than fifteen and, watched to the end, closes itself.
        File.WriteAllText(Path.Combine(data, "ad-network.json"), "{ \"rewardSeconds\": 3, \"shows\": [\"watched\"] }");
        GameProcess.RunSteps(display.Display, Walk, ["--data-dir", data, .. Pinned(isMysteryGift: true)]);
    }

    private void Walk(string display)
    {
        var window = GameWindow.Find(display, "Style Duel", TimeSpan.FromSeconds(60));
        var walk = new MatchWalk(window, _shots);
        walk.ToResult();

        // The needle swings: a later picture differs from this one over the dial.
        var first = window.Grab();
        var later = window.WaitFor(picture => Pictures.ChangedShare(first, picture, s_dial) > 0.01f, Step);
        float swung = Pictures.ChangedShare(first, later, s_dial);
        Assert.True(swung > 0.01f, $"the needle did not move: {swung:P1} of the dial changed");

        window.Click(OfferX, OfferY);
        walk.Await("reward-advert", IsCloseAt, Step);
        walk.Await("mystery-gift", picture => IsGreenAt(picture, AccelerateFaceX, AccelerateY) && !IsCloseAt(picture), Step);

        window.Click(GiftNoThanksX, GiftNoThanksY);
        // The end-of-level advert keeps its gap after the rewarded one: the menu comes at once, or after the advert.
        bool IsMenu(Engine.Texture picture) => IsPinkAt(picture, PlayFaceX, PlayY) && !IsCloseAt(picture);
        if (!IsMenu(walk.Await("after-the-gift", picture => IsMenu(picture) || IsCloseAt(picture), Step)))
        {
            window.Click(CloseAdvertX, CloseAdvertY);
            walk.Await("main-menu-again", IsMenu, Step);
        }
    }
}
