/*
 * Runs the built game headlessly and checks its main menu, its layouts and the first steps out of
 * the menu. Each test builds its own GameRun, lets game time pass with StepSeconds, taps objects
 * by scene path and then reads the live screens and the player record back. The screens come from
 * the static Pool, so they are fetched after the run exists, and after SetGroupUI where a test
 * changes the layout. Screens and popups share one ListScreen, which is why the tests filter it by
 * IsShow and by type.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Flow.Tests;

public class MainMenuFlowTests
{
    /// <summary>
    /// Ends in a slash so that a button's object name can be appended. The path fits only the
    /// default layout showing the V1 menu, the state that the first test pins down with
    /// WithoutABTests.
    /// </summary>
    private const string MENU = "UIGroup/SafeArea/ScreenMainMenuV1/MainPanel/";

    /// <summary>Every screen and popup type the layout's look-ups name.</summary>
    private static IEnumerable<ScreenUI> LookUps(UIGroup ui)
    {
        // The arrays are filled when the method is called, so the look-ups are read at that moment
        // and not later, while the assertions enumerate the result.
        ScreenUI[] screens =
        [
            ui.ScreenMainMenu, ui.ScreenMatching, ui.ScreenShowScore, ui.ScreenInGame, ui.ScreenOpenChest, ui.ScreenLevelWin,
            ui.ScreenLevelLose, ui.ScreenDailyTask, ui.ScreenFreeItemRotation, ui.ScreenShopTest, ui.ScreenRankUp,
            ui.ScreenRankUpItem, ui.ScreenChangeModel, ui.ScreenShopNoIAP, ui.ScreenShopIAP, ui.ScreenTutorial, ui.ScreenLoading,
            ui.ScreenGoldReward, ui.ScreenWorldMap, ui.ScreenMysteryGift, ui.ScreenLevelWinMysteryGift,
            ui.ScreenLevelLoseMysteryGift, ui.ScreenItemReward,
        ];
        var popups = ui.Popup;
        BasePopup[] popupList =
        [
            popups.PopupConfirm, popups.PopupNotification, popups.PopupChooseAvatar, popups.PopupPlayerProfile,
            popups.PopupSetting, popups.PopupFailSubmit, popups.PopupRateUs, popups.PopupMakeup,
        ];
        // Array covariance lets the popups join as ScreenUI, so one assertion can walk both kinds.
        return screens.Concat(popupList);
    }

    [Fact]
    public void The_game_starts_on_the_plain_main_menu_of_the_default_layout_with_the_player_gold_and_avatar()
    {
        // Listening starts before the run is built, so warnings logged during start-up are
        // collected too.
        var warnings = new List<string>();
        Log.MessageLogged += entry =>
        {
            if (entry.Type == LogType.Warning) warnings.Add(entry.Condition);
        };
        using var run = new GameRun(GameRun.WithoutABTests);
        run.Host.StepSeconds(0.5);

        var ui = Pool.Get<UIGroup>()!;
        var menu = ui.ScreenMainMenu;
        Assert.Equal(UIController.GROUP_DEFAULT, ui.Name);
        Assert.Same(ui.screenMainMenuV1, menu);
        Assert.True(menu.IsShow && menu.IsFocus && menu.SceneObject.ActiveInHierarchy);
        Assert.Same(menu, Pool.Get<GamePlayGroup>()!.GameState);
        // Compares the whole list of shown screens, so a second screen or popup left open fails
        // here even when the menu itself is right.
        Assert.Equal([menu], ui.ListScreen.Where(s => s.IsShow));
        Assert.Equal(run.Record.gold.ToString(System.Globalization.CultureInfo.InvariantCulture), menu.goldText!.Text);
        Assert.Same(ui.GetPlayerSprite(), menu.profileAvatarImage!.Sprite);
        // Only warnings that begin with the pool's prefix count; others do not fail the test.
        Assert.DoesNotContain(warnings, w => w.StartsWith("Pool:", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData(UIController.GROUP_DEFAULT)]
    [InlineData(UIController.GROUP_MIRABO3)]
    [InlineData(UIController.GROUP_VELOA)]
    public void Every_layout_holds_every_screen_and_popup_its_look_ups_name(string layout)
    {
        using var run = new GameRun();
        // The layout is chosen by hand after the start, so the UIGroup has to be taken from the
        // Pool afterwards.
        run.World.FindFirst<UIController>()!.SetGroupUI(layout);

        var ui = Pool.Get<UIGroup>()!;
        Assert.Equal(layout, ui.Name);
        // Being attached is not enough: a look-up that leads to a screen outside this layout's own
        // tree fails the second check.
        Assert.All(LookUps(ui), screen =>
        {
            Assert.True(screen.IsAttached, screen.GetType().Name + " is not placed");
            Assert.True(screen.Transform.IsChildOf(ui.Transform), screen.GetType().Name + " is not in " + layout);
        });
        // Five is reached only when the five fields are filled with different objects: one empty
        // field, or two sharing a screen, would give 4.
        Assert.Equal(5, new[] { ui.screenMainMenuV1, ui.screenMainMenuV2, ui.screenMainMenuV3, ui.screenMainMenuV4, ui.screenMainMenuV5 }.Distinct().Count(s => s is not null));
        Assert.NotNull(ui.GetScreenCityUnlocked(0));
        Assert.NotSame(ui.screenInGameV1, ui.screenInGameV2);
    }

    /// <summary>
    /// The popup's type name is also its object name, so one value serves both the type check and
    /// the path to its close button.
    /// </summary>
    [Theory]
    [InlineData("BtnSetting", nameof(PopupSetting))]
    [InlineData("BtnProfile", nameof(PopupPlayerProfile))]
    public void A_menu_button_opens_its_popup_and_the_close_button_brings_the_menu_back(string button, string popup)
    {
        using var run = new GameRun(GameRun.WithoutABTests);
        run.Host.StepSeconds(0.5);
        var ui = Pool.Get<UIGroup>()!;

        Assert.True(run.Host.Tap(MENU + button));
        run.Host.StepSeconds(0.4);
        // Single fails on no match as well as on two, and returns the popup so that its closing
        // can be checked on the same object.
        var shown = Assert.Single(ui.ListScreen, s => s.IsShow && s is BasePopup);
        Assert.Equal(popup, shown.GetType().Name);
        Assert.False(ui.ScreenMainMenu.IsFocus);

        Assert.True(run.Host.Tap("UIGroup/SafeArea/GroupPopup/" + popup + "/MainPanel/BtnClose"));
        run.Host.StepSeconds(0.4);

        Assert.False(shown.IsShow);
        Assert.True(ui.ScreenMainMenu.IsFocus);
    }

    [Fact]
    public void Play_raises_the_matching_event_and_the_matching_screen_offers_start_once_its_intro_has_drawn_the_theme()
    {
        // The setup callback takes one delegate, so the switch defaults and the recorder are
        // combined here; the recorder is then in place before the tap whose event it must hear.
        using var run = new GameRun(world =>
        {
            GameRun.WithoutABTests(world);
            EventRecorder.AddTo(world);
        });
        run.Host.StepSeconds(0.5);
        var ui = Pool.Get<UIGroup>()!;
        var recorder = run.World.FindFirst<EventRecorder>()!;

        Assert.True(run.Host.Tap(MENU + "BtnStartNewGame"));
        run.Host.StepSeconds(0.4);

        Assert.Contains(recorder.Events, e => e.Name == EventList.GamePlay.MATCHING);
        var matching = ui.ScreenMatching;
        Assert.True(matching.IsShow);
        Assert.False(ui.ScreenMainMenu.IsShow);
        // After 0.4 s the intro is still running; the 4 s stepped next bring it to about 4.4 s,
        // when Start must be on offer.
        Assert.False(matching.IsReadyToStart);

        run.Host.StepSeconds(4);

        Assert.True(matching.IsReadyToStart);
        var hub = Pool.Get<GamePlayGroup>()!;
        // The subject's ID is the stat and the time joined by a dot, so casual and day would read
        // casual.day.
        Assert.Equal(matching.m_MatchingSubject!.ID, hub.themeStat + "." + hub.themeTime);
        Assert.True(run.Host.Tap("UIGroup/SafeArea/ScreenMatching/BtnStart"));
        // No frame is stepped after the tap: the event and the screen change must both have
        // happened by the time Tap returns.
        Assert.Contains(recorder.Events, e => e.Name == EventList.GamePlay.NEW_GAME);
        Assert.True(ui.ScreenInGame.IsShow);
    }

    [Fact]
    public void Gold_paid_with_the_coin_effect_reaches_the_record_and_the_menu_counts_up_to_it()
    {
        using var run = new GameRun();
        run.Host.StepSeconds(0.5);
        int before = run.Record.gold;
        var menu = Pool.Get<UIGroup>()!.ScreenMainMenu;

        // The amount is first owed in pendingAddGold; the effect must then move it into gold,
        // leaving 0 pending, so the 75 is counted once.
        run.Record.pendingAddGold = 75;
        Pool.Get<EffectCoinGroup>()!.ShowEffect(75, 10);
        run.Host.StepSeconds(2);

        Assert.Equal(before + 75, run.Record.gold);
        Assert.Equal(0, run.Record.pendingAddGold);
        Assert.Equal((before + 75).ToString(System.Globalization.CultureInfo.InvariantCulture), menu.goldText!.Text);
        Assert.Same(menu.goldIcon!.Transform, Pool.Get<EffectCoinGroup>()!.coinMoveToT);
    }
}
