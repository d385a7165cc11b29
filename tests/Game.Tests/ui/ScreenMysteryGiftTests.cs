/*
 * Checks the mystery gift screen, whose percentage meter rises after a win or an advert and, once
 * full, lets the player open the gift or give it up. Tests set percentMysteryItem on the player,
 * call Show with the match result, and then click buttons or call the advert callbacks
 * OnAccelerationWatched and OnOpenGiftWatched directly. The meter, the coins and the return to the
 * main menu take time, so Ui.Step separates what must hold at once from what follows later.
 * Results are read from the player's data, the visible buttons and the recorded event names.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class ScreenMysteryGiftTests
{
    /// <summary>
    /// A win adds 20 points, capped at 100, so 90 rises by 10 here. The rise is even over half a
    /// second: at 0.25 s the label reads 95%.
    /// </summary>
    [Fact]
    public void A_win_at_90_runs_the_meter_to_100_in_half_a_second_then_offers_open_and_give_up_and_saves()
    {
        using var f = new MysteryGiftFixture();
        f.Player.percentMysteryItem = 90;

        f.Show(isWin: true);
        Assert.Equal("90%", f.Screen.percentTxt!.Text);
        f.Ui.Step(0.25);
        string midway = f.Screen.percentTxt.Text;
        // Counted halfway through the rise, so the last assertion proves a save that came after
        // this point and not one made by Show.
        int savesBefore = f.Ui.Events.Count(name => name == EventList.SAVE_DATA);
        // The stored value changes at the end of the rise; until then only the label moves.
        Assert.Equal(90, f.Player.percentMysteryItem);
        f.Ui.Step(0.3);

        Assert.Equal("95%", midway);
        Assert.Equal(100, f.Player.percentMysteryItem);
        Assert.Equal("100%", f.Screen.percentTxt.Text);
        Assert.Equal(1f, f.Screen.mysteryGift!.colorImg!.FillAmount);
        Assert.True(f.Shown(f.Screen.openGiftButton) && f.Shown(f.Screen.loseGiftButton));
        Assert.False(f.Shown(f.Screen.accelerateButton) || f.Shown(f.Screen.noThanksButton));
        Assert.True(f.Ui.Events.Count(name => name == EventList.SAVE_DATA) > savesBefore);
    }

    /// <summary>
    /// A loss adds nothing, so a whole second of waiting must leave the meter at 30 and the fill at
    /// 0.3. Below 100 the buttons are Accelerate and No Thanks.
    /// </summary>
    [Fact]
    public void After_a_loss_at_30_the_meter_stands_still_with_Accelerate_and_No_Thanks()
    {
        using var f = new MysteryGiftFixture();
        f.Player.percentMysteryItem = 30;

        f.Show(isWin: false);
        f.Ui.Step(1.0);

        Assert.Equal(30, f.Player.percentMysteryItem);
        Assert.Equal("30%", f.Screen.percentTxt!.Text);
        Assert.Equal(0.3f, f.Screen.mysteryGift!.colorImg!.FillAmount, 3);
        Assert.True(f.Shown(f.Screen.accelerateButton) && f.Shown(f.Screen.noThanksButton));
        Assert.Equal("Accelerate +50%", f.Screen.accelerateTxt!.Text);
        Assert.False(f.Shown(f.Screen.openGiftButton) || f.Shown(f.Screen.loseGiftButton));
    }

    /// <summary>
    /// The stored value lags behind the label during the rise, so a player who leaves early could
    /// lose the gain. After 0.1 s of a 0.5 s rise, leaving must still store 40 + 20 = 60.
    /// </summary>
    [Fact]
    public void Leaving_while_the_meter_rises_still_keeps_the_win_share()
    {
        using var f = new MysteryGiftFixture();
        f.Player.percentMysteryItem = 40;
        f.Show(isWin: true);
        f.Ui.Step(0.1);

        f.Screen.noThanksButton!.OnClick.Invoke();
        f.Group.HideScreen(f.Screen, false);

        Assert.Equal(60, f.Player.percentMysteryItem);
        Assert.Contains(EventList.GamePlay.END_LEVEL_ADS, f.Ui.Events);
    }

    /// <summary>
    /// The chosen item is kept in the player's data, which makes the offer survive hiding the
    /// screen. It changes only when the player comes to own it.
    /// </summary>
    [Fact]
    public void The_first_visit_chooses_an_unowned_item_and_keeps_it_until_it_is_owned()
    {
        using var f = new MysteryGiftFixture();
        // Owning the first item rules it out of the draw, so the first choice has to come from the
        // remaining ones.
        f.Player.UnlockItemForever(MysteryGiftFixture.Items[0]);

        f.Show(isWin: false);
        string first = f.Player.mysteryItem!;
        f.Group.HideScreen(f.Screen, false);
        f.Show(isWin: false);
        string again = f.Player.mysteryItem!;
        // Unlocking the offered item between two visits forces a new choice on the third Show.
        f.Player.UnlockItemForever(again);
        f.Group.HideScreen(f.Screen, false);
        f.Show(isWin: false);

        Assert.Contains(first, MysteryGiftFixture.Items.Skip(1));
        Assert.Equal(first, again);
        Assert.NotEqual(first, f.Player.mysteryItem);
        Assert.Equal(f.Player.mysteryItem, f.Screen.MysteryItem!.name);
    }

    /// <summary>
    /// With nothing left to win, the screen has no item object, and the picture falls back to the
    /// box sprite.
    /// </summary>
    [Fact]
    public void With_every_item_owned_the_gift_is_the_box()
    {
        using var f = new MysteryGiftFixture();
        f.Player.UnlockItemForever(MysteryGiftFixture.Items);

        f.Show(isWin: false);

        Assert.Equal(string.Empty, f.Player.mysteryItem);
        Assert.Null(f.Screen.MysteryItem);
        Assert.Same(f.Box, f.Screen.mysteryGift!.colorImg!.Sprite);
    }

    [Fact]
    public void Giving_up_at_100_empties_the_meter_saves_and_the_next_visit_offers_another_gift()
    {
        using var f = new MysteryGiftFixture();
        f.Player.percentMysteryItem = 100;
        f.Show(isWin: false);
        string given = f.Player.mysteryItem!;
        // Clears what Show recorded, so the exact list below holds just the events of the click.
        f.Ui.Journal.Clear();

        f.Screen.loseGiftButton!.OnClick.Invoke();

        Assert.Equal(0, f.Player.percentMysteryItem);
        Assert.Equal(string.Empty, f.Player.mysteryItem);
        // The order counts: the emptied meter is saved before the end-of-level advert is
        // requested.
        Assert.Equal([EventList.SAVE_DATA, EventList.GamePlay.END_LEVEL_ADS], f.Ui.Events);
        Assert.False(f.Player.IsUnlockItemForever(given));
    }

    /// <summary>
    /// Acceleration adds 50 points, so 30 becomes 80. As the meter is not full there is nothing to
    /// open, and the screen leaves for the main menu by itself.
    /// </summary>
    [Fact]
    public void Accelerating_at_30_runs_the_meter_to_80_keeps_the_buttons_hidden_and_the_main_menu_follows_after_1_2_seconds()
    {
        using var f = new MysteryGiftFixture();
        f.Player.percentMysteryItem = 30;
        f.Show(isWin: false);

        f.Screen.OnAccelerationWatched();
        f.Ui.Step(1.0);
        Assert.Equal(80, f.Player.percentMysteryItem);
        Assert.Equal("80%", f.Screen.percentTxt!.Text);
        Assert.False(f.Shown(f.Screen.accelerateButton) || f.Shown(f.Screen.noThanksButton) || f.Shown(f.Screen.openGiftButton));
        // One second is short of the 1.2 s delay; the next step reaches 1.3 s and passes it.
        Assert.DoesNotContain(EventList.GamePlay.MAIN_MENU, f.Ui.Events);
        f.Ui.Step(0.3);

        Assert.Contains(EventList.GamePlay.MAIN_MENU, f.Ui.Events);
    }

    /// <summary>
    /// 60 + 50 is capped at 100. Two seconds are well past the 1.2 s after which a partly filled
    /// meter leads home, so the missing MAIN_MENU event shows that a full one waits for the player.
    /// </summary>
    [Fact]
    public void Accelerating_at_60_fills_the_meter_and_the_screen_stays_for_open_or_give_up()
    {
        using var f = new MysteryGiftFixture();
        f.Player.percentMysteryItem = 60;
        f.Show(isWin: false);

        f.Screen.OnAccelerationWatched();
        f.Ui.Step(2.0);

        Assert.Equal(100, f.Player.percentMysteryItem);
        Assert.True(f.Shown(f.Screen.openGiftButton) && f.Shown(f.Screen.loseGiftButton));
        Assert.False(f.Shown(f.Screen.accelerateButton) || f.Shown(f.Screen.noThanksButton));
        Assert.DoesNotContain(EventList.GamePlay.MAIN_MENU, f.Ui.Events);
    }

    /// <summary>
    /// With every item owned the gift pays gold instead. The amount is first booked as
    /// pendingAddGold and moves to gold when the coins arrive.
    /// </summary>
    [Fact]
    public void Opening_with_no_item_left_reads_x1000_pays_1000_gold_through_the_coins_empties_the_meter_and_leads_home()
    {
        using var f = new MysteryGiftFixture();
        f.Player.UnlockItemForever(MysteryGiftFixture.Items);
        f.Player.percentMysteryItem = 100;
        f.Show(isWin: false);

        f.Screen.OnOpenGiftWatched();
        Assert.Equal("x1000", f.Screen.percentTxt!.Text);
        Assert.Same(f.GoldPile, f.Screen.mysteryGift!.colorImg!.Sprite);
        Assert.Equal(1000, f.Player.pendingAddGold);
        // The meter is emptied at once, not after the coins, so a gift already opened cannot be
        // opened again from a full meter.
        Assert.Equal(0, f.Player.percentMysteryItem);
        f.Ui.Step(0.6);
        // The menu must not cut the coin flight short: it is still absent at 0.6 s and has been
        // requested by 0.9 s.
        Assert.DoesNotContain(EventList.GamePlay.MAIN_MENU, f.Ui.Events);
        f.Ui.Step(0.3);

        Assert.Equal(1000, f.Player.gold);
        Assert.Equal(0, f.Player.pendingAddGold);
        Assert.Contains(EventList.GamePlay.MAIN_MENU, f.Ui.Events);
    }

    /// <summary>
    /// An opening with an item to give unlocks that item and pays no gold. Since it is owned from
    /// then on, the next visit has to draw a different one.
    /// </summary>
    [Fact]
    public void Opening_the_full_gift_unlocks_its_item_for_good_and_the_next_visit_offers_another()
    {
        using var f = new MysteryGiftFixture();
        f.Player.percentMysteryItem = 100;
        f.Show(isWin: false);
        string gift = f.Player.mysteryItem!;

        f.Screen.OnOpenGiftWatched();
        f.Ui.Step(1.0);
        f.Group.HideScreen(f.Screen, false);
        f.Show(isWin: false);

        Assert.True(f.Player.IsUnlockItemForever(gift));
        Assert.Equal(0, f.Player.gold);
        Assert.NotEqual(gift, f.Player.mysteryItem);
        Assert.Equal(0, f.Player.percentMysteryItem);
    }

    /// <summary>
    /// The advert's callback can arrive after the player has given the gift up. The meter is empty
    /// by then, so the callback must do nothing.
    /// </summary>
    [Fact]
    public void An_open_advert_that_ends_after_the_gift_was_given_up_opens_nothing()
    {
        using var f = new MysteryGiftFixture();
        // Owning every item turns a wrongly opened gift into 1000 gold, which the sum below would
        // show.
        f.Player.UnlockItemForever(MysteryGiftFixture.Items);
        f.Player.percentMysteryItem = 100;
        f.Show(isWin: false);

        f.Screen.loseGiftButton!.OnClick.Invoke();
        f.Screen.OnOpenGiftWatched();
        f.Ui.Step(1.0);

        // Adding the pending amount also catches coins that were booked but have not arrived.
        Assert.Equal(0, f.Player.gold + f.Player.pendingAddGold);
    }

    /// <summary>
    /// The services are present but no advert is loaded, so the click ends in a message and no
    /// reward is given.
    /// </summary>
    [Fact]
    public void Without_a_loaded_advert_the_player_is_told_so_and_the_meter_stays()
    {
        using var f = new MysteryGiftFixture();
        var toast = UIFixture.AddToast();
        new SceneObject("hub").AddComponent<Services.ServicesController>().LocateController();
        f.Player.percentMysteryItem = 30;
        f.Show(isWin: false);

        f.Screen.accelerateButton!.OnClick.Invoke();
        // Long enough for a rise of the meter to have finished, had one been started by mistake.
        f.Ui.Step(1.5);

        Assert.Equal(Game.UI.Framework.ToastNotify.ADS_NOT_READY, toast.Text);
        Assert.Equal(30, f.Player.percentMysteryItem);
        Assert.True(f.Shown(f.Screen.accelerateButton));
    }
}
