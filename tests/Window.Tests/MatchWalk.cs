using StyleDuel.Engine;

namespace StyleDuel.Window.Tests;

/// <summary>
/// A match in the real window by real clicks, from the main menu to the result's offer: Play, the matching screen's
/// Start, a dress from the list, the preview and Submit, the score reveal. Every screen's picture is kept in the
/// walk's folder, each must differ from the one before, and each step fails when its screen does not come within its
/// time.
/// </summary>
public sealed class MatchWalk
{
    public static readonly TimeSpan Step = TimeSpan.FromSeconds(20);
    private static readonly TimeSpan Reveal = TimeSpan.FromSeconds(90);
    private static readonly TimeSpan Steady = TimeSpan.FromSeconds(5);

    // Places on the reference canvas, from the layouts of the pinned switches: the menu's start button above its tab
    // bar, the matching screen's start button, the first item of the two-column dress list (beside the take-off
    // cell), the preview button and the preview's submit, the result's No Thanks and its advert offer, and the
    // advert's close button in its corner.
    public const float PlayX = 540, PlayY = 1334;
    private const float StartX = 540, StartY = 1670;
    private const float FirstItemX = 966, FirstItemY = 320;
    private const float PreviewX = 338, PreviewY = 1380;
    private const float SubmitX = 700, SubmitY = 1640;
    public const float NoThanksX = 540, NoThanksY = 1714;
    public const float OfferX = 540, OfferY = 1490;
    public const float CloseAdvertX = 990, CloseAdvertY = 80;
    private const float BannerX = 540, BannerY = 390;

    // Points on the buttons' faces beside their captions, where their colour shows. The start button's lies right of
    // its caption, over the menu's shop tab, which is never pink; its left half covers the pink home tab.
    public const float PlayFaceX = 320;
    private const float StartFaceX = 740, SubmitFaceX = 480, OfferFaceX = 820, CloseFaceX = 962;

    /// <summary>The plain layouts, the menu with its world-map bar and tabs, the two-column lists, no screen before the menu's.</summary>
    public static string[] Pinned(bool isMysteryGift) => Switches(
        "isMirabo3=false", "isVeloaUI=false", "isLayoutFashionShow=false", "isUI2Columns=true", "isModelAtMainUI=false",
        "isHaveDailyTask=false", "isHaveWorldMap=true", "isHaveTutorial=false", "isSkipStartFirstGame=false",
        "isHaveFreeItemRotation=false", "isMysteryGift=" + (isMysteryGift ? "true" : "false"));

    private static readonly ReferenceArea s_whole = new(0, 0, 1080, 1920);
    private static readonly ReferenceArea s_model = new(300, 400, 380, 1000);

    private readonly GameWindow _window;
    private readonly string _shots;
    private Texture? _last;
    private int _step;

    /// <summary>A walk in <paramref name="window"/> keeping its pictures in <paramref name="shots"/>.</summary>
    public MatchWalk(GameWindow window, string shots)
    {
        _window = window;
        _shots = shots;
    }

    /// <summary>A clean folder beside the tests for the pictures a window test keeps.</summary>
    public static string ShotsFolder(string name)
    {
        string shots = Path.Combine(AppContext.BaseDirectory, "window-shots", name);
        if (Directory.Exists(shots)) Directory.Delete(shots, recursive: true);
        Directory.CreateDirectory(shots);
        return shots;
    }

    /// <summary>From the main menu to the result screen with its advert offer shown.</summary>
    public void ToResult()
    {
        Await("main-menu", picture => IsPinkAt(picture, PlayFaceX, PlayY), TimeSpan.FromSeconds(30));

        _window.Click(PlayX, PlayY);
        // The start button comes once the intro has turned the drawn theme's card into the middle; the menu's home tab,
        // pink too, stands where it will, so the menu's start button must be gone as well.
        Await("matching", picture => IsPinkAt(picture, StartFaceX, StartY) && !IsPinkAt(picture, PlayFaceX, PlayY), Step);

        _window.Click(StartX, StartY);
        var dressUp = Await("dress-up", picture => !IsPinkAt(picture, StartFaceX, StartY) && Pictures.ChangedShare(_last!, picture, s_whole) > 0.2f, Step);

        _window.Click(FirstItemX, FirstItemY);
        Await("dressed", picture => Pictures.ChangedShare(dressUp, picture, s_model) > 0.05f, Step);

        _window.Click(PreviewX, PreviewY);
        Await("preview", picture => IsPinkAt(picture, SubmitFaceX, SubmitY), Step);

        _window.Click(SubmitX, SubmitY);
        Await("score-reveal", picture => !IsPinkAt(picture, SubmitFaceX, SubmitY) && Pictures.ChangedShare(_last!, picture, s_whole) > 0.2f, Step);
        // The countdown, both looks revealed item by item, the poses, and two seconds later the result's banner.
        Await("result", IsBannerAt, Reveal);
        Await("result-offer", picture => IsGreenAt(picture, OfferFaceX, OfferY), Step);
    }

    /// <summary>
    /// Waits for a screen by what it shows, keeps its picture once it holds still, and checks that it differs from the
    /// screen before; the step fails when the screen does not come within <paramref name="timeout"/>.
    /// </summary>
    public Texture Await(string name, Func<Texture, bool> isShown, TimeSpan timeout)
    {
        var seen = _window.WaitFor(isShown, timeout);
        if (!isShown(seen))
        {
            // What the window showed instead, for a person to look at.
            File.WriteAllBytes(Path.Combine(_shots, $"{_step + 1:00}-{name}-not-shown.png"), seen.EncodePng());
            Assert.Fail($"{name} did not show within {timeout.TotalSeconds} s");
        }
        var shot = _window.WaitForSteady(s_whole, Steady);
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

    public static (int R, int G, int B) At(Texture picture, float x, float y)
    {
        var (px, py) = GameWindow.ToWindow(picture, x, y);
        return ScreenPixels.Pixel(picture, px, py);
    }

    public static bool IsPinkAt(Texture picture, float x, float y) => ScreenPixels.IsPink(At(picture, x, y));

    public static bool IsGreenAt(Texture picture, float x, float y) => ScreenPixels.IsGreen(At(picture, x, y));

    /// <summary>The result's banner: gold for a win, violet for a loss.</summary>
    public static bool IsBannerAt(Texture picture)
    {
        var (r, g, b) = At(picture, BannerX, BannerY);
        bool isGold = r > 220 && g > 150 && b < 110;
        bool isViolet = b > 200 && r > 120 && g < 150;
        return isGold || isViolet;
    }

    /// <summary>The advert's round red close button in its corner.</summary>
    public static bool IsCloseAt(Texture picture)
    {
        var (r, g, b) = At(picture, CloseFaceX, CloseAdvertY);
        return r > 200 && g < 120 && b < 140;
    }

    private static string[] Switches(params string[] entries) => entries.SelectMany(entry => new[] { "--switch", entry }).ToArray();
}
