/*
 * Tests the main menu's bottom tabs: the shop's level lock, its sale badge, and which tabs fill
 * the bar. The tests set player and game switches on a `MainMenuFixture`, show the menu, press
 * tabs through their buttons and read the state of tabs and screens. Time passes only through
 * `Ui.Step`.
 */
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class BottomTabsTests
{
    /// <summary>
    /// The switches are set before `ShowMenu`, so the first showing already uses them. The sale
    /// badge is asked for at any level. The caller disposes the fixture.
    /// </summary>
    private static MainMenuFixture Menu(int level)
    {
        var f = new MainMenuFixture();
        f.Ui.Game.isHaveShopNoIAP = true;
        f.Ui.Player.level = level;
        f.Ui.Player.isNotiSaleOff = true;
        f.ShowMenu();
        return f;
    }

    [Fact]
    public void Below_level_3_the_shop_tab_is_locked_and_a_tap_only_shows_its_tooltip_for_a_moment()
    {
        using var f = Menu(level: 2);
        var shop = f.Tabs.tabShop!;
        Assert.True(shop.IsLock);

        shop.button!.OnClick.Invoke();
        // At 1.1 seconds the tooltip is still up, and 0.3 later, at 1.4, it is gone, so its life
        // ends between the two.
        f.Ui.Step(1.1);
        Assert.True(shop.tooltip!.SceneObject.ActiveSelf);
        f.Ui.Step(0.3);

        Assert.False(shop.tooltip.SceneObject.ActiveSelf);
        Assert.False(f.Group.ScreenShopNoIAP.IsShow);
        Assert.True(f.Tabs.tabHome!.IsActive);
    }

    [Fact]
    public void From_level_3_the_shop_tab_opens_the_shop_and_clears_the_sale_badge_for_good()
    {
        // Level 3 is the first open level; the test above covers 2, the last locked one.
        using var f = Menu(level: 3);
        var shop = f.Tabs.tabShop!;
        // The badge has to be visible first, or its absence after the tap would prove nothing.
        Assert.True(shop.notiSaleOff!.ActiveSelf);

        shop.button!.OnClick.Invoke();

        Assert.True(f.Group.ScreenShopNoIAP.IsShow);
        Assert.True(shop.IsActive);
        Assert.False(shop.notiSaleOff.ActiveSelf);
        // The flag on the player is cleared as well as the picture, and the save event below
        // follows, so the badge stays away after a reload.
        Assert.False(f.Ui.Player.isNotiSaleOff);
        Assert.Contains(EventList.SAVE_DATA, f.Ui.Events);

        f.Tabs.tabHome!.button!.OnClick.Invoke();
        Assert.False(f.Group.ScreenShopNoIAP.IsShow);
        Assert.True(f.Tabs.tabHome.IsActive);
    }

    /// <summary>
    /// The placeholder shows when there is no daily-task tab and no world-map tab. The world map
    /// has a tab only with both its switches on: in the third case `isHaveWorldMap` is on but
    /// `isModelAtMainUI` is off, so the placeholder stays, and in the fourth both are on and it
    /// goes.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, true)]
    [InlineData(true, false, false, false)]
    [InlineData(false, true, false, true)]
    [InlineData(false, true, true, false)]
    public void The_lock_placeholder_fills_the_bar_when_neither_daily_tasks_nor_the_world_map_has_a_tab(
        bool isHaveDailyTask, bool isHaveWorldMap, bool isModelAtMainUI, bool isLockShown)
    {
        using var f = new MainMenuFixture();
        (f.Ui.Game.isHaveDailyTask, f.Ui.Game.isHaveWorldMap, f.Ui.Game.isModelAtMainUI) = (isHaveDailyTask, isHaveWorldMap, isModelAtMainUI);

        f.ShowMenu();

        Assert.Equal(isLockShown, f.Tabs.tabLock!.SceneObject.ActiveSelf);
        Assert.Equal(isHaveDailyTask, f.Tabs.tabDailyTask!.SceneObject.ActiveSelf);
        Assert.Equal(isHaveWorldMap && isModelAtMainUI, f.Tabs.tabWorldMap!.SceneObject.ActiveSelf);
    }
}
