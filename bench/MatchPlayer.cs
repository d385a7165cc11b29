using System.Numerics;
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;
using StyleDuel.Scene;
using StyleDuel.Scene.UI;

namespace StyleDuel.Bench;

/// <summary>
/// Plays whole matches on the built game by taps at fixed screen points, frame by frame through the step it is
/// given (a headless frame on the manual clock, or a window frame): Play, Start, a few items, the preview and
/// Submit, the score reveal, No Thanks, the chests when three keys open them, back to the main menu. Each point is found once, the first time its button
/// shows, and tapped there from then on.
/// </summary>
internal sealed class MatchPlayer
{
    private const int FRAME_LIMIT = 60 * 120;

    /// <summary>How many lists a match dresses from: the one the dress-up screen opens with and the next tabs in sight.</summary>
    private const int LISTS = 4;
    private const int POPUP_FRAMES = 30;
    private const string CLOSE_ADVERT = "AdOverlayCanvas/Overlay/SafeArea/BtnClose";

    private readonly World m_World;
    private readonly Action m_Step;
    private readonly Dictionary<string, Vector2> m_Points = new();
    private List<string>? m_Types;
    private ScreenLevelResult? m_Win;
    private ScreenLevelResult? m_Lose;

    /// <summary>
    /// The game scene on the switch record's defaults (no A/B test applied), so every match meets the same layout
    /// and its buttons stand where they stood in the last. The data folder's player must have accepted the terms
    /// (<see cref="BenchDataFolder"/>): nobody taps the terms panel's Accept.
    /// </summary>
    public static void LoadOnDefaultSwitches(World world)
    {
        const string scene = "MatchBench";
        if (!world.HasScene(scene))
        {
            world.RegisterScene(scene, w =>
            {
                GameScene.Build(w);
                w.FindFirst<ServicesController>()!.config.abTestConfigs = [];
            });
        }
        world.LoadSceneNow(scene);
    }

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
        UI = Pool.Get<UIGroup>()!;
        Hub = Pool.Get<GamePlayGroup>()!;
        ToMainMenu();
        Tap(UI.ScreenMainMenu.SceneObject.Name + "/MainPanel/BtnStartNewGame");
        var matching = UI.ScreenMatching;
        Until(() => matching.IsReadyToStart, "the start button");
        Tap("ScreenMatching/BtnStart");
        var dressUp = UI.ScreenInGame;
        Until(() => dressUp.IsShow, "the dress-up screen");
        RunFor(0.6f);
        Dress(dressUp);
    }

    /// <summary>
    /// By taps on the dress-up screen: the first cell of the list it opens with, then of the other lists, each after
    /// its tab (the first cells hold what the player may use), then the preview and, once the bot has its look, Submit.
    /// </summary>
    private void Dress(ScreenInGame dressUp)
    {
        string root = dressUp.SceneObject.Name + "/" + ScreenInGameLayout.ABOVE_BANNER + "/";
        m_Types ??= TabsInSight(dressUp, root);
        foreach (string type in m_Types)
        {
            if (dressUp.scrollCurrent?.itemType != type)
            {
                Tap(root + "MenuDressUp/ScrollDressUp/Content/ItemType-" + type);
                RunFor(0.4f);
            }
            Tap(root + "MenuChooseRight/" + ItemsScrollView.NAME_PREFIX + type + "/Content/" + ItemsScrollView.CELL_PREFIX + "1");
        }
        Tap(root + "BtnPreview");
        RunFor(0.6f);
        // The search runs on its own thread; the frames wait for it as a player's device would, not spinning.
        Hub.botAI!.WaitSearch(TimeSpan.FromSeconds(2));
        Until(() => !Hub.botAI.IsFinding, "the bot's look");
        Tap(root + "MenuPreview/BtnSubmitLook");
    }

    /// <summary>From the score reveal through the result screen's No Thanks back to the main menu.</summary>
    public void RevealToMenu()
    {
        Until(() => NoThanks() is not null, "No Thanks");
        Tap(NoThanks()!);
        ToMainMenu();
    }

    /// <summary>
    /// Until the main menu has the focus: the end-of-level advert closed when it offers its close button, three chests
    /// of the chest screen that three keys open tapped and the screen left by No Thanks and Next, and the rate-us
    /// question that comes over the menu after a win closed once its panel has grown to its place.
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
            if (chest.IsShow && chest.IsFocus && chest.UsableKeys == 3) OpenChests(chest);
            return menu.IsShow && menu.IsFocus;
        }, "the main menu");
    }

    private void OpenChests(ScreenOpenChest chest)
    {
        foreach (string i in new[] { "0", "4", "8" }) Tap("ScreenOpenChest/Chests/Chest" + i + "/BtnChest");
        Until(() => chest.noThankBot?.ActiveInHierarchy == true, "the chest screen's No Thanks");
        Tap("ScreenOpenChest/NoThankBot/BtnNoThank");
        Until(() => chest.btnNext?.SceneObject.ActiveInHierarchy == true, "the chest screen's Next");
        Tap("ScreenOpenChest/BtnNext");
    }

    /// <summary>Steps until <paramref name="seconds"/> of game time have passed, as into the reveal.</summary>
    public void RunFor(float seconds)
    {
        float until = m_World.Time.Time + seconds;
        Until(() => m_World.Time.Time >= until, seconds + " s of the game");
    }

    /// <summary>The item types of the list the screen opens with and of the tabs beside it that a tap reaches.</summary>
    private List<string> TabsInSight(ScreenInGame dressUp, string root)
    {
        var ui = UISystem.Of(m_World);
        var types = new List<string> { dressUp.scrollCurrent!.itemType };
        foreach (var tab in dressUp.listButtonTypeDressUp)
        {
            string type = tab.SceneObject.Name["ItemType-".Length..];
            if (types.Count < LISTS && !types.Contains(type) && tab.SceneObject.ActiveInHierarchy
                && ui.TryGetTapPoint(UI.Name + "/SafeArea/" + root + "MenuDressUp/ScrollDressUp/Content/" + tab.SceneObject.Name, out _))
                types.Add(type);
        }
        return types;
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
}
