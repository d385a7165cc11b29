using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.progression;

[Collection(LogCollection.Name)]
public sealed class WorldMapProgressBarTests
{
    private const double ANIMATION = 4;

    /// <summary>The record after the last visit of the menu, then a level reached by wins.</summary>
    private static ProgressionFixture At(int worldMapLevel, string worldMapCity, int level)
    {
        var f = new ProgressionFixture();
        (f.Ui.Player.worldMapLevel, f.Ui.Player.worldMapCity, f.Ui.Player.level) = (worldMapLevel, worldMapCity, level);
        f.Ui.Game.isHaveRankUp = false;
        return f;
    }

    [Theory]
    // a new record: the first city, stored, and nothing paid
    [InlineData(0, "", 1, "", "Paris", 0, "0 / 5")]
    [InlineData(0, "", 0, "", "Paris", 0, "0 / 5")]
    // a win onto a gold row, then onto an item row
    [InlineData(1, "Paris", 3, "GoldReward", "Paris", 2, "2 / 5")]
    [InlineData(2, "Paris", 4, "ItemReward", "Paris", 3, "3 / 5")]
    // two wins between visits pass over both rows, which are then not paid
    [InlineData(1, "Paris", 5, "", "Paris", 4, "4 / 5")]
    // across a city boundary: the city and its items, by the number of items unlocked
    [InlineData(4, "Paris", 6, "CityUnlockedV2", "London", 5, "0 / 4")]
    [InlineData(8, "London", 10, "CityUnlockedV1", "Milan", 9, "0 / 3")]
    // back at the menu without a new win
    [InlineData(5, "London", 6, "", "London", 5, "0 / 4")]
    public void A_focus_of_the_menu_grants_what_the_milestone_reached_since_the_last_visit(
        int worldMapLevel, string worldMapCity, int level, string screen, string city, int milestone, string progress)
    {
        using var f = At(worldMapLevel, worldMapCity, level);

        f.FocusMenu();
        f.Step(ANIMATION);

        Assert.Equal(screen.Length == 0 ? [] : new[] { screen }, f.Shown.Where(name => name != "Menu"));
        Assert.Equal((city, milestone), (f.Ui.Player.worldMapCity, f.Ui.Player.worldMapLevel));
        Assert.Equal(city, f.Bar.cityText!.Text);
        Assert.Equal(progress, f.Bar.textProgress!.Text);
        Assert.False(f.Menu.blockClick!.ActiveSelf);
    }

    [Fact]
    public void A_city_unlocks_the_items_not_owned_before_its_animation_and_pays_its_gold_and_the_owned_items_prices()
    {
        using var f = At(4, "Paris", 6);
        f.Ui.Player.UnlockItemForever(["BAG_PEARL", "SHOES_RED"]);
        int saves = f.SaveCount;

        f.FocusMenu();

        // Before anything animates: three items owned for good, and 200 + 300 + 180 gold kept pending and saved.
        Assert.All(new[] { "NECKLACE_PEARL", "DRESS_GALA", "BOTTOM_JEANS" }, id => Assert.True(f.Ui.Player.IsUnlockItemForever(id), id));
        Assert.Equal(680, f.Ui.Player.pendingAddGold);
        Assert.True(f.SaveCount > saves);
        // Already while the bar fills up to the city a tap cannot take the menu away from its animation.
        f.Step(0.1);
        Assert.True(f.Menu.blockClick!.ActiveSelf, "the menu takes taps while the bar fills up to the new city");
        f.Step(0.6);
        Assert.True(f.Menu.blockClick!.ActiveSelf);
        f.Step(ANIMATION);

        var screen = f.CityUnlocked[1];
        Assert.True(screen.IsShow);
        Assert.Equal(("LONDON", "x680", "+3 items unlocked!"), (screen.textCityName!.Text, screen.textNumberGold!.Text, screen.textNumberItems!.Text));
        Assert.Equal(["icon-NECKLACE_PEARL", "icon-DRESS_GALA", "icon-BOTTOM_JEANS"],
            ProgressionFixture.Cells(screen.content!).Select(cell => cell.icon!.Sprite!.Name));
        Assert.False(f.Menu.blockClick.ActiveSelf);

        int gold = f.Ui.Player.gold;
        ProgressionFixture.Tap(screen.btnOK);
        f.Step(2);

        Assert.Equal(gold + 680, f.Ui.Player.gold);
        Assert.Equal(0, f.Ui.Player.pendingAddGold);
        Assert.False(screen.IsShow);
    }

    [Fact]
    public void A_city_whose_items_are_all_owned_opens_the_first_layout_and_counts_an_item_listed_twice_twice()
    {
        using var f = At(4, "Paris", 6);
        var london = f.Config.listWorldMapConfig[0].listData.Find(row => row.name == "London")!;
        london.item += "\nBAG_PEARL";
        f.Ui.Player.UnlockItemForever(ProgressionFixture.Rows.Select(row => row.name));

        f.FocusMenu();
        f.Step(ANIMATION);

        var screen = f.CityUnlocked[0];
        Assert.True(screen.IsShow);
        Assert.False(screen.textNumberItems!.SceneObject.ActiveSelf);
        // 200 for the city, then BAG_PEARL twice, NECKLACE_PEARL, DRESS_GALA, SHOES_RED and BOTTOM_JEANS.
        Assert.Equal("x1810", screen.textNumberGold!.Text);
        Assert.Equal(1810, f.Ui.Player.pendingAddGold);
    }

