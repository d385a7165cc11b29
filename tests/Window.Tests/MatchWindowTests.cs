using static StyleDuel.Window.Tests.MatchWalk;

namespace StyleDuel.Window.Tests;

/// <summary>
/// One whole match in the real window by real clicks, from the main menu back to it: Play, the matching screen's
/// Start, a dress from the list, the preview and Submit, the score reveal, the result's No Thanks and the
/// end-of-level advert's close button. Every screen's picture is kept under window-shots/match beside the tests,
/// each must differ from the one before, and each step fails when its screen does not come within its time.
/// </summary>
public sealed class MatchWindowTests : IDisposable
{
    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-match-").FullName;
    private readonly string _shots = ShotsFolder("match");

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PointerFact]
    public void A_whole_match_is_played_by_real_clicks_from_the_main_menu_back_to_it()
    {
        using var display = new VirtualDisplay();
        // A new player is given A/B variants by chance; the switches the walk's places depend on are pinned.
        GameProcess.RunSteps(display.Display, Walk, ["--data-dir", TermsAccepted.In(Path.Combine(_folder, "data")), .. Pinned(isMysteryGift: false)]);
    }

    private void Walk(string display)
    {
        var window = GameWindow.Find(display, "Style Duel", TimeSpan.FromSeconds(60));
        var walk = new MatchWalk(window, _shots);
        walk.ToResult();

        window.Click(NoThanksX, NoThanksY);
        // The gold flies to the counter, then the end-of-level advert covers the window until it may be closed.
        walk.Await("advert", IsCloseAt, Step);

        window.Click(CloseAdvertX, CloseAdvertY);
        walk.Await("main-menu-again", picture => IsPinkAt(picture, PlayFaceX, PlayY) && !IsCloseAt(picture), Step);
    }
}
