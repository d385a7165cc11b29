using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Bench;

/// <summary>
/// Plays whole matches on the built game by taps at fixed screen points, frame by frame through the step it is
/// given (a headless frame on the manual clock, or a window frame): Play, Start, the look put together and
/// submitted as the dress-up screen does, the score reveal, No Thanks, back to the main menu. Each button's point is
/// found once, the first time it shows, and tapped there from then on.
/// </summary>
internal sealed class MatchPlayer
{
    private const int FRAME_LIMIT = 60 * 120;
    private const int POPUP_FRAMES = 30;
    private const string ACCEPT_TERMS = "CanvasConsent/SafeArea/PanelConsent/BtnAccept";
    private const string CLOSE_ADVERT = "AdOverlayCanvas/Overlay/SafeArea/BtnClose";

    private readonly World m_World;
    private readonly Action m_Step;
    private readonly Dictionary<string, Vector2> m_Points = new();
    private List<string>? m_Look;
    private ScreenLevelResult? m_Win;
    private ScreenLevelResult? m_Lose;

    public MatchPlayer(World world, Action step)
    {
        m_World = world;
        m_Step = step;
    }

    // Fetched once a match: the waits ask every frame, and a look-up each time would be the player's own cost.
    private UIGroup UI = null!;
    private GamePlayGroup Hub = null!;

    /// <summary>Frames run by the last <see cref="PlayOne"/>.</summary>
    public int Frames { get; private set; }

    /// <summary>One match from the main menu back to it.</summary>
    public void PlayOne()
    {
        PlayToReveal();
        RevealToMenu();
    }

    /// <summary>From the main menu to the submitted look, the score reveal just begun.</summary>
    public void PlayToReveal()
    {
        Frames = 0;
        AcceptTerms();
        UI = Pool.Get<UIGroup>()!;
        Hub = Pool.Get<GamePlayGroup>()!;
        ToMainMenu();
        Tap(UI.ScreenMainMenu.SceneObject.Name + "/MainPanel/BtnStartNewGame");
        var matching = UI.ScreenMatching;
        Until(() => matching.IsReadyToStart, "the start button");
        Tap("ScreenMatching/BtnStart");
        var dressUp = UI.ScreenInGame;
        Until(() => dressUp.IsShow, "the dress-up screen");
        var hub = Hub;
        hub.human!.SceneObject.SetActive(true);
        hub.human.SetWearItems(m_Look ??= Look(hub));
        hub.CalculateResult();
        // The search runs on its own thread; the frames wait for it as a player's device would, not spinning.
        hub.botAI!.WaitSearch(TimeSpan.FromSeconds(2));
        Until(() => !hub.botAI.IsFinding, "the bot's look");
        EventController.RaiseEvent(EventList.GamePlay.WAIT_OPPONENT, new EventParam());
    }

    /// <summary>From the score reveal through the result screen's No Thanks back to the main menu.</summary>
    public void RevealToMenu()
    {
        Until(() => NoThanks() is not null, "No Thanks");
        Tap(NoThanks()!);
        ToMainMenu();
    }

    /// <summary>
    /// Until the main menu has the focus: the end-of-level advert closed when it offers its close button, the chest
    /// screen that three keys open left by its back button, and the rate-us question that comes over the menu after
    /// a win closed once its panel has grown to its place.
    /// </summary>
    private void ToMainMenu()
    {
        int shownFor = 0;
        var (rateUs, chest, menu) = (UI.Popup.PopupRateUs, UI.ScreenOpenChest, UI.ScreenMainMenu);
        var advert = m_World.FindFirst<DesktopAdOverlay>();
        Until(() =>
        {
            // In the window the player closes the end-of-level advert once it can be closed; headless it closes itself.
            if (advert?.btnClose?.SceneObject.ActiveInHierarchy == true) TapAt(CLOSE_ADVERT);
            shownFor = rateUs.IsShow ? shownFor + 1 : 0;
            if (shownFor > POPUP_FRAMES) Tap("GroupPopup/PopupRateUs/MainPanel/BtnClose");
            if (chest.IsShow && chest.IsFocus) Tap("ScreenOpenChest/BtnBack");
            return menu.IsShow && menu.IsFocus;
        }, "the main menu");
    }

    /// <summary>Steps until the time since the reveal began reaches <paramref name="seconds"/> of game time.</summary>
    public void RevealFor(float seconds)
    {
        float until = m_World.Time.Time + seconds;
        Until(() => m_World.Time.Time >= until, "the reveal's moment");
    }

    /// <summary>A first start waits at the terms panel until Accept is tapped; later starts go straight on.</summary>
    private void AcceptTerms()
    {
        var ui = UISystem.Of(m_World);
        var point = default(Vector2);
        Until(() => EventController.Instance?.IsCollected == true || ui.TryGetTapPoint(ACCEPT_TERMS, out point), "the game or its terms");
        if (EventController.Instance?.IsCollected == true) return;
        m_World.Input.InjectTap(point);
        Step();
        Until(() => EventController.Instance?.IsCollected == true, "the game after the terms");
        Step();
    }

    private string? NoThanks()
    {
        if (IsNoThanksReady(m_Win ??= UI.ScreenLevelWin)) return m_Win.SceneObject.Name + "/MainPanel/BtnNoThank";
        if (IsNoThanksReady(m_Lose ??= UI.ScreenLevelLose)) return m_Lose.SceneObject.Name + "/MainPanel/BtnNoThank";
        return null;
    }

    private static bool IsNoThanksReady(ScreenLevelResult screen) =>
        screen.IsShow && screen.btnNoThank?.SceneObject.ActiveInHierarchy == true && screen.btnNoThank.IsInteractable;

    /// <summary>A tap on an object outside the layouts, found by its full path each time.</summary>
    private void TapAt(string path)
    {
        if (!UISystem.Of(m_World).TryGetTapPoint(path, out var point)) throw new InvalidOperationException("nothing to tap at " + path);
        m_World.Input.InjectTap(point);
        Step();
    }

    private void Tap(string path)
    {
        if (!m_Points.TryGetValue(path, out var point))
        {
            if (!UISystem.Of(m_World).TryGetTapPoint(UI.Name + "/SafeArea/" + path, out point))
                throw new InvalidOperationException("nothing to tap at " + path);
            m_Points[path] = point;
        }
        m_World.Input.InjectTap(point);
        Step();
    }

    private void Until(Func<bool> done, string what)
    {
        int start = Frames;
        while (!done())
        {
            if (Frames - start > FRAME_LIMIT)
                throw new TimeoutException($"no {what} after {FRAME_LIMIT} frames; showing: " + string.Join(", ", UI.ListScreen.Where(s => s.IsShow).Select(s => s.SceneObject.Name)));
            Step();
        }
    }

    private void Step()
    {
        m_Step();
        Frames++;
    }

    /// <summary>The best item of each type but the dress: a look that wins most matches.</summary>
    private static List<string> Look(GamePlayGroup hub)
    {
        var catalogue = Pool.Get<GameConfig>()!.ListDataItem!;
        return catalogue.ListType.Where(type => type != ListDataItem.ITEM_DRESS)
            .Select(type => catalogue.GetListItem(type).MaxBy(row => hub.GetItemScore(row))!.name).ToList();
    }
}