    [Fact]
    public void A_game_stopped_during_the_city_animation_credits_the_gold_at_the_next_start_and_never_grants_the_city_again()
    {
        using var f = At(4, "Paris", 6);
        f.FocusMenu();
        f.Step(0.8);

        // The menu goes away mid-animation, then the game starts again and credits what was pending.
        f.Menu.SetActive(false);
        Assert.False(f.Menu.blockClick!.ActiveSelf);
        int gold = f.Ui.Player.gold;
        f.Ui.Player.AddPending();
        f.Shown.Clear();
        f.FocusMenu();
        f.Step(ANIMATION);

        Assert.Equal(gold + 200, f.Ui.Player.gold);
        Assert.DoesNotContain(f.Shown, name => name.StartsWith("CityUnlocked", StringComparison.Ordinal));
        Assert.Equal("London", f.Bar.cityText!.Text);
    }

    [Fact]
    public void The_last_city_hides_the_bar_and_pays_no_later_milestone()
    {
        using var f = At(11, "Milan", 13);

        f.FocusMenu();
        f.Step(ANIMATION);

        Assert.True(f.CityUnlocked[0].IsShow);
        Assert.Equal(0f, f.Bar.barProgress!.Alpha);
        f.Ui.Player.level = 15;
        f.Shown.Clear();
        ProgressionFixture.Tap(f.CityUnlocked[0].btnOK);
        f.Step(ANIMATION);

        Assert.Empty(f.Shown);
        Assert.Equal(0f, f.Bar.barProgress.Alpha);
    }

    [Fact]
    public void A_reward_item_already_owned_pays_its_price_as_a_gold_reward()
    {
        using var f = At(2, "Paris", 4);
        f.Ui.Player.UnlockItemForever("TOP_SILK");

        f.FocusMenu();
        f.Step(ANIMATION);

        Assert.True(f.GoldReward.IsShow);
        Assert.Equal("x300", f.GoldReward.textNumberGold!.Text);
    }

    [Fact]
    public void Gold_rewards_claimed_one_after_another_are_both_paid_and_a_second_tap_pays_nothing_more()
    {
        using var f = At(1, "Paris", 1);
        int gold = f.Ui.Player.gold;

        f.GoldReward.Show(60);
        ProgressionFixture.Tap(f.GoldReward.btnOK);
        // A second click that arrives before the screen has gone.
        f.GoldReward.btnOK!.OnClick.Invoke();
        // A second reward while the first one's coins are still flying.
        f.GoldReward.Show(40);
        ProgressionFixture.Tap(f.GoldReward.btnOK);
        // The new flight pays the first one's gold at once; the second stays pending until its coins land.
        Assert.Equal((gold + 60, 40), (f.Ui.Player.gold, f.Ui.Player.pendingAddGold));
        f.Step(2);

        Assert.Equal(gold + 100, f.Ui.Player.gold);
        Assert.Equal(0, f.Ui.Player.pendingAddGold);
    }

    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, true, 300)]
    public void The_item_reward_unlocks_its_item_or_pays_its_price_when_owned(bool isOwned, bool isOwnedAfter, int paid)
    {
        using var f = At(1, "Paris", 1);
        if (isOwned) f.Ui.Player.UnlockItemForever("TOP_SILK");
        int gold = f.Ui.Player.gold;

        f.ItemReward.Show("TOP_SILK");
        f.Step(0.1);
        Assert.Equal("icon-TOP_SILK", f.ItemReward.itemIcon!.Sprite!.Name);
        ProgressionFixture.Tap(f.ItemReward.btnOK);
        f.Step(2);

        Assert.Equal(isOwnedAfter, f.Ui.Player.IsUnlockItemForever("TOP_SILK"));
        Assert.Equal(gold + paid, f.Ui.Player.gold);
        Assert.False(f.ItemReward.IsShow);
    }

    [Fact]
    public void An_item_reward_the_model_does_not_know_says_so_and_its_OK_only_closes_the_screen()
    {
        using var log = new LogCapture();
        using var f = At(1, "Paris", 1);
        f.ItemReward.Show("TOP_SILK");
        f.ItemReward.Hide();
        f.Step(1);

        f.ItemReward.Show("HAT_GONE");
        ProgressionFixture.Tap(f.ItemReward.btnOK);
        f.Step(1);

        // The earlier showing's OK would have unlocked TOP_SILK.
        Assert.False(f.Ui.Player.IsUnlockItemForever("TOP_SILK"));
        Assert.False(f.ItemReward.IsShow);
        Assert.Contains(log.Warnings, w => w.StartsWith("No item found", StringComparison.Ordinal));
    }
}
