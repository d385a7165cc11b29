/*
 * Drives the UI router with game events on a headless scene and checks which layout, screen or
 * popup comes up. Scene builds three layouts and then a root holding the router; raising
 * APPLY_AB_TEST makes one layout live according to the switches on the game record, and the tests
 * read it back from the static Pool. The win, loss, rate-us and free-items tests raise their own
 * event only after that, and the first two step the clock past a delay. The city-unlocked test
 * needs no router and asks a group directly.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// Test classes in one xUnit collection do not run in parallel with each other. That matters here
/// because the fixture clears and refills the static Pool, and RaiseEvent takes no scene to aim at.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class UIControllerTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each case, so every theory row starts with fresh
    /// switches, a fresh player record and an empty Pool.
    /// </summary>
    private readonly UIFixture m_Ui = new();

    /// <summary>A layout with its five main menus, both dress-up screens, the results and the rate-us popup.</summary>
    private UIGroup Layout(string name)
    {
        var group = m_Ui.AddGroup(name);
        var root = group.Transform;
        // The five menus share one type, so a search by type could not tell them apart; each goes
        // into its own field, and its object name is what the tests compare.
        group.screenMainMenuV1 = UIFixture.AddScreen<ScreenMainMenu>(root, "MenuV1");
        group.screenMainMenuV2 = UIFixture.AddScreen<ScreenMainMenu>(root, "MenuV2");
        group.screenMainMenuV3 = UIFixture.AddScreen<ScreenMainMenu>(root, "MenuV3");
        group.screenMainMenuV4 = UIFixture.AddScreen<ScreenMainMenu>(root, "MenuV4");
        group.screenMainMenuV5 = UIFixture.AddScreen<ScreenMainMenu>(root, "MenuV5");
        group.screenInGameV1 = UIFixture.AddScreen<ScreenInGame>(root, "InGameV1");
        group.screenInGameV2 = UIFixture.AddScreen<ScreenInGame>(root, "InGameV2");
        // The flag is set through the wire callback, which runs while the screen's object is still
        // inactive, so it is in place before the screen wakes.
        UIFixture.AddScreen<ScreenLevelWin>(root, "Win", s => s.isHideAllOtherScreen = true);
        UIFixture.AddScreen<ScreenLevelWinMysteryGift>(root, "WinMystery", s => s.isHideAllOtherScreen = true);
        UIFixture.AddScreen<ScreenLevelLose>(root, "Lose", s => s.isHideAllOtherScreen = true);
        UIFixture.AddScreen<ScreenLevelLoseMysteryGift>(root, "LoseMystery", s => s.isHideAllOtherScreen = true);
        UIFixture.AddScreen<ScreenFreeItemRotation>(root, "FreeItems");
        UIFixture.AddPopup<PopupRateUs>(group, "RateUs");
        return group;
    }

    private (UIController router, UIGroup[] groups) Scene()
    {
        // The layouts must exist before AddRoot, whose activation and first frame locate the
        // groups already in the scene.
        var groups = new[] { Layout(UIController.GROUP_DEFAULT), Layout(UIController.GROUP_MIRABO3), Layout(UIController.GROUP_VELOA) };
        new SceneObject(nameof(ConfettiGroup)).AddComponent<ConfettiGroup>();
        var router = m_Ui.AddRoot();
        return (router, groups);
    }

    public void Dispose() => m_Ui.Dispose();

    /// <summary>
    /// Rows switch on several competing flags to pin their order. Mirabo3 wins over Veloa when both
    /// are on. For the menu, the model gives V5 even with daily tasks, world map and a shop on;
    /// without it daily tasks give V4, then the world map V3, then either shop V2, and V1 is left
    /// when none is on.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, false, false, false, false, "UIGroup", "MenuV1", "InGameV1")]
    [InlineData(true, true, false, false, false, false, false, false, "UIGroupMirabo3", "MenuV1", "InGameV1")]
    [InlineData(false, true, false, false, false, false, false, true, "UIGroupVeloa", "MenuV1", "InGameV2")]
    [InlineData(false, false, true, true, true, true, false, false, "UIGroup", "MenuV5", "InGameV1")]
    [InlineData(false, false, false, true, true, true, true, false, "UIGroup", "MenuV4", "InGameV1")]
    [InlineData(false, false, false, false, true, false, true, false, "UIGroup", "MenuV3", "InGameV1")]
    [InlineData(false, false, false, false, false, true, false, false, "UIGroup", "MenuV2", "InGameV1")]
    [InlineData(false, false, false, false, false, false, true, false, "UIGroup", "MenuV2", "InGameV1")]
    public void The_switches_choose_the_live_layout_and_its_main_menu_and_dress_up_variants(
        bool isMirabo3, bool isVeloaUI, bool isModelAtMainUI, bool isHaveDailyTask, bool isHaveWorldMap,
        bool isHaveShopNoIAP, bool isHaveShopIAP, bool isLayoutFashionShow, string layout, string menu, string inGame)
    {
        var (_, groups) = Scene();
        var game = m_Ui.Game;
        (game.isMirabo3, game.isVeloaUI, game.isModelAtMainUI, game.isHaveDailyTask) = (isMirabo3, isVeloaUI, isModelAtMainUI, isHaveDailyTask);
        (game.isHaveWorldMap, game.isHaveShopNoIAP, game.isHaveShopIAP, game.isLayoutFashionShow) = (isHaveWorldMap, isHaveShopNoIAP, isHaveShopIAP, isLayoutFashionShow);

        // The layout is chosen while this event is handled, so the switches have to be set before
        // it; no frame is stepped before the checks.
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST);

        var live = Pool.Get<UIGroup>()!;
        Assert.Equal(layout, live.Name);
        // Exactly the live layout is active; the other two must be switched off.
        Assert.All(groups, group => Assert.Equal(group == live, group.SceneObject.ActiveSelf));
        Assert.Equal(menu, live.ScreenMainMenu.Name);
        // Every layout has a menu with the same name, so the parent is checked to prove that the
        // menu belongs to the live one.
        Assert.Same(live.Transform, live.ScreenMainMenu.Transform.Parent);
        Assert.Equal(inGame, live.ScreenInGame.Name);
        Assert.Same(live.Transform, UIFixture.PopupsOf(live).Parent);
        Assert.Same(UIFixture.PopupsOf(live), live.Popup.PopupRateUs.Transform.Parent);
        Assert.Same(live, m_Ui.Hub.screens);
    }

    [Fact]
    public void A_layout_the_scene_left_unbuilt_is_built_once_the_switches_first_choose_it()
    {
        var built = new List<string>();
        var first = Layout(UIController.GROUP_DEFAULT);
        new SceneObject(nameof(ConfettiGroup)).AddComponent<ConfettiGroup>();
        var router = m_Ui.AddRoot();
        // Only the default layout is in the scene, so choosing Mirabo3 has to go through this
        // callback, which records each name asked for.
        router.buildGroupUI = name =>
        {
            built.Add(name);
            return name == UIController.GROUP_MIRABO3 ? Layout(name) : null;
        };
        m_Ui.Game.isMirabo3 = true;

        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST);
        // The second raise must reuse the layout built by the first; a rebuild would put a second
        // name in the list.
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST);

        var live = Pool.Get<UIGroup>()!;
        Assert.Equal((UIController.GROUP_MIRABO3, "MenuV1"), (live.Name, live.ScreenMainMenu.Name));
        Assert.False(first.SceneObject.ActiveSelf);
        Assert.Equal([UIController.GROUP_MIRABO3], built);
        Assert.Same(live, m_Ui.Hub.screens);
        // Before its first frame, a screen it shows is already the current one.
        live.ShowScreen(live.ScreenMainMenu);
        Assert.Same(live.ScreenMainMenu, m_Ui.Hub.GameState);
    }

    /// <summary>
    /// The rows sit on the edges of the ranges: 0 items give V1, 1 and 6 give V2, and 7 gives V3.
    /// </summary>
    [Theory]
    [InlineData(0, "V1")]
    [InlineData(1, "V2")]
    [InlineData(6, "V2")]
    [InlineData(7, "V3")]
    public void The_city_unlocked_screen_follows_the_number_of_items(int items, string variant)
    {
        var group = m_Ui.AddGroup();
        group.ScreenCityUnlockedV1 = UIFixture.AddScreen<ScreenCityUnlocked>(group.Transform, "V1");
        group.ScreenCityUnlockedV2 = UIFixture.AddScreen<ScreenCityUnlocked>(group.Transform, "V2");
        group.ScreenCityUnlockedV3 = UIFixture.AddScreen<ScreenCityUnlocked>(group.Transform, "V3");

        Assert.Equal(variant, group.GetScreenCityUnlocked(items)!.Name);
    }

    [Theory]
    [InlineData(false, nameof(ScreenLevelWin))]
    [InlineData(true, nameof(ScreenLevelWinMysteryGift))]
    public void A_win_raised_while_the_game_is_paused_shows_its_screen_two_seconds_of_real_time_later(bool isMysteryGift, string screen)
    {
        Scene();
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST);
        m_Ui.Game.isMysteryGift = isMysteryGift;
        var ui = Pool.Get<UIGroup>()!;
        // With the time scale at zero, a delay counted in scaled time would never end, so the
        // screen can appear only if the wait uses real time.
        m_Ui.World.Time.TimeScale = 0f;

        EventController.RaiseEvent(EventList.GamePlay.LEVEL_WIN);
        // 1.9 seconds is just short of the delay, and the further 0.2 brings the total to 2.1,
        // just past it.
        m_Ui.Step(1.9);
        Assert.Equal(0, ui.CountScreenShowing());
        Assert.False(ui.Popup.PopupRateUs.isCanCheckShow);
        m_Ui.Step(0.2);

        // Assert.Single also fails when two screens match, so the other win screen must stay
        // hidden.
        var shown = Assert.Single(ui.ListScreen, s => s.IsShow);
        Assert.Equal(screen, shown.GetType().Name);
        Assert.True(ui.Popup.PopupRateUs.isCanCheckShow);
    }

    [Fact]
    public void A_loss_shows_the_lose_screen_two_seconds_later()
    {
        Scene();
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST);
        var ui = Pool.Get<UIGroup>()!;

        EventController.RaiseEvent(EventList.GamePlay.LEVEL_LOSE);
        m_Ui.Step(2.05);

        Assert.True(ui.ScreenLevelLose.IsShow);
        // Unlike a win, a loss must not allow the rate-us check.
        Assert.False(ui.Popup.PopupRateUs.isCanCheckShow);
    }

    /// <summary>
    /// Each of the last three rows changes one value of the first, so each condition is shown to
    /// block the popup by itself: a second win, an earlier rating, or iOS.
    /// </summary>
    [Theory]
    [InlineData(TargetPlatform.Android, false, 1, true)]
    [InlineData(TargetPlatform.Android, false, 2, false)]
    [InlineData(TargetPlatform.Android, true, 1, false)]
    [InlineData(TargetPlatform.Ios, false, 1, false)]
    public void The_rate_us_check_shows_the_popup_only_on_android_and_when_the_record_allows(
        TargetPlatform platform, bool isRated, int wins, bool isShown)
    {
        Scene();
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST);
        // The platform is static and would leak into later tests, so it is put back in the finally
        // block even when the assertion fails.
        var before = AppServices.Platform;
        AppServices.Platform = platform;
        try
        {
            (m_Ui.Player.isRateUs, m_Ui.Player.totalWins) = (isRated, wins);

            EventController.RaiseEvent(EventList.GamePlay.CHECK_SHOW_RATE_US);

            Assert.Equal(isShown, Pool.Get<UIGroup>()!.Popup.PopupRateUs.IsShow);
        }
        finally
        {
            AppServices.Platform = before;
        }
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, true)]
    public void The_first_start_of_a_day_shows_the_free_items_only_when_they_are_switched_on(bool isOn, bool isShown)
    {
        Scene();
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST);
        // The switch is set after the layout was chosen, so it has to be read when the day's first
        // start is handled.
        m_Ui.Game.isHaveFreeItemRotation = isOn;

        EventController.RaiseEvent(EventList.GamePlay.FIRST_OPEN_DAY);

        Assert.Equal(isShown, Pool.Get<UIGroup>()!.ScreenFreeItemRotation.IsShow);
    }
}
