/*
 * Checks the chest screen, where a key opens a chest holding gold or one special item. A
 * ChestFixture gets the number of chests and a reward table of pairs: a value, and a share that
 * decides whether the row is drawn. Tests then tap chests by index and compare the player's gold,
 * keys and items with the state of the chests and buttons. Progress lives in the player's data
 * (isOpenChest, dictOpenChest, specialItem), so hiding the screen and showing it again stands for
 * a restart. Once the last chest is open or the rest are revealed, that progress is cleared.
 */
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class ScreenOpenChestTests
{
    /// <summary>
    /// Table value that means the special item and not an amount of gold.
    /// </summary>
    private const int SPECIAL = -1;

    /// <summary>
    /// The table holds gold only, so the item can come from nowhere but the rule. With one chest,
    /// the first tap already gives it and no gold is paid.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(5)]
    public void Without_a_special_draw_the_item_is_in_the_last_closed_chest(int chests)
    {
        // Gold only: the special item comes from the rule that the last closed chest holds it.
        using var f = new ChestFixture(chests, (40, 1f));
        f.Player.totalKeys = 3;
        int keysUsed = 0;
        f.Show();
        string offered = f.Screen.SpecialItem!.name;

        for (int i = 0; i < chests; i++)
        {
            // Three keys do not cover five chests. Refilling them and showing the screen again
            // continues the same round, with the opened chests kept.
            if (f.Screen.UsableKeys == 0)
            {
                f.Player.totalKeys = 3;
                f.Screen.Show();
            }
            f.Tap(i);
            keysUsed++;
        }

        Assert.True(f.Chest(chests - 1).IsSpecial);
        Assert.All(Enumerable.Range(0, chests - 1), i => Assert.Equal(40, f.Chest(i).GoldChest));
        // Chests without the item pay 40 each: 0 gold for one chest, 80 for three, 160 for five.
        Assert.Equal(40 * (chests - 1), f.Player.gold);
        Assert.True(f.Player.IsUnlockItemForever(offered));
        Assert.Equal(keysUsed, f.Player.totalChest);
    }

    [Fact]
    public void A_special_draw_in_the_first_chest_gives_the_item_and_a_later_special_draw_pays_the_most_gold()
    {
        // A share of 1 makes every draw special, and a share of 0 keeps 60 from being drawn. The
        // 60 in the second chest therefore comes from the replacement rule, which pays the highest
        // gold value in the table.
        using var f = new ChestFixture(3, (SPECIAL, 1f), (60, 0f));
        f.Show();

        f.Tap(0);
        f.Tap(1);

        Assert.True(f.Chest(0).IsSpecial);
        Assert.Equal(1, f.Owned);
        Assert.False(f.Chest(1).IsSpecial);
        Assert.Equal(60, f.Chest(1).GoldChest);
        Assert.Equal(60, f.Player.gold);
        Assert.Equal("60", f.Chest(1).goldInChestText!.Text);
    }

    /// <summary>
    /// With no item left to offer, the picture at the top gives way to coins. The special chest
    /// pays the 90 shown there and not the 60 from the table.
    /// </summary>
    [Fact]
    public void With_every_item_owned_the_top_shows_90_gold_and_the_special_chest_pays_90()
    {
        using var f = new ChestFixture(3, (SPECIAL, 1f), (60, 0f));
        f.Player.UnlockItemForever(ChestFixture.Items);
        f.Show();

        f.Tap(0);

        Assert.Null(f.Screen.SpecialItem);
        Assert.True(f.Screen.bestrewardCoin!.ActiveSelf);
        Assert.False(f.Screen.specialImg!.SceneObject.ActiveSelf);
        Assert.Equal("90", f.Screen.bestrewardTxt!.Text);
        Assert.Equal(90, f.Player.gold);
    }

    [Fact]
    public void Out_of_keys_No_Thanks_reveals_every_closed_chest_one_with_the_item_pays_nothing_and_leads_to_Next()
    {
        using var f = new ChestFixture(6, (40, 1f));
        f.Show();
        // The fixture starts with three keys, so these taps use them up and leave three of the six
        // chests closed.
        for (int i = 0; i < 3; i++) f.Tap(i);
        Assert.True(f.Screen.noThankBot!.ActiveSelf);
        Assert.True(f.Screen.btnX3!.SceneObject.ActiveSelf);
        Assert.True(f.Screen.keyTop!.ActiveSelf);
        Assert.False(f.Screen.tapToOpenBot!.ActiveSelf);
        // A tap without a key must leave the chest closed.
        f.Tap(3);
        Assert.False(f.Chest(3).IsOpen);
        int gold = f.Player.gold;

        f.Screen.btnNoThank!.OnClick.Invoke();

        Assert.All(f.Screen.listChests, chest => Assert.True(chest.IsOpen));
        // The three opened chests held gold, so the item has to turn up among the revealed ones,
        // and exactly once.
        Assert.Single(f.Screen.listChests, chest => chest.IsSpecial);
        // Revealed chests are drawn in shadow and without the special highlight, which sets them
        // apart from chests the player opened.
        Assert.All(f.Screen.listChests.Skip(3), chest => Assert.True(chest.chestShadow!.ActiveSelf && !chest.chestSpecialHighLight!.ActiveSelf));
        // Revealing shows what was missed: neither gold nor the item is credited.
        Assert.Equal(gold, f.Player.gold);
        Assert.Equal(0, f.Owned);
        Assert.True(f.Screen.btnNext!.SceneObject.ActiveSelf);
        Assert.False(f.Screen.noThankBot.ActiveSelf);
        Assert.False(f.Player.isOpenChest);
        Assert.Empty(f.Player.dictOpenChest!);
    }

    /// <summary>
    /// Keys and chests run out on the same tap. The finished round takes priority, so Next appears
    /// and not the choice between No Thanks and more keys.
    /// </summary>
    [Fact]
    public void Opening_the_last_closed_chest_ends_the_opening_and_leads_to_Next_which_asks_for_the_end_advert()
    {
        using var f = new ChestFixture(3, (40, 1f));
        f.Show();

        for (int i = 0; i < 3; i++) f.Tap(i);

        Assert.False(f.Player.isOpenChest);
        Assert.Equal(0, f.Player.totalKeys);
        Assert.Empty(f.Player.dictOpenChest!);
        Assert.True(f.Screen.btnNext!.SceneObject.ActiveSelf);
        Assert.False(f.Screen.noThankBot!.ActiveSelf);
        Assert.False(f.Screen.btnX3!.SceneObject.ActiveSelf);

        f.Screen.btnNext.OnClick.Invoke();

        // The count covers the whole test, so exactly one event also proves that opening the last
        // chest did not request the advert before the click.
        Assert.Equal(1, f.Ui.Events.Count(name => name == EventList.GamePlay.END_LEVEL_ADS));
        Assert.False(f.Screen.btnNext.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// Chests 0 and 1 must come back open with their stored 40 gold, and the offered item must stay
    /// the same. Two of three keys are spent, so one key picture is lit.
    /// </summary>
    [Fact]
    public void A_restart_after_two_chests_reopens_them_with_their_gold_and_one_usable_key()
    {
        using var f = new ChestFixture(3, (40, 1f));
        f.Show();
        f.Tap(0);
        f.Tap(1);
        string offered = f.Player.specialItem!;
        f.Screen.SetActive(false);

        f.Show();

        Assert.Equal(offered, f.Screen.SpecialItem!.name);
        Assert.True(f.Chest(0).IsOpen && f.Chest(1).IsOpen && !f.Chest(2).IsOpen);
        Assert.Equal("40", f.Chest(1).goldInChestText!.Text);
        Assert.Equal(1, f.Screen.UsableKeys);
        Assert.Equal([f.KeyOn, f.KeyOff, f.KeyOff], f.Screen.listKeys.Select(key => key.Sprite));
        f.Tap(2);
        Assert.True(f.Chest(2).IsSpecial);
        Assert.True(f.Player.IsUnlockItemForever(offered));
    }

    /// <summary>
    /// The stored item is owned here because a chest of this very round gave it. It must stay on
    /// display and not be replaced, and the next special draw pays 60 since the item is already
    /// out.
    /// </summary>
    [Fact]
    public void A_chest_resumed_after_its_item_was_won_keeps_showing_that_item_and_pays_gold_for_a_later_special_draw()
    {
        using var f = new ChestFixture(4, (SPECIAL, 1f), (60, 0f));
        f.Show();
        f.Tap(0);
        string won = f.Player.specialItem!;
        Assert.True(f.Player.IsUnlockItemForever(won));
        f.Screen.SetActive(false);

        f.Show();

        Assert.Equal(won, f.Screen.SpecialItem!.name);
        Assert.Equal(won, f.Player.specialItem);
        Assert.True(f.Chest(0).IsOpen && f.Chest(0).IsSpecial);
        f.Tap(1);
        Assert.Equal(60, f.Chest(1).GoldChest);
        Assert.Equal(1, f.Owned);
    }

    /// <summary>
    /// Here the stored item is owned too, but no chest of the round has given it. Keeping it would
    /// offer something the player already has, so another is drawn and stored.
    /// </summary>
    [Fact]
    public void An_item_won_elsewhere_before_the_chest_was_opened_is_replaced_by_another_unowned_item()
    {
        using var f = new ChestFixture(3, (40, 1f));
        f.Player.specialItem = ChestFixture.Items[0];
        f.Player.isOpenChest = true;
        f.Player.UnlockItemForever(ChestFixture.Items[0]);

        f.Show();

        Assert.NotEqual(ChestFixture.Items[0], f.Screen.SpecialItem!.name);
        Assert.Equal(f.Screen.SpecialItem.name, f.Player.specialItem);
    }

    /// <summary>
    /// The second tap must change neither the gold nor the count of opened chests.
    /// </summary>
    [Fact]
    public void A_tap_with_no_key_left_opens_nothing()
    {
        using var f = new ChestFixture(6, (40, 1f));
        f.Player.totalKeys = 1;
        f.Show();
        f.Tap(0);

        f.Tap(1);

        Assert.False(f.Chest(1).IsOpen);
        Assert.Equal(40, f.Player.gold);
        Assert.Equal(1, f.Player.totalChest);
    }

    [Fact]
    public void Shown_without_keys_it_offers_the_choice_at_once()
    {
        using var f = new ChestFixture(6, (40, 1f));
        f.Player.totalKeys = 0;

        f.Show();

        Assert.True(f.Screen.noThankBot!.ActiveSelf);
        Assert.False(f.Screen.tapToOpenBot!.ActiveSelf);
    }

    [Fact]
    public void A_saved_chest_index_the_screen_does_not_have_is_skipped_with_an_error()
    {
        // Created before the fixture, so that errors logged during its setup are captured too, and
        // disposed after it.
        using var log = new LogCapture();
        using var f = new ChestFixture(3, (40, 1f));
        f.Player.isOpenChest = true;
        f.Player.totalKeys = 2;
        // Index 7 does not exist on a screen with three chests. The entry is skipped and logged,
        // and the rest of the screen still comes up.
        f.Player.dictOpenChest = new() { [7] = 40 };

        f.Show();

        Assert.All(f.Screen.listChests, chest => Assert.False(chest.IsOpen));
        Assert.Contains(log.Errors, e => e.Contains("saved chest 7", StringComparison.Ordinal));
    }

    /// <summary>
    /// The reward sets the keys to three and does not add three: with one left, the result is 3 and
    /// not 4.
    /// </summary>
    [Fact]
    public void After_the_advert_for_keys_there_are_three_keys_even_when_one_was_left()
    {
        using var f = new ChestFixture(6, (40, 1f));
        f.Show();
        f.Tap(0);
        f.Tap(1);

        f.Screen.OnRewardKeys();

        Assert.Equal(3, f.Player.totalKeys);
        Assert.Equal(3, f.Screen.UsableKeys);
        Assert.Equal([f.KeyOn, f.KeyOn, f.KeyOn], f.Screen.listKeys.Select(key => key.Sprite));
        Assert.True(f.Screen.tapToOpenBot!.ActiveSelf);
        Assert.False(f.Screen.noThankBot!.ActiveSelf);
        Assert.Contains(EventList.SAVE_DATA, f.Ui.Events);
    }

    /// <summary>
    /// The callback can arrive after No Thanks has ended the round. No chest is left to open, so no
    /// keys are given.
    /// </summary>
    [Fact]
    public void An_advert_for_keys_that_ends_after_No_Thanks_revealed_every_chest_gives_no_keys()
    {
        using var f = new ChestFixture(6, (40, 1f));
        f.Show();
        for (int i = 0; i < 3; i++) f.Tap(i);
        f.Screen.btnNoThank!.OnClick.Invoke();

        f.Screen.OnRewardKeys();

        Assert.Equal(0, f.Player.totalKeys);
        Assert.Equal(0, f.Screen.UsableKeys);
    }

    [Fact]
    public void Without_a_loaded_advert_the_player_is_told_so_and_the_choice_stays()
    {
        using var f = new ChestFixture(6, (40, 1f));
        var toast = UIFixture.AddToast();
        f.Show();
        for (int i = 0; i < 3; i++) f.Tap(i);
        // Located just before the click, so the button finds a services object that has no advert
        // ready.
        new Engine.SceneObject("hub").AddComponent<Services.ServicesController>().LocateController();

        f.Screen.btnX3!.OnClick.Invoke();
        f.Ui.Step(0.1);

        Assert.Equal(Game.UI.Framework.ToastNotify.ADS_NOT_READY, toast.Text);
        Assert.Equal(0, f.Player.totalKeys);
        Assert.True(f.Screen.noThankBot!.ActiveSelf);
    }
}
