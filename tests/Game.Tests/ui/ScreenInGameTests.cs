/*
 * Plays through the dress-up screen: submitting a look, switching between clothes and makeup,
 * opening tabs, rebuilding lists for a new match, previewing, and locking by rank. Each test
 * builds its own DressUpFixture, sets the player's items or the game options, and then calls
 * ShowScreen, so those settings are in place when the screen opens. Taps go straight to the
 * buttons and cells, time moves only through Step, and results are read from the screen, the
 * player and the list of recorded events.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// Classes in one xunit collection don't run in parallel with each other, which matters here
/// because a test below changes the static AppServices.IsDevelopment.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class ScreenInGameTests
{
    /// <summary>
    /// Runs the click handlers directly, even on a button that isn't interactable. That is how a
    /// second tap on a disabled submit button still reaches the screen.
    /// </summary>
    private static void Tap(Engine.UI.Button? button) => button!.OnClick.Invoke();

    private static int Count(DressUpFixture f, string name) => f.Ui.Events.Count(e => e == name);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_look_of_default_items_or_of_an_unfinished_drawing_is_refused_with_the_oops_popup(bool isDrawingStarted)
    {
        using var f = new DressUpFixture(game => game.isHaveDrawMakeUp = true);
        f.ShowScreen();
        // Leaves a lipstick drawing begun but not finished, which must count as undressed just
        // like the default items.
        if (isDrawingStarted) f.ItemNamed("LIP_RED").ItemType!.Show(f.ItemNamed("LIP_RED"), false);

        Tap(f.Screen.btnSubmitLook);

        Assert.True(f.Confirm.IsShow);
        Assert.Equal(("OOPS!", "The model isn't fully dressed. Complete styling her to proceed"), (f.Confirm.txtTile!.Text, f.Confirm.txtContent!.Text));
        Assert.Equal(0, Count(f, EventList.GamePlay.WAIT_OPPONENT));
        Assert.Equal(1, Count(f, EventList.UI.CLICK_SUBMIT));
        // A refused look must not be remembered as worn, nor start the wait for an opponent.
        Assert.Empty(f.Player.lastItemWear!);
    }

    [Fact]
    public void Two_taps_on_submit_spend_one_use_and_start_the_reveal_once()
    {
        // The limit sets how many uses an unlock gives: three here, so one submit leaves two.
        using var f = new DressUpFixture(game => game.limitUseWatchAdsItem = 3);
        f.Player.UnlockItemWithTimesLeft("DRESS_CHEAP");
        f.ShowScreen();
        f.CellOf("Dress", "DRESS_CHEAP").OnClick();

        Tap(f.Screen.btnSubmitLook);
        // Both taps raise CLICK_SUBMIT, but only the first may spend a use and raise
        // WAIT_OPPONENT, hence the counts of 2 and 1 below.
        Tap(f.Screen.btnSubmitLook);

        Assert.Equal(2, f.Player.GetUnlockTimesLeft("DRESS_CHEAP"));
        Assert.Equal(1, Count(f, EventList.GamePlay.WAIT_OPPONENT));
        Assert.Equal(2, Count(f, EventList.UI.CLICK_SUBMIT));
        Assert.Equal(["DRESS_CHEAP"], f.Player.lastItemWear!);
        Assert.False(f.Screen.btnSubmitLook!.Interactable);
    }

    [Fact]
    public void The_next_match_takes_a_submit_again()
    {
        using var f = new DressUpFixture();
        f.Player.listItemCanUse = ["DRESS_CHEAP"];
        f.ShowScreen();
        f.CellOf("Dress", "DRESS_CHEAP").OnClick();
        Tap(f.Screen.btnSubmitLook);
        // Ends the first match. The submit has disabled the button, so the next show has to enable
        // it again for the second WAIT_OPPONENT to come.
        f.Group.HideScreen(f.Screen, false);

        // The fixture keeps the model dressed between matches, so the same look goes in again.
        f.ShowScreen();
        Tap(f.Screen.btnSubmitLook);

        Assert.Equal(2, Count(f, EventList.GamePlay.WAIT_OPPONENT));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Item_taps_work_again_once_the_switch_to_makeup_and_back_has_slid(bool isFashionShow)
    {
        using var f = new DressUpFixture(game => game.isLayoutFashionShow = isFashionShow);
        f.Player.listItemCanUse = ["LIP_RED", "DRESS_CHEAP"];
        f.ShowScreen();

        Tap(f.Tab(ItemTypeButton.TYPE_MAKEUP).button);
        // Tapped with no time passed since the switch, so the slide still holds the lock and the
        // lipstick must stay off. The same tap 0.35 s later puts it on.
        f.CellOf("Lipstick", "LIP_RED").OnClick();
        Assert.False(f.ItemNamed("LIP_RED").IsWear);
        f.Step(0.35);
        f.CellOf("Lipstick", "LIP_RED").OnClick();
        Assert.True(f.ItemNamed("LIP_RED").IsWear);

        Tap(f.Screen.btnDressUp);
        // Waits for the slide back to end; by then the makeup menu must be inactive as well as the
        // taps working.
        f.Step(0.5);
        f.CellOf("Dress", "DRESS_CHEAP").OnClick();
        Assert.True(f.ItemNamed("DRESS_CHEAP").IsWear);
        Assert.False(f.Screen.menuMakeUp!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_switch_with_no_menu_to_slide_out_leaves_item_taps_working()
    {
        using var f = new DressUpFixture();
        f.Player.listItemCanUse = ["LIP_RED"];
        f.ShowScreen();
        // The preview slides the dress-up menu out, so the switch that follows finds no open menu.
        // A lock released only at the end of a slide-out would then stay on for good.
        f.Screen.ShowPreview();
        f.Step(0.5);
        Assert.False(f.Screen.menuDressUp!.SceneObject.ActiveSelf);

        f.Screen.ShowMakeUp();

        Assert.False(f.Screen.isTweenLock);
        f.CellOf("Lipstick", "LIP_RED").OnClick();
        Assert.True(f.ItemNamed("LIP_RED").IsWear);
    }

    [Fact]
    public void A_tab_tapped_before_the_menu_s_own_list_opens_keeps_its_list()
    {
        using var f = new DressUpFixture();
        f.ShowScreen();

        // The menu opens its own list a little later. The Shoes tab is tapped in between, and the
        // delayed opening must not replace that choice with Dress.
        f.Screen.ShowDressUp(false);
        Tap(f.Tab("Shoes").button);
        f.Step(0.5);

        Assert.Equal("ScrollView-Shoes", f.Screen.scrollCurrent!.Name);
        Assert.True(f.Tab("Shoes").IsSelect);
        Assert.False(f.ListOf("Dress")!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Opening_a_tab_selects_it_alone_and_shows_only_its_list()
    {
        using var f = new DressUpFixture();
        f.ShowScreen();
        // Dress has to start out selected, or the later check that it lost its selection would
        // prove nothing.
        Assert.True(f.Tab("Dress").IsSelect);

        Tap(f.Tab("Top").button);

        Assert.True(f.Tab("Top").IsSelect);
        Assert.False(f.Tab("Dress").IsSelect);
        Assert.True(f.ListOf("Top")!.SceneObject.ActiveSelf);
        Assert.False(f.ListOf("Dress")!.SceneObject.ActiveSelf);
        Assert.Contains(EventList.UI.SELECT_ITEM_TYPE, f.Ui.Events);
    }

    [Fact]
    public void A_new_match_discards_the_last_match_s_lists()
    {
        using var f = new DressUpFixture();
        f.ShowScreen();
        var old = f.ListOf("Dress")!;

        // Shown again without hiding first, so the screen itself has to clear away the old lists.
        // The short step gives their destruction time to happen.
        f.ShowScreen();
        f.Step(0.1);

        Assert.True(old.IsDestroyed);
        Assert.NotSame(old, f.ListOf("Dress"));
    }

    [Fact]
    public void A_new_match_s_lists_show_their_items_in_the_cells_the_last_match_s_lists_left()
    {
        using var f = new DressUpFixture();
        f.ShowScreen();
        // Taken before the second show, while these cells still belong to the first match's list.
        var cells = f.CellsOf("Dress");

        f.ShowScreen();
        f.Step(0.1);

        // One entry per distinct type; OfType drops the types for which ListOf finds no list.
        var lists = DressUpFixture.Rows.Select(row => row.type).Append("").Distinct().Select(f.ListOf).OfType<ItemsScrollView>().ToList();
        var shown = lists.SelectMany(list => list.scroller!.ActiveCells).ToHashSet();
        // The second set must lie within the first: each cell of the old Dress list is active
        // again in some new list. The new lists may show further cells beyond those.
        Assert.Subset(shown, cells.Cast<Engine.UI.RecycledCell>().ToHashSet());
        // Sorted by CellIndex because the order of ActiveCells need not be the order on screen. A
        // reused cell still holding its old item would show up as a wrong name.
        Assert.All(lists, list => Assert.Equal(
            list.listItem.Select(item => item.Name),
            list.scroller!.ActiveCells.OrderBy(cell => cell.CellIndex).Select(cell => ((ItemCellView)cell).item!.Name)));
        Assert.All(shown, cell => Assert.True(cell.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void The_preview_hides_the_back_button_for_0_4_s_and_scores_the_look()
    {
        using var f = new DressUpFixture();
        f.Player.listItemCanUse = ["DRESS_CHEAP"];
        f.ShowScreen();
        f.CellOf("Dress", "DRESS_CHEAP").OnClick();

        Tap(f.Screen.btnPreview);
        // Checks either side of 0.4 s: hidden at 0.3 s, back at 0.5 s.
        f.Step(0.3);
        Assert.False(f.Screen.btnBack!.SceneObject.ActiveSelf);
        f.Step(0.2);

        Assert.True(f.Screen.btnBack.SceneObject.ActiveSelf);
        Assert.True(f.Screen.menuPreview!.SceneObject.ActiveSelf);
        Assert.Equal(5, f.Ui.Hub.playerScore);
        Assert.Contains(EventList.UI.CLICK_PREVIEW, f.Ui.Events);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_buttons_that_decide_a_match_work_only_in_a_development_run(bool isDevelopment)
    {
        // Set before the fixture builds the screen. The value is static, so the finally block
        // resets it even when an assertion fails, and the next test doesn't inherit it.
        AppServices.IsDevelopment = isDevelopment;
        try
        {
            using var f = new DressUpFixture();
            f.ShowScreen();

            // The tap runs the handler even on the hidden button, so outside development the
            // handler itself must refuse to raise LEVEL_WIN.
            Tap(f.Screen.btnLevelWin);

            Assert.Equal(isDevelopment, f.Screen.btnLevelWin!.SceneObject.ActiveSelf);
            Assert.Equal(isDevelopment ? 1 : 0, Count(f, EventList.GamePlay.LEVEL_WIN));
        }
        finally
        {
            AppServices.Reset();
        }
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void With_every_makeup_type_locked_the_makeup_tab_is_locked_with_a_tip_naming_the_rank_or_hidden(bool isHide, bool isTabShown)
    {
        using var f = new DressUpFixture(game => (game.isHaveRankUp, game.isHideCategoriesLockRankUp) = (true, isHide));
        // Replaced after the fixture is built but before ShowScreen. Lipstick and Eyes appear only
        // under the second rank, so the makeup tab has no open type and its tip must name Glam
        // Queen.
        Pool.Get<Data.GameConfig>()!.listRankUpConfig =
        [
            new Data.RankUpConfig
            {
                listData =
                [
                    new Data.RankUpData { rank = "Style Rookie", levelUnlock = 1, rarity = "All", listType = ["Dress", "Top", "Bottom", "Shoes", "Bag", "Necklace"] },
                    new Data.RankUpData { rank = "Glam Queen", levelUnlock = 3, rarity = "All", listType = ["Lipstick", "Eyes"] },
                ],
            },
        ];
        f.ShowScreen();
        var tab = f.Tab(ItemTypeButton.TYPE_MAKEUP);

        Assert.Equal(isTabShown, tab.SceneObject.ActiveSelf);
        // With locked categories hidden there is no tab to tap, so that case ends here.
        if (!isTabShown) return;
        Assert.True(tab.IsLock);
        Tap(tab.button);

        Assert.True(tab.IsTipShown);
        Assert.Equal(ItemTypeButton.TipText("Glam Queen"), tab.textTipLock!.Text);
        Assert.False(f.Screen.menuMakeUp!.SceneObject.ActiveSelf);
        // The tip closes by itself, within 2.1 s of the tap.
        f.Step(2.1);
        Assert.False(tab.IsTipShown);
    }
}
