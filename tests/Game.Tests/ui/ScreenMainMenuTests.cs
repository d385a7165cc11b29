/*
 * Covers the main menu: its gold counter, what happens when it gains focus after a match, its
 * buttons, and the coin effect's target. Options and player totals are set on the fixture before
 * ShowMenu, since the menu reads them as it opens. Gold changes made later reach the label through
 * a timed count, which the tests step through by hand. After a win the rate-us check goes first,
 * and the rank badge, world map and daily task wait until the menu has focus.
 */
using System.Globalization;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class ScreenMainMenuTests
{
    /// <summary>
    /// Also checks the format: int.Parse throws on a fraction, a thousands separator or a caption,
    /// so a label that isn't a whole number fails the test.
    /// </summary>
    private static int Shown(ScreenMainMenu menu) => int.Parse(menu.goldText!.Text, CultureInfo.InvariantCulture);

    [Fact]
    public void A_gold_change_counts_the_label_up_in_whole_numbers_over_0_7_seconds()
    {
        using var f = new MainMenuFixture();
        f.Ui.Player.gold = 100;
        f.ShowMenu();
        Assert.Equal(100, Shown(f.Menu));

        f.Ui.Player.AddGold(100);
        // Half of the 0.7 s count; the next step brings the total to 0.75 s, just past its end.
        f.Ui.Step(0.35);
        int halfway = Shown(f.Menu);
        f.Ui.Step(0.4);

        Assert.InRange(halfway, 101, 199);
        Assert.Equal(200, Shown(f.Menu));
    }

    [Fact]
    public void A_gold_change_during_a_count_finishes_it_and_counts_on_from_the_shown_value_not_the_label_text()
    {
        using var f = new MainMenuFixture();
        f.Ui.Player.gold = 100;
        f.ShowMenu();
        f.Ui.Player.AddGold(100);
        f.Ui.Step(0.2);
        // Whatever the label holds (a thousands separator, a stray caption), the count goes on from the number shown.
        f.Menu.goldText!.Text = "1,000 gold";

        f.Ui.Player.AddGold(50);
        // The second change ends the first count at its target of 200 at once, then counts from
        // there to 250. Reading the start value back from the label would trip over the text set
        // above.
        Assert.Equal(200, f.Menu.GoldShown);
        f.Ui.Step(0.8);

        Assert.Equal(250, Shown(f.Menu));
    }

    [Fact]
    public void After_a_win_the_rate_us_check_comes_first_and_the_progression_waits_until_its_popup_closes()
    {
        using var f = new MainMenuFixture();
        var game = f.Ui.Game;
        (game.isHaveRankUp, game.isHaveWorldMap, game.isHaveDailyTask) = (true, true, true);
        (f.Ui.Player.totalWins, f.Ui.Player.totalGames) = (1, 1);
        // Arms the check. With one win in one game it opens the popup, which takes the focus from
        // the menu.
        f.Group.Popup.PopupRateUs.isCanCheckShow = true;

        f.ShowMenu();

        var rateUs = f.Group.Popup.PopupRateUs;
        Assert.True(rateUs.IsShow);
        Assert.False(f.Menu.IsFocus);
        Assert.False(f.Menu.badgeRankUp!.SceneObject.ActiveSelf);
        Assert.False(f.Menu.worldMapUI!.SceneObject.ActiveSelf);
        Assert.False(f.Group.ScreenDailyTask.IsShow);

        rateUs.Hide();
        // Gives the popup time to close, so the menu gets its focus back and runs the steps it
        // held.
        f.Ui.Step(0.35);

        Assert.True(f.Menu.badgeRankUp.SceneObject.ActiveSelf);
        Assert.True(f.Menu.worldMapUI.SceneObject.ActiveSelf);
        Assert.True(f.Group.ScreenDailyTask.IsShow);
        // The returning focus must not run the rate-us check a second time.
        Assert.Equal([EventList.GamePlay.CHECK_SHOW_RATE_US], f.Ui.Events.Where(e => e == EventList.GamePlay.CHECK_SHOW_RATE_US));
    }

    [Fact]
    public void Without_a_rate_us_popup_to_show_the_progression_runs_at_the_first_focus()
    {
        using var f = new MainMenuFixture();
        f.Ui.Game.isHaveRankUp = true;
        f.Ui.Player.totalWins = 2;
        f.Group.Popup.PopupRateUs.isCanCheckShow = true;

        f.ShowMenu();

        // The check has run and used up its flag without opening a popup, so the menu keeps its
        // focus and goes on in the same show.
        Assert.False(f.Group.Popup.PopupRateUs.isCanCheckShow);
        Assert.False(f.Group.Popup.PopupRateUs.IsShow);
        Assert.True(f.Menu.badgeRankUp!.SceneObject.ActiveSelf);
        Assert.True(f.Menu.IsFocus);
    }

    [Theory]
    [InlineData("Start", EventList.GamePlay.MATCHING, nameof(ScreenMatching))]
    [InlineData("Setting", null, nameof(PopupSetting))]
    [InlineData("Profile", null, nameof(PopupPlayerProfile))]
    [InlineData("ChangeModel", null, nameof(ScreenChangeModel))]
    public void Each_menu_button_raises_its_event_or_opens_its_screen(string button, string? raised, string opened)
    {
        using var f = new MainMenuFixture();
        f.Ui.Game.isHasChangeModel = true;
        f.ShowMenu();

        // Looked up by its path in the scene, so the button names in the rows must match the
        // objects under Menu.
        f.Ui.Host.World.FindByPath("UIGroup/Menu/" + button)!.GetComponent<Engine.UI.Button>()!.OnClick.Invoke();

        // Rows with no event name are judged by the opened screen alone.
        if (raised is not null) Assert.Contains(raised, f.Ui.Events);
        Assert.Contains(f.Group.ListScreen, s => s.IsShow && s.GetType().Name == opened);
    }

    [Fact]
    public void With_rank_ups_on_the_profile_button_opens_the_profile_with_the_rank_title()
    {
        using var f = new MainMenuFixture();
        f.Ui.Game.isHaveRankUp = true;
        f.ShowMenu();

        f.Menu.OnProfileClick();

        // Both profile popups are in Pool, so the test also makes sure that the plain one stays
        // closed.
        Assert.True(Pool.Get<PopupPlayerProfileWithBadge>()!.IsShow);
        Assert.False(Pool.Get<PopupPlayerProfile>()!.IsShow);
    }

    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, false, true)]
    [InlineData(true, true, false)]
    public void The_change_model_button_shows_only_with_model_changes_and_no_in_game_skin_tone(bool isHasChangeModel, bool isSkintoneIngame, bool isShown)
    {
        // The option must be on and the in-game skin tone off; the third row shows that the skin
        // tone setting wins when both are on.
        using var f = new MainMenuFixture();
        (f.Ui.Game.isHasChangeModel, f.Ui.Game.isSkintoneIngame) = (isHasChangeModel, isSkintoneIngame);

        f.ShowMenu();

        Assert.Equal(isShown, f.Menu.btnChangeModel!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_start_button_pulses_and_its_sparkle_hides_when_a_match_starts()
    {
        using var f = new MainMenuFixture();
        f.ShowMenu();
        Assert.True(f.Menu.starEffect!.ActiveSelf);
        // Looked up by its id, which shows that the pulse is running without measuring the
        // button's size.
        Assert.True(Tweens.IsRunning(ScreenMainMenu.TWEEN_BUTTON_START));

        f.Menu.OnStartNewGameClick();

        Assert.False(f.Menu.starEffect.ActiveSelf);
        Assert.Contains(EventList.GamePlay.MATCHING, f.Ui.Events);
    }

    [Fact]
    public void Showing_the_menu_points_the_coin_effect_at_its_gold_icon()
    {
        using var f = new MainMenuFixture();
        // Assigned before the show, because that is when the menu hands the icon's transform to
        // the coin effect.
        f.Menu.goldIcon = SceneObject.Create<Engine.UI.RectTransform>("GoldIcon", f.Menu.Transform).AddComponent<Engine.UI.Image>();

        f.ShowMenu();

        Assert.Same(f.Menu.goldIcon.Transform, Pool.Get<EffectCoinGroup>()!.coinMoveToT);
    }
}
