/*
 * Covers the item lists of the dress-up screen: how entries are ordered, how cells are bound,
 * locked, rented and tapped, and how two-column rows are filled. Ordering, text formatting and row
 * counts are checked by direct calls, while the other tests set up the player or game through
 * DressUpFixture, show the screen and look cells up by slot and item name. Ownership, rentals and
 * rank configuration are set before ShowScreen, because that call builds the cells the tests
 * inspect.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class ItemListTests
{
    /// <summary>
    /// With 2, items 3 and 5 lead, then comes the next unusable item after 5, which is 7 because 6
    /// is usable; the others keep their order as 1, 2, 4, 6. With 0, usable items 3, 5 and 6 lead
    /// without such an extra, and -1 leaves the list as it was.
    /// </summary>
    [Theory]
    // The ordering example: usable items at positions 3, 5 and 6 of the shuffled list.
    [InlineData(2, new[] { 3, 5, 6 }, new[] { 3, 5, 7, 1, 2, 4, 6 })]
    [InlineData(0, new[] { 3, 5, 6 }, new[] { 3, 5, 6, 1, 2, 4, 7 })]
    [InlineData(-1, new[] { 3, 5, 6 }, new[] { 1, 2, 3, 4, 5, 6, 7 })]
    // Fewer usable items than asked for: only those go first.
    [InlineData(5, new[] { 2, 6 }, new[] { 2, 6, 1, 3, 4, 5, 7 })]
    // The N-th usable item is the last: nothing unusable follows it to the front.
    [InlineData(1, new[] { 7 }, new[] { 7, 1, 2, 3, 4, 5, 6 })]
    public void Owned_items_go_on_top_as_the_switch_says(int numberOnTop, int[] usable, int[] expected)
    {
        // Values equal their one-based positions, so the expected arrays can be read as positions
        // in the shuffled list.
        var list = Enumerable.Range(1, 7).ToList();

        var sorted = ItemsScrollView.SortOwnOnTop(list, usable.Contains, numberOnTop);

        Assert.Equal(expected, sorted);
    }

    [Fact]
    public void A_list_puts_the_usable_items_first_behind_a_take_off_cell_that_knows_the_slot()
    {
        using var f = new DressUpFixture();
        f.Player.listItemCanUse = ["DRESS_SILK", "DRESS_FREE"];
        f.ShowScreen();

        var list = f.ListOf("Dress")!;

        Assert.True(list.isHaveTakeOff);
        Assert.Equal("ScrollView-Dress", list.Name);
        // Both usable dresses lead, in the shuffle's order.
        Assert.Equal(["DRESS_FREE", "DRESS_SILK"], list.listItem.Skip(1).Take(2).Select(i => i.Name).Order());
        // Index 0 is the take-off entry and 1 and 2 are the usable dresses, so 3 is the first
        // dress the player cannot use.
        Assert.Equal("DRESS_CHEAP", list.listItem[3].Name);
        // The take-off entry repeats the first real item, which is how its cell knows the slot to
        // clear.
        Assert.Same(list.listItem[1], list.listItem[0]);
        Assert.True(f.CellsOf("Dress")[0].isTakeOff);
    }

    /// <summary>
    /// Showing the screen is enough to grant DRESS_FREE: its cell becomes usable and carries no
    /// small icon. DRESS_CHEAP stays unowned and shows the coin.
    /// </summary>
    [Theory]
    [InlineData("DRESS_FREE", true)]
    [InlineData("DRESS_CHEAP", false)]
    public void A_free_item_becomes_the_players_the_first_time_a_cell_shows_it(string item, bool isOwnedAfter)
    {
        using var f = new DressUpFixture();
        f.ShowScreen();

        Assert.Equal(isOwnedAfter, f.Player.IsCanUseItem(item));
        Assert.Equal(isOwnedAfter, f.CellOf("Dress", item).isCanUse);
        Assert.Equal(isOwnedAfter ? null : f.CellOf("Dress", item).iconCoin, f.CellOf("Dress", item).miniIcon);
    }

    [Fact]
    public void The_refresh_a_free_item_raises_while_its_list_loads_runs_after_the_load_and_binds_every_cell_once_more()
    {
        using var f = new DressUpFixture();
        f.ShowScreen();
        var list = f.ListOf("Dress")!;
        var recycled = list.scroller!;
        // Taking the free dress away again makes the reload grant it a second time, and clearing
        // the journal ensures that the event found below comes from this reload.
        f.Player.listItemCanUse!.Remove("DRESS_FREE");
        f.Ui.Journal.Clear();

        recycled.Reload();

        Assert.Contains(EventList.UI.CHANGE_ITEM_CAN_USE, f.Ui.Events);
        // One active cell per entry, each holding the item at its own DataIndex, shows that the
        // nested refresh left neither duplicate nor stale cells.
        Assert.Equal(list.listItem.Count, recycled.ActiveCells.Count);
        Assert.All(recycled.ActiveCells.Cast<ItemCellView>(), cell => Assert.Same(list.listItem[cell.DataIndex], cell.item));
        Assert.True(f.CellOf("Dress", "DRESS_FREE").isCanUse);
    }

    /// <summary>
    /// Five entries need three rows, the last one half full; four fill two rows exactly, and none
    /// gives no row.
    /// </summary>
    [Theory]
    [InlineData(5, 3)]
    [InlineData(4, 2)]
    [InlineData(1, 1)]
    [InlineData(0, 0)]
    public void A_two_column_list_makes_a_row_per_two_entries_rounding_up(int entries, int rows)
    {
        using var f = new DressUpFixture();
        var list = new SceneObject("List").AddComponent<ItemsScrollView2Columns>();
        list.listItem = f.Human.ListAllItem.Take(entries).ToList();

        Assert.Equal(rows, list.GetNumberOfCells(null!));
        Assert.Equal(180f, list.GetCellViewSize(null!, 0));
    }

    [Fact]
    public void The_last_row_of_an_odd_two_column_list_hides_its_second_cell()
    {
        using var f = new DressUpFixture();
        var row = new SceneObject("Row").AddComponent<ItemCellViewVeloa2>();
        row.itemCellView1 = DressUpFixture.BuildCell(row.Transform);
        row.itemCellView2 = DressUpFixture.BuildCell(row.Transform);

        // The null second item stands for the missing partner in an odd last row.
        row.SetData(f.ItemNamed("DRESS_CHEAP"), false, null, false);

        Assert.True(row.itemCellView1.SceneObject.ActiveSelf);
        Assert.False(row.itemCellView2.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// From an hour up the text is hours and minutes: 3900 s is 1 h 5 min, so 01:05. Below that it
    /// is minutes and seconds: 425 s is 7 min 5 s, so 07:05. Negative time reads as zero.
    /// </summary>
    [Theory]
    [InlineData(3900, "01:05")]
    [InlineData(59, "00:59")]
    [InlineData(425, "07:05")]
    // Whole days count as hours: 25 hours left must not read as one.
    [InlineData(90000, "25:00")]
    [InlineData(-5, "00:00")]
    public void A_rental_by_time_reads_hours_and_minutes_or_minutes_and_seconds(int secondsLeft, string text)
    {
        Assert.Equal(text, ItemCellView.ToRentText(TimeSpan.FromSeconds(secondsLeft)));
    }

    [Theory]
    [InlineData(2, 3, "2/3 left")]
    [InlineData(1, 1, "1/1 left")]
    public void A_rental_by_uses_reads_the_uses_left_of_those_granted(int left, int granted, string text)
    {
        Assert.Equal(text, ItemCellView.ToTimesLeftText(left, granted));
    }

    [Fact]
    public void A_rented_cell_shows_its_backdrop_its_mark_and_the_countdown_the_item_writes()
    {
        using var f = new DressUpFixture();
        f.Player.UnlockItemWithTime("DRESS_CHEAP");
        f.ShowScreen();

        var cell = f.CellOf("Dress", "DRESS_CHEAP");
        // The countdown text is written while time runs, so a step has to pass before it is read.
        f.Step(0.1);

        Assert.True(cell.isRent && cell.item!.isRent);
        Assert.Same(cell.iconUnlock, cell.miniIcon);
        Assert.True(cell.bgUnlock!.ActiveSelf);
        Assert.Equal("11:59", cell.textTimeUnlock!.Text);
    }

    [Fact]
    public void Reopening_the_open_list_keeps_its_icons()
    {
        using var f = new DressUpFixture();
        f.ShowScreen();
        f.Step(0.2);
        // Cell 0 is skipped because it is the take-off cell. The 0.2 s step before each check
        // gives the icons time to arrive.
        Assert.All(f.CellsOf("Dress").Skip(1), cell => Assert.NotNull(cell.imageIcon!.Sprite));

        f.Screen.ShowItemScrollView("Dress");
        f.Step(0.2);

        Assert.All(f.CellsOf("Dress").Skip(1), cell => Assert.NotNull(cell.imageIcon!.Sprite));
    }

    [Fact]
    public void Tapping_a_usable_cell_dresses_the_model_and_tapping_it_again_or_the_take_off_cell_undresses_it()
    {
        using var f = new DressUpFixture();
        f.ShowScreen();
        var dress = f.ItemNamed("DRESS_FREE");

        f.CellOf("Dress", "DRESS_FREE").OnClick();
        Assert.True(dress.IsWear);
        // The dress takes over from the top, so the Top slot is hidden while it is worn.
        Assert.False(f.Slots["Top"].IsShow());

        f.CellOf("Dress", "DRESS_FREE").OnClick();
        Assert.False(dress.IsWear);

        // Worn once more, so that the take-off cell has something to remove.
        f.CellOf("Dress", "DRESS_FREE").OnClick();
        f.CellsOf("Dress")[0].OnClick();
        Assert.False(dress.IsWear);
        // The bare camisole covers the model once the dress is off.
        Assert.True(f.Slots["Top"].IsShow());
    }

    [Fact]
    public void A_locked_cell_cannot_be_tapped_and_shows_its_lock_and_blur()
    {
        using var f = new DressUpFixture(game => game.isHaveRankUp = true);
        // Only the Common rarity is listed, at level 1, which leaves DRESS_SILK without an unlock
        // and its cell locked. The configuration must be replaced before the screen builds its
        // cells.
        Pool.Get<Data.GameConfig>()!.listRankUpConfig =
            [new Data.RankUpConfig { listData = [new Data.RankUpData { levelUnlock = 1, rarity = "Common", listType = ["Dress", "Top", "Bottom", "Shoes", "Bag", "Necklace", "Lipstick"] }] }];
        f.ShowScreen();

        var epic = f.CellOf("Dress", "DRESS_SILK");

        Assert.True(epic.isLocked);
        Assert.False(epic.button!.Interactable);
        Assert.Same(epic.iconLock, epic.miniIcon);
        Assert.True(epic.blurLock!.ActiveSelf);
    }
}
