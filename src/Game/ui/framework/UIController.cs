using System.Globalization;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.UI.Framework;

/// <summary>
/// The screen router: turns the game's named events into screen changes and label refreshes, and chooses, once
/// the switches are known, the live UI layout and its main-menu and dress-up variants.
/// </summary>
public sealed class UIController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart
{
    public const string GROUP_DEFAULT = "UIGroup";
    public const string GROUP_MIRABO3 = "UIGroupMirabo3";
    public const string GROUP_VELOA = "UIGroupVeloa";
    public const float RESULT_DELAY = 2f;
    public const string USER_PROPERTY_GOLD = "Gold";

    /// <summary>
    /// Builds a layout the scene left unbuilt, by its name, or gives null when there is none of that name. The scene
    /// builds the default layout only, so a start pays for the one it shows; another is built the first time the
    /// switches choose it.
    /// </summary>
    public Func<string, UIGroup?>? buildGroupUI;

    private bool m_IsMenuDecodedAhead;

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void BehaviourAwake()
    {
    }

    public void BehaviourStart()
    {
    }

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        switch (gameEvent)
        {
            case EventList.GamePlay.MAIN_MENU:
                UI.ShowScreen(UI.ScreenMainMenu);
                break;
            case EventList.GamePlay.MATCHING:
                UI.ShowScreen(UI.ScreenMatching);
                break;
            case EventList.GamePlay.NEW_GAME:
                UI.ShowScreen(UI.ScreenInGame);
                UI.ScreenInGame.SetLevel(PlayerData.level);
                break;
            case EventList.GamePlay.WAIT_OPPONENT:
                UI.ShowScreen(UI.ScreenShowScore);
                break;
            case EventList.GamePlay.LEVEL_WIN:
                ShowWin();
                break;
            case EventList.GamePlay.LEVEL_LOSE:
                ShowLose();
                break;
            case EventList.GamePlay.OPEN_CHEST:
                UI.ShowScreen(UI.ScreenOpenChest);
                break;
            case EventList.GamePlay.FIRST_OPEN_DAY:
                if (Game.isHaveFreeItemRotation) UI.ShowScreen(UI.ScreenFreeItemRotation);
                break;
            case EventList.GamePlay.CHECK_SHOW_RATE_US:
                if (IsRateUsPlatform && PlayerData.IsCanShowRateUs()) UI.Popup.PopupRateUs.Show();
                break;
            case EventList.GamePlay.APPLY_AB_TEST:
                ApplyAB();
                break;
            case EventList.UI.CHANGE_ITEM_SHOW:
            case EventList.UI.CHANGE_ITEM_CAN_USE:
                UI.ScreenInGame.RefreshItemsScrollView();
                UI.ScreenInGame.ShowTotalScore();
                break;
            case EventList.UI.CHANGE_GOLD:
                UpdateGold();
                break;
            case EventList.UI.CHANGE_AVATAR:
                UI.ScreenMainMenu.UpdateProfileImage();
                UI.Popup.PopupPlayerProfile.UpdateProfileImage();
                break;
            case EventList.UI.CHANGE_PLAYER_NAME:
                UI.ScreenMatching.UpdatePlayerName();
                break;
        }
    }

    /// <summary>Only an Android phone, or a development build, asks players to rate the game.</summary>
    public static bool IsRateUsPlatform => AppServices.Platform == TargetPlatform.Android || AppServices.IsDevelopment;

    /// <summary>
    /// Chooses the layout and the variants afresh. A main menu on show when the switches change (an edit in the
    /// console, a test applied again) is shown again at once in the layout and variant now chosen; otherwise the
    /// player would face the old variant, or an empty layout, until the next flow event.
    /// </summary>
    public void ApplyAB()
    {
        var oldUI = Pool.Get<UIGroup>();
        var oldMenu = Pool.Get<ScreenMainMenu>();
        bool isMenuShown = oldUI is not null && oldMenu is not null && oldMenu.IsShow;
        SetUIAB();
        var ui = UI;
        ui.SetScreenAB();
        GamePlay.screens = ui;
        // The game opens on the main menu, once the first choice of the switches says which.
        if (!m_IsMenuDecodedAhead)
        {
            m_IsMenuDecodedAhead = true;
            ui.ScreenMainMenu.DecodePicturesAhead();
        }
        if (!isMenuShown || ui.ScreenMainMenu == oldMenu) return;
        oldUI!.HideScreen(oldMenu, false);
        ui.ShowScreen(ui.ScreenMainMenu);
        if (GamePlay.GameState == oldMenu) GamePlay.SetGameState(ui.ScreenMainMenu);
    }

    public void SetUIAB()
    {
        var game = Game;
        SetGroupUI(game.isMirabo3 ? GROUP_MIRABO3 : game.isVeloaUI ? GROUP_VELOA : GROUP_DEFAULT);
    }

    /// <summary>Makes the layout of that name the live one; its screens and popups replace the others' registrations.</summary>
    public void SetGroupUI(string groupName)
    {
        Log.Warning("SetGroupUI: " + groupName);
        var groups = World.FindAll<UIGroup>(includeInactive: true);
        var live = groups.FirstOrDefault(group => group.Name == groupName);
        if (live is null && buildGroupUI?.Invoke(groupName) is { } built)
        {
            live = built;
            groups.Add(built);
            // Its start comes with the next frame; the screens it shows before then must take the focus already.
            built.TrackFocus();
        }
        if (live is null) Log.Error($"SetGroupUI: the scene has no UI layout named \"{groupName}\"");
        foreach (var group in groups) group.SceneObject.SetActive(group == live);
        if (live is null) return;
        Pool.Set(live);
        live.LocateGroup();
        live.LocateGroupPopup();
    }

    /// <summary>After 2 s of real time, whatever the time scale: confetti, a rate-us check due, then the win screen.</summary>
    public void ShowWin() => Tweens.DelayedCall(RESULT_DELAY, () =>
    {
        Pool.Get<ConfettiGroup>()!.ShowConfetti();
        UI.Popup.PopupRateUs.isCanCheckShow = true;
        UI.ShowScreen(Game.isMysteryGift ? UI.ScreenLevelWinMysteryGift : UI.ScreenLevelWin);
    }).SetRealTime();

    public void ShowLose() => Tweens.DelayedCall(RESULT_DELAY, () =>
        UI.ShowScreen(Game.isMysteryGift ? UI.ScreenLevelLoseMysteryGift : UI.ScreenLevelLose)).SetRealTime();

    private void UpdateGold()
    {
        var ui = UI;
        ui.ScreenMainMenu.UpdateGold();
        ui.ScreenInGame.UpdateGold();
        ui.ScreenOpenChest.UpdateGold();
        ui.ScreenLevelWin.UpdateGold();
        ui.ScreenLevelLose.UpdateGold();
        ui.ScreenDailyTask.UpdateGold();
        Services?.SetUserProperty(USER_PROPERTY_GOLD, PlayerData.gold.ToString(CultureInfo.InvariantCulture));
    }
}
