using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.UI.Framework;

/// <summary>
/// One UI layout: every screen below it (its popups too), their show, hide and focus rules, and the variants of
/// the main menu, the dress-up screen and the city-unlocked screen it holds. Screens are fetched by type
/// through <see cref="Pool"/>, so the layout located last is the one that answers.
/// </summary>
public sealed class UIGroup : _BaseBehaviour, IGroup, IGameScreens
{
    public Canvas? canvas;
    public CanvasScaler? canvasScaler;
    public CanvasRaycaster? eventSystem;

    /// <summary>A label only the debug test controller animates.</summary>
    public TextLabel? textHello;

    public ScreenInGame? screenInGameV1;
    public ScreenInGame? screenInGameV2;
    public ScreenMainMenu? screenMainMenuV1;
    public ScreenMainMenu? screenMainMenuV2;
    public ScreenMainMenu? screenMainMenuV3;
    public ScreenMainMenu? screenMainMenuV4;
    public ScreenMainMenu? screenMainMenuV5;
    public ScreenCityUnlocked? ScreenCityUnlockedV1;
    public ScreenCityUnlocked? ScreenCityUnlockedV2;
    public ScreenCityUnlocked? ScreenCityUnlockedV3;

    /// <summary>The tutorial's dark overlay.</summary>
    public RectTransform? tutorialDarkBG;

    private List<ScreenUI>? m_ListScreen;
    private bool m_IsFocusTracked;

    /// <summary>Every screen below the group, inactive ones and the popups included, collected once.</summary>
    public List<ScreenUI> ListScreen => m_ListScreen ??= SceneObject.GetComponentsInChildren<ScreenUI>(includeInactive: true);

    public GroupPopup Popup => Pool.Get<GroupPopup>()!;
    public ScreenMainMenu ScreenMainMenu => Pool.Get<ScreenMainMenu>()!;
    public ScreenMatching ScreenMatching => Pool.Get<ScreenMatching>()!;
    public ScreenShowScore ScreenShowScore => Pool.Get<ScreenShowScore>()!;
    public ScreenInGame ScreenInGame => Pool.Get<ScreenInGame>()!;
    public ScreenOpenChest ScreenOpenChest => Pool.Get<ScreenOpenChest>()!;
    public ScreenLevelWin ScreenLevelWin => Pool.Get<ScreenLevelWin>()!;
    public ScreenLevelLose ScreenLevelLose => Pool.Get<ScreenLevelLose>()!;
    public ScreenDailyTask ScreenDailyTask => Pool.Get<ScreenDailyTask>()!;
    public ScreenFreeItemRotation ScreenFreeItemRotation => Pool.Get<ScreenFreeItemRotation>()!;
    public ScreenShopTest ScreenShopTest => Pool.Get<ScreenShopTest>()!;
    public ScreenRankUp ScreenRankUp => Pool.Get<ScreenRankUp>()!;
    public ScreenRankUpItem ScreenRankUpItem => Pool.Get<ScreenRankUpItem>()!;
    public ScreenChangeModel ScreenChangeModel => Pool.Get<ScreenChangeModel>()!;
    public ScreenShopNoIAP ScreenShopNoIAP => Pool.Get<ScreenShopNoIAP>()!;
    public ScreenShopIAP ScreenShopIAP => Pool.Get<ScreenShopIAP>()!;
    public ScreenTutorial ScreenTutorial => Pool.Get<ScreenTutorial>()!;
    public ScreenLoading ScreenLoading => Pool.Get<ScreenLoading>()!;
    public ScreenGoldReward ScreenGoldReward => Pool.Get<ScreenGoldReward>()!;
    public ScreenWorldMap ScreenWorldMap => Pool.Get<ScreenWorldMap>()!;
    public ScreenMysteryGift ScreenMysteryGift => Pool.Get<ScreenMysteryGift>()!;
    public ScreenLevelWinMysteryGift ScreenLevelWinMysteryGift => Pool.Get<ScreenLevelWinMysteryGift>()!;
    public ScreenLevelLoseMysteryGift ScreenLevelLoseMysteryGift => Pool.Get<ScreenLevelLoseMysteryGift>()!;
    public ScreenItemReward ScreenItemReward => Pool.Get<ScreenItemReward>()!;

    public void LocateGroup()
    {
        Pool.Set(this);
        foreach (var screen in ListScreen) screen.LocateScreen();
    }

    public void LocateGroupPopup() => SceneObject.GetComponentInChildren<GroupPopup>(includeInactive: true)?.LocateGroup();

    // ---- show and hide ----

    /// <summary>Shows a screen with its hide lists applied; a hide-all screen that is already shown shows afresh.</summary>
    public void ShowScreen(ScreenUI? screen)
    {
        if (screen is null) return;
        if (screen.isHideAllOtherScreen)
        {
            HideAllScreens();
        }
        else
        {
            foreach (var other in screen.listHideNoEffect) HideScreen(other, false);
            foreach (var other in screen.listHideHaveEffect) HideScreen(other, true);
        }
        screen.Show();
        UnloadUnusedAssets();
    }

    public void HideScreen(ScreenUI? screen, bool isUseEffect)
    {
        if (screen is null || screen.IsHide) return;
        if (isUseEffect) screen.Hide();
        else screen.SetActive(false);
        screen.SetShowOrder(0);
    }

    public void HideAllScreens()
    {
        foreach (var screen in ListScreen) HideScreen(screen, false);
    }

    public void ShowPopup(BasePopup? popup) => Popup.ShowPopup(popup);

    public int CountScreenShowing() => ListScreen.Count(screen => screen.IsShow);

