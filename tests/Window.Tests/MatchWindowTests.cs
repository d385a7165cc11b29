using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>
/// One whole match in the real window by real clicks, from the main menu back to it: Play, the matching screen's
/// Start, a dress from the list, the preview and Submit, the score reveal, the result's No Thanks and the
/// end-of-level advert's close button. Every screen's picture is kept under window-shots/match beside the tests,
/// each must differ from the one before, and each step fails when its screen does not come within its time.
/// </summary>
public sealed class MatchWindowTests : IDisposable
{
    private static readonly TimeSpan Step = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Reveal = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Steady = TimeSpan.FromSeconds(5);

    // Places on the reference canvas, from the layouts of the shipped switches: the menu's start button above its tab
    // bar, the matching screen's start button, the first item of the two-column dress list (beside the take-off
    // cell), the preview button and the preview's submit, No Thanks, and the advert's close button in its corner.
    private const float PlayX = 540, PlayY = 1334;
    private const float StartX = 540, StartY = 1670;
    private const float FirstItemX = 966, FirstItemY = 320;
    private const float PreviewX = 338, PreviewY = 1380;
    private const float SubmitX = 700, SubmitY = 1640;
    private const float NoThanksX = 540, NoThanksY = 1714;
    private const float DoublingX = 540, DoublingY = 1490;
    private const float CloseAdvertX = 990, CloseAdvertY = 80;
    private const float BannerX = 540, BannerY = 390;

    // Points on the buttons' faces beside their captions, where their colour shows.
    private const float PlayFaceX = 320, StartFaceX = 330, SubmitFaceX = 480, DoublingFaceX = 820, CloseFaceX = 962;

    /// <summary>The plain layouts, the menu with its world-map bar and tabs, the two-column lists, no screen before the menu's.</summary>
    private static readonly string[] Pinned = Switches(
        "isMirabo3=false", "isVeloaUI=false", "isLayoutFashionShow=false", "isUI2Columns=true", "isModelAtMainUI=false",
        "isHaveDailyTask=false", "isHaveWorldMap=true", "isHaveTutorial=false", "isSkipStartFirstGame=false",
        "isHaveFreeItemRotation=false", "isMysteryGift=false");

    private static readonly ReferenceArea s_whole = new(0, 0, 1080, 1920);
    private static readonly ReferenceArea s_model = new(300, 400, 380, 1000);

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-match-").FullName;
    private readonly string _shots = Path.Combine(AppContext.BaseDirectory, "window-shots", "match");
    private Texture? _last;
    private int _step;

    public MatchWindowTests()
    {
        if (Directory.Exists(_shots)) Directory.Delete(_shots, recursive: true);
        Directory.CreateDirectory(_shots);
    }

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PointerFact]
    public void A_whole_match_is_played_by_real_clicks_from_the_main_menu_back_to_it()
    {
        using var display = new VirtualDisplay();
        // A new player is given A/B variants by chance; the switches the walk's places depend on are pinned.
        GameProcess.RunSteps(display.Display, Walk, ["--data-dir", TermsAccepted.In(Path.Combine(_folder, "data")), .. Pinned]);
    }

    private void Walk(string display)
    {
        var window = GameWindow.Find(display, "Style Duel", TimeSpan.FromSeconds(60));
        Await(window, "main-menu", picture => IsPinkAt(picture, PlayFaceX, PlayY), TimeSpan.FromSeconds(30));

        window.Click(PlayX, PlayY);
        // The start button comes once the intro has turned the drawn theme's card into the middle.
        Await(window, "matching", picture => IsPinkAt(picture, StartFaceX, StartY), Step);

        window.Click(StartX, StartY);
        var dressUp = Await(window, "dress-up", picture => !IsPinkAt(picture, StartFaceX, StartY) && Pictures.ChangedShare(_last!, picture, s_whole) > 0.2f, Step);

        window.Click(FirstItemX, FirstItemY);
        Await(window, "dressed", picture => Pictures.ChangedShare(dressUp, picture, s_model) > 0.05f, Step);

        window.Click(PreviewX, PreviewY);
        Await(window, "preview", picture => IsPinkAt(picture, SubmitFaceX, SubmitY), Step);

        window.Click(SubmitX, SubmitY);
        Await(window, "score-reveal", picture => !IsPinkAt(picture, SubmitFaceX, SubmitY) && Pictures.ChangedShare(_last!, picture, s_whole) > 0.2f, Step);
        // The countdown, both looks revealed item by item, the poses, and two seconds later the result's banner.
        Await(window, "result", picture => IsBannerAt(picture), Reveal);
        Await(window, "result-offer", picture => IsGreenAt(picture, DoublingFaceX, DoublingY), Step);

        window.Click(NoThanksX, NoThanksY);
        // The gold flies to the counter, then the end-of-level advert covers the window until it may be closed.
        Await(window, "advert", picture => IsCloseAt(picture), Step);

        window.Click(CloseAdvertX, CloseAdvertY);
        Await(window, "main-menu-again", picture => IsPinkAt(picture, PlayFaceX, PlayY) && !IsCloseAt(picture), Step);
    }

    private static string[] Switches(params string[] entries) => entries.SelectMany(entry => new[] { "--switch", entry }).ToArray();

    /// <summary>
    /// Waits for a screen by what it shows, keeps its picture once it holds still, and checks that it differs from the
    /// screen before; the step fails when the screen does not come within <paramref name="timeout"/>.
    /// </summary>
    private Texture Await(GameWindow window, string name, Func<Texture, bool> isShown, TimeSpan timeout)
    {
        var seen = window.WaitFor(isShown, timeout);
        if (!isShown(seen))
        {
            // What the window showed instead, for a person to look at.
            File.WriteAllBytes(Path.Combine(_shots, $"{_step + 1:00}-{name}-not-shown.png"), seen.EncodePng());
            Assert.Fail($"{name} did not show within {timeout.TotalSeconds} s");
        }
        var shot = window.WaitForSteady(s_whole, Steady);
        if (!isShown(shot)) shot = seen;
        _step++;
        File.WriteAllBytes(Path.Combine(_shots, $"{_step:00}-{name}.png"), shot.EncodePng());
        if (_last is not null)
        {
            float changed = Pictures.ChangedShare(_last, shot, s_whole);
            Assert.True(changed > 0.02f, $"{name}: only {changed:P1} of the window differs from the screen before");
        }
        _last = shot;
        return shot;
    }

    private static (int R, int G, int B) At(Texture picture, float x, float y)
    {
        var (px, py) = GameWindow.ToWindow(picture, x, y);
        return ScreenPixels.Pixel(picture, px, py);
    }

    private static bool IsPinkAt(Texture picture, float x, float y) => ScreenPixels.IsPink(At(picture, x, y));

    private static bool IsGreenAt(Texture picture, float x, float y) => ScreenPixels.IsGreen(At(picture, x, y));

    /// <summary>The result's banner: gold for a win, violet for a loss.</summary>
    private static bool IsBannerAt(Texture picture)
    {
        var (r, g, b) = At(picture, BannerX, BannerY);
        bool isGold = r > 220 && g > 150 && b < 110;
        bool isViolet = b > 200 && r > 120 && g < 150;
        return isGold || isViolet;
    }

    /// <summary>The advert's round red close button in its corner.</summary>
    private static bool IsCloseAt(Texture picture)
    {
        var (r, g, b) = At(picture, CloseFaceX, CloseAdvertY);
        return r > 200 && g < 120 && b < 140;
    }
}
