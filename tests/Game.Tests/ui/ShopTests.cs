/*
 * Checks the shop: sale prices, the draw and renewal of the pair of sale items, the free gold with
 * its waiting time, and the pack that can be bought once. The constructor builds a shop screen by
 * hand with two cells in each of its three sale panels, a free gold button and a catalogue of six
 * items. Tests call the shop's methods directly and compare the results in the player's data and
 * labels. Time comes from GameClock, which tests replace with a FixedClock for as long as their
 * using variable lives, and random draws can be replaced through m_DrawUnit.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Purchases;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.Tests.data;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class ShopTests : IDisposable
{
    private static readonly DateTime s_Eight = new(2026, 3, 5, 8, 0, 0);
    private readonly UIFixture m_Ui = new();
    private readonly ScreenShopNoIAP m_Shop;
    private readonly ShopFreeGold m_FreeGold;

    /// <summary>
    /// xUnit creates a new instance for each test case, so every row of a theory starts with a
    /// fresh player, shop and configuration.
    /// </summary>
    public ShopTests()
    {
        // Gives ITEM-0 to ITEM-5, two of each rarity. The tests below rely on these names and on
        // the count of six.
        Pool.Set(new GameConfig { listVersionDataItem = [Catalogue("Common", "Rare", "Epic", "Common", "Rare", "Epic")] });
        var group = m_Ui.AddGroup();
        // The object is created inside the callback, and this local carries it out so that the
        // readonly field can be set afterwards.
        ShopFreeGold? freeGold = null;
        m_Shop = UIFixture.AddScreen<ScreenShopNoIAP>(group.Transform, "Shop", shop =>
        {
            foreach (var name in new[] { "Default", "Refresh", "CountDown" })
            {
                var panel = SceneObject.Create<RectTransform>(name, shop.Transform);
                for (int i = 0; i < 2; i++) SceneObject.Create<RectTransform>("Cell" + i, panel.Transform).AddComponent<ShopItem>();
            }
            shop.shopSalePanelDefault = shop.Transform.Find("Default")!.SceneObject;
            shop.shopSalePanelRefreshButton = shop.Transform.Find("Refresh")!.SceneObject;
            shop.shopSalePanelCountDown = shop.Transform.Find("CountDown")!.SceneObject;
            shop.timeCountDownTopTxt = UIFixture.AddChild<TextLabel>(shop.Transform, "CountDownTop");
            freeGold = SceneObject.Create<RectTransform>("FreeGold", shop.Transform).AddComponent<ShopFreeGold>();
            freeGold.buttonGet = UIFixture.AddButton(freeGold.Transform, "Get");
            freeGold.buttonCooldown = UIFixture.AddButton(freeGold.Transform, "Cooldown");
            freeGold.textTimeWait = UIFixture.AddChild<TextLabel>(freeGold.Transform, "Wait");
            shop.freeGold = freeGold;
        });
        m_FreeGold = freeGold!;
        m_Ui.FlyingCoins().LocateGroup();
        m_Ui.Locate(group);
    }

    public void Dispose() => m_Ui.Dispose();

    private static ListDataItem Catalogue(params string[] rarities) => new()
    {
        listData = rarities.Select((rarity, i) => new DataItem { name = "ITEM-" + i, type = "Top", rarity = rarity, price = 100 }).ToList(),
    };

    /// <summary>
    /// Traced: 100 gives 75, then 70. 50 gives 37.5, rounded to 38, then 30. 30 gives 22.5, rounded
    /// to the even 22, then 20. 10 gives 7.5, rounded to 8, which is below ten and stays.
    /// </summary>
    [Theory]
    [InlineData(100, 70)]
    [InlineData(50, 30)]
    [InlineData(30, 20)]
    [InlineData(12, 9)]
    [InlineData(10, 8)]
    [InlineData(0, 0)]
    public void A_sale_price_is_three_quarters_rounded_half_to_even_and_from_ten_down_to_a_multiple_of_ten(int price, int sale) =>
        Assert.Equal(sale, ShopItem.GetSalePrice(price));

    /// <summary>The weighted draw against the running sums of the weights: Common 0.5, Rare 0.3, Epic 0.2; Rare 0.7 and Epic 0.3 once Common is gone.</summary>
    [Theory]
    [InlineData("Common Rare Epic", 0.0f, "Common")]
    [InlineData("Common Rare Epic", 0.49f, "Common")]
    [InlineData("Common Rare Epic", 0.51f, "Rare")]
    [InlineData("Common Rare Epic", 0.79f, "Rare")]
    [InlineData("Common Rare Epic", 0.81f, "Epic")]
    [InlineData("Common Rare Epic", 0.999f, "Epic")]
    [InlineData("Rare Epic", 0.69f, "Rare")]
    [InlineData("Rare Epic", 0.71f, "Epic")]
    [InlineData("Epic", 0.99f, "Epic")]
    public void The_pick_draws_a_rarity_by_its_weight(string rarities, float draw, string rarity)
    {
        // Fixes the random number. With all three rarities the sums are 0.5, 0.8 and 1.0, so 0.51
        // lands in Rare and 0.81 in Epic.
        m_Shop.m_DrawUnit = () => draw;
        var canBuy = Catalogue(rarities.Split(' ')).listData;

        var id = m_Shop.GetItemCanSale(new List<string>(), canBuy);

        // The pick removes its row from canBuy, so the rarity is looked up in a newly built
        // catalogue. That removal, checked next, keeps a second pick from repeating the first.
        Assert.Equal(rarity, Catalogue(rarities.Split(' ')).listData.Single(row => row.name == id).rarity);
        Assert.DoesNotContain(canBuy, row => row.name == id);
    }

    /// <summary>
    /// Of six items, owning 4 leaves just enough for an unowned pair, 5 leaves one and 6 leaves
    /// none. The two items must differ in all four cases.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void A_new_pair_is_two_different_items_and_from_owned_items_once_everything_is_owned(int owned)
    {
        using var _ = GameClock.Use(new FixedClock(s_Eight));
        for (int i = 0; i < owned; i++) m_Ui.Player.UnlockItemForever("ITEM-" + i);
        // The draw is random, so it is repeated to give a wrong pair a good chance of showing up.
        for (int draw = 0; draw < 30; draw++)
        {
            m_Shop.SetNewSaleOff();
            var pair = m_Ui.Player.listItemSaleOff!;
            Assert.NotEqual(pair[0], pair[1]);
            // Checked only while at least two unowned items remain; beyond that the pair has to
            // include an owned one.
            if (owned <= 4) Assert.All(pair, id => Assert.False(m_Ui.Player.IsUnlockItemForever(id)));
        }
    }

    [Fact]
    public void A_stored_pair_that_lost_an_item_is_drawn_anew_instead_of_read_past_its_end()
    {
        using var _ = GameClock.Use(new FixedClock(s_Eight));
        m_Ui.Player.listItemSaleOff = ["ITEM-0"];
        // Stamped with the current time, so the pair has not expired. Its missing second item is
        // the reason for the new draw.
        m_Ui.Player.lastTickSaleOff = s_Eight.Ticks;

        m_Shop.InitCheckSaleOff();

        Assert.Equal(2, m_Ui.Player.listItemSaleOff!.Distinct().Count());
    }

    /// <summary>
    /// The configuration is emptied after the shop was built, which works because the catalogue is
    /// read at the time of the draw. The stored pair keeps its two entries, so code that reads both
    /// cells still finds them.
    /// </summary>
    [Fact]
    public void A_catalogue_without_rows_draws_no_sale_item_and_breaks_nothing()
    {
        using var _ = GameClock.Use(new FixedClock(s_Eight));
        Pool.Get<GameConfig>()!.listVersionDataItem = [Catalogue()];

        m_Shop.SetNewSaleOff();

        Assert.Equal(["", ""], m_Ui.Player.listItemSaleOff);
    }

    [Fact]
    public void The_count_down_variant_counts_twelve_hours_from_the_draw_and_renews_the_pair_once_they_have_passed()
    {
        var clock = new FixedClock(s_Eight);
        using var _ = GameClock.Use(clock);
        m_Ui.Game.isShopCountDownSaleOff = true;
        // In seconds: 43200 is twelve hours. After 90 s the label shows 11:58:30.
        m_Ui.Game.timeShopCountDownSaleOff = 43200;

        m_Shop.InitCheckSaleOff();
        long drawn = m_Ui.Player.lastTickSaleOff;
        Assert.Equal("12:00:00", m_Shop.timeCountDownTopTxt!.Text);
        clock.Advance(TimeSpan.FromSeconds(90));
        m_Shop.CheckNewSaleOffDay();
        Assert.Equal("11:58:30", m_Shop.timeCountDownTopTxt.Text);

        // The boundary belongs to the old pair: at exactly twelve hours the stored tick is
        // unchanged, and one second later a new pair is drawn and the countdown starts again.
        clock.LocalNow = s_Eight.AddHours(12);
        m_Shop.CheckNewSaleOffDay();
        Assert.Equal(drawn, m_Ui.Player.lastTickSaleOff);
        clock.LocalNow = s_Eight.AddHours(12).AddSeconds(1);
        m_Shop.CheckNewSaleOffDay();
        Assert.NotEqual(drawn, m_Ui.Player.lastTickSaleOff);
        Assert.Equal("12:00:00", m_Shop.timeCountDownTopTxt.Text);
    }

    /// <summary>
    /// The wait is 180 s. At 179 s one second is left and the button is still blocked; at 180 s the
    /// text reads 00:00 and the cooldown is over.
    /// </summary>
    [Theory]
    [InlineData(0, "03:00 Left", true)]
    [InlineData(1, "02:59 Left", true)]
    [InlineData(179, "00:01 Left", true)]
    [InlineData(180, "00:00 Left", false)]
    public void Free_gold_taken_waits_three_minutes_before_its_button_returns(int seconds, string text, bool isOnCooldown)
    {
        var clock = new FixedClock(s_Eight.AddHours(2));
        using var _ = GameClock.Use(clock);
        m_Shop.Show();
        Assert.False(m_FreeGold.IsOnCooldown);

        m_FreeGold.OnGetFreeGold();
        clock.Advance(TimeSpan.FromSeconds(seconds));
        m_FreeGold.CheckTimeGetFreeGold();

        Assert.Equal(text, m_FreeGold.textTimeWait!.Text);
        Assert.Equal(isOnCooldown, m_FreeGold.IsOnCooldown);
        // The gold travels with the flying coins, so it is compared only after they have had time
        // to land.
        m_Ui.Step(1.0);
        Assert.Equal(m_Ui.Game.freeGoldValue, m_Ui.Player.gold);
    }

    /// <summary>
    /// A store can deliver the same purchase more than once. The pack must pay on one delivery,
    /// whichever value the flag has.
    /// </summary>
    [Theory]
    [InlineData(false, false, false)]
    [InlineData(true, true, true)]
    public void The_one_time_pack_pays_once_however_often_it_is_delivered(bool first, bool second, bool third)
    {
        // The pack knows its catalogue name, and this entry links that name to the product ID
        // under which the purchase is recorded.
        Pool.Get<GameConfig>()!.iapCatalogConfig = new IAPCatalogConfig { listItem = [new IAPCatalogItem { itemName = "starter", productID = "starter.id" }] };
        var pack = SceneObject.Create<RectTransform>("Starter").AddComponent<OneTimePackCoin>();
        pack.catalogItemName = "starter";
        pack.buttonBuy = UIFixture.AddButton(pack.Transform, "Buy");
        pack.btnDisable = SceneObject.Create<RectTransform>("Bought", pack.Transform);
        pack.Show(new IAPData { productID = "starter.id", coin = 2500, price = "$1.99" });

        pack.OnReceiveProduct(first);
        pack.OnReceiveProduct(second);
        pack.OnReceiveProduct(third);
        m_Ui.Step(1.0);

        // Counts credited and pending gold together, so a second payment still on its way would
        // show as 5000.
        Assert.Equal(2500, m_Ui.Player.gold + m_Ui.Player.pendingAddGold);
        // One entry after three deliveries: the product ID is recorded once, and the buy button
        // gives way to the bought mark.
        Assert.Equal(["starter.id"], m_Ui.Player.listIAPOnetime);
        Assert.True(pack.btnDisable.ActiveSelf);
        Assert.False(pack.buttonBuy.SceneObject.ActiveSelf);
    }
}