    public bool IsPauseGame() => ListScreen.Any(screen => screen.IsShow && screen.IS_PAUSE_GAME);

    /// <summary>Frees the pictures nothing shows or holds any more; scene holders keep theirs.</summary>
    public static void UnloadUnusedAssets() => AssetStore.Shared.UnloadUnused();

    // ---- variants ----

    /// <summary>Registers the dress-up screen and the main menu that the switches choose.</summary>
    public void SetScreenAB()
    {
        var inGame = Game.isLayoutFashionShow ? screenInGameV2 : screenInGameV1;
        if (inGame is not null) Pool.Set(inGame);
        var mainMenu = GetScreenMainMenuAB();
        if (mainMenu is not null) Pool.Set(mainMenu);
    }

    /// <summary>The first switch that holds decides: model at the menu, daily tasks, world map, a shop, else the plain menu.</summary>
    public ScreenMainMenu? GetScreenMainMenuAB()
    {
        var game = Game;
        if (game.isModelAtMainUI) return screenMainMenuV5;
        if (game.isHaveDailyTask) return screenMainMenuV4;
        if (game.isHaveWorldMap) return screenMainMenuV3;
        if (game.isHaveShopNoIAP || game.isHaveShopIAP) return screenMainMenuV2;
        return screenMainMenuV1;
    }

    public ScreenCityUnlocked? GetScreenCityUnlocked(int numberItems) => numberItems switch
    {
        <= 0 => ScreenCityUnlockedV1,
        > 6 => ScreenCityUnlockedV3,
        _ => ScreenCityUnlockedV2,
    };

    // ---- shared look-ups for the screens ----

    public Sprite? GetPlayerSprite() => Popup.PopupChooseAvatar.GetPlayerSprite();

    /// <summary>The UI background canvas takes the place of the world background, seen by the hub's main camera.</summary>
    public void ShowUIBackground()
    {
        var hub = GamePlay;
        if (hub.UIBackground is { } background)
        {
            background.Camera = hub.mainCamera;
            background.SceneObject.SetActive(true);
        }
        if (Background.IsAttached) Background.SceneObject.SetActive(false);
    }

    public void HideUIBackground()
    {
        GamePlay.UIBackground?.SceneObject.SetActive(false);
        if (Background.IsAttached) Background.SceneObject.SetActive(true);
    }

    public void ShowTutorial(bool isShow, bool isHaveDarkBG) => tutorialDarkBG?.SceneObject.SetActive(isShow && isHaveDarkBG);

    /// <summary>Where a world object appears on screen through the hub's main camera (pixels, y from the bottom).</summary>
    public Vector2 GetObjectGameScreenPos(Transform transform) =>
        GamePlay.MainCamera is { } camera ? camera.WorldToScreen(transform.Position) : new Vector2(transform.Position.X, transform.Position.Y);

    public Vector2 GetRectTransformScreenPos(RectTransform rect) => rect.LocalToScreen(Vector2.Zero);

    public Vector2 ScreenPosToLocalPos(RectTransform parentRect, Vector2 screenPos) =>
        parentRect.ScreenToLocal(screenPos, out var local) ? local : Vector2.Zero;

    // ---- focus ----

    protected override void OnStart() => TrackFocus();

    /// <summary>
    /// Follows every screen's show and hide once, so the topmost shown screen has the focus; from the start, or from
    /// the moment the router makes a layout it has just built the live one.
    /// </summary>
    public void TrackFocus()
    {
        if (m_IsFocusTracked) return;
        m_IsFocusTracked = true;
        foreach (var screen in ListScreen)
        {
            var shown = screen;
            shown.onShow.AddListener(() => OnScreenShow(shown));
            shown.onHideDone.AddListener(OnScreenHideDone);
        }
    }

    private void OnScreenShow(ScreenUI screen)
    {
        // The highest order plus one: a count of shown screens could tie with an order left from before.
        int highest = 0;
        foreach (var other in ListScreen)
        {
            if (other != screen && other.IsShow) highest = Math.Max(highest, other.ShowOrder);
        }
        screen.SetShowOrder(highest + 1);
        GamePlay.SetGameState(screen);
        foreach (var other in ListScreen)
        {
            if (other != screen && other.IsShow) other.LostFocus();
        }
    }

    private void OnScreenHideDone()
    {
        ScreenUI? top = null;
        foreach (var screen in ListScreen)
        {
            if (screen.IsShow && (top is null || screen.ShowOrder > top.ShowOrder)) top = screen;
        }
        if (top is null) return;
        GamePlay.SetGameState(top);
        top.HaveFocus();
    }

    // ---- what the game flow asks of the layout ----

    Component? IGameScreens.ScreenMainMenu => ScreenMainMenu;
    Component? IGameScreens.ScreenMatching => ScreenMatching;
    Component? IGameScreens.ScreenInGame => ScreenInGame;
    Component? IGameScreens.ScreenShowScore => ScreenShowScore;
    Component? IGameScreens.ScreenWin => ScreenLevelWin;
    Component? IGameScreens.ScreenLose => ScreenLevelLose;
    Component? IGameScreens.ScreenWinMystery => ScreenLevelWinMysteryGift;
    Component? IGameScreens.ScreenLoseMystery => ScreenLevelLoseMysteryGift;
    Component? IGameScreens.ScreenOpenChest => ScreenOpenChest;

    public void ShowSkipStartLoading(bool isLoading) => ScreenMainMenu.ShowSkipStartLoading(isLoading);

    public void RandomThemeID() => ScreenMatching.RandomThemeID();
}
