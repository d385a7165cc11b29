/*
 * Buys one item for coins and one coin pack for money, and follows both into the saved record. The
 * store's answers come from a script file in the data folder, so the purchase needs no real shop.
 * A final restart shows that a finished purchase is not paid out again.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services.Purchases;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Flow.Tests;

/// <summary>The shop in the built game, opened from the menu's tab by a player past the first levels, bought from by taps.</summary>
public class ShopFlowTests
{
    private const string SHOP = "UIGroup/SafeArea/ScreenShopIAP/Card/";

    [Fact]
    public void A_sale_item_and_a_coin_pack_bought_by_taps_through_the_scripted_store_reach_the_saved_record()
    {
        using var run = new GameRun(world =>
        {
            GameRun.WithoutABTests(world);
            // The script is written in the setup callback, so that it is in place before the store
            // reads it. Its single answer serves the one pack bought here; the sale item is paid
            // with coins.
            File.WriteAllText(Path.Combine(AppServices.DataFolder, DesktopStoreConfig.FileName), """{"answers": ["buy"]}""");
        }, switches: ["isHaveShopIAP=true"]);
        run.Record.level = 3;
        run.Record.gold = 1000;
        // Level and gold were changed after the start, so the menu is raised again to be shown for
        // them; the tap below needs its tabbed version.
        EventController.RaiseEvent(EventList.GamePlay.MAIN_MENU);
        run.Host.StepSeconds(0.5);
        var ui = Pool.Get<UIGroup>()!;

        Assert.True(run.Host.Tap("UIGroup/SafeArea/ScreenMainMenuV2/MainPanel/BottomTabs/Tabs/TabShop"));
        run.Host.StepSeconds(0.5);
        var shop = ui.ScreenShopIAP;
        Assert.True(shop.IsShow);
        var sale = shop.listShopItem[0];
        string item = sale.item!.Name;
        int price = sale.salePrice;
        Assert.Equal(ShopItem.GetSalePrice(sale.item.DataItem.price), price);

        Assert.True(run.Host.Tap(SHOP + "ShopSalePanelDefault/ShopItem0/ButtonBuy"));
        run.Host.StepSeconds(0.2);
        Assert.True(sale.buttonBuyOff!.ActiveSelf);
        var pack = shop.listPackCoin[0];
        Assert.Equal(pack.m_iapData!.price, pack.textPrice!.Text);
        Assert.True(run.Host.Tap(SHOP + "PackCoin1/ButtonBuy"));
        // Time for the store's answer to arrive and for the record to be written, since the checks
        // below read the disk.
        run.Host.StepSeconds(2.0);

        var saved = run.RecordOnDisk;
        // With a price of 200 and a pack of 500 coins, for instance, 1000 would become 1300.
        Assert.Equal(1000 - price + pack.m_iapData.coin, saved.gold);
        Assert.Equal(0, saved.pendingAddGold);
        Assert.True(saved.IsUnlockItemForever(item));
        Assert.Equal(1, saved.shopCount);
        Assert.True(saved.isBuyIAP);
        // No entry may stay pending in the ledger once its coins are in the record.
        Assert.Empty(DesktopStoreLedger.Load(run.DataFolder).pending);

        run.Restart();
        run.Host.StepSeconds(1.0);
        Assert.Equal(saved.gold, run.RecordOnDisk.gold);
    }
}
