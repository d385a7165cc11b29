using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Consent;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Window.Tests;

/// <summary>
/// The shop in the real window: a player past the third level opens it from the main menu's tab by a real click,
/// clicks a coin pack's price, and buys it in the store's confirmation dialog. Every step's picture is kept under
/// window-shots/shop beside the tests, for a person to look at.
/// </summary>
public sealed class ShopWindowTests : IDisposable
{
    private static readonly TimeSpan Steady = TimeSpan.FromSeconds(5);
    private const int Gold = 300;

    // Places on the reference canvas, from the layouts: the shop tab in the middle of the three tabs (above the advert banner), the first coin
    // pack's price button, and the dialog's Buy button.
    private const float ShopTabX = 540, ShopTabY = 1735;
    private const float PackX = 188, PackY = 1362;
    private const float BuyX = 340, BuyY = 1240;

    private static readonly ReferenceArea s_shopArea = new(40, 300, 1000, 1300);
    private static readonly ReferenceArea s_dialogArea = new(100, 520, 880, 880);
    private static readonly ReferenceArea s_topBarArea = new(0, 0, 1080, 200);

    private readonly string _folder = Directory.CreateTempSubdirectory("styleduel-shop-").FullName;
    private readonly string _shots = MatchWalk.ShotsFolder("shop");
    private int _step;

    public void Dispose() => Directory.Delete(_folder, recursive: true);

    [PointerFact]
    public void The_shop_tab_opens_the_shop_and_a_coin_pack_bought_in_the_store_dialog_pays_its_gold()
    {
        string data = PastTheThirdLevel(Path.Combine(_folder, "data"));
        using var display = new VirtualDisplay();
        // The menu's other widgets stay out of the way: no city, rank-up or free items greet this start.
        GameProcess.RunSteps(display.Display, Walk, "--data-dir", data, "--switch", "isHaveShopIAP=true", "--switch", "isHaveShopNoIAP=false",
            "--switch", "isHaveWorldMap=false", "--switch", "isHaveDailyTask=false", "--switch", "isModelAtMainUI=false",
            "--switch", "isHaveRankUp=false", "--switch", "isHaveFreeItemRotation=false");

        var record = new SecureVaultisModule(new JsonVortaModule(), new KeyValueStore(data)).GetObject(DataController.PLAYER_DATA_KEY, new PlayerSecret());
        Assert.True(record.isBuyIAP, "the coin pack was not delivered");
        Assert.Equal(Gold + 500, record.gold + record.pendingAddGold);
        Assert.Empty(DesktopStoreLedger.Load(data).pending);
    }

    private static string PastTheThirdLevel(string folder)
    {
        Directory.CreateDirectory(folder);
        var store = new KeyValueStore(folder);
        var record = new PlayerSecret { session = 3, totalGames = 3, totalWins = 3, level = 4, gold = Gold };
        new SecureVaultisModule(new JsonVortaModule(), store).SetObject(DataController.PLAYER_DATA_KEY, record);
        store.SetInt(ConsentMock.IS_ACCEPT_CONSENT, 1);
        store.Flush();
        return folder;
    }

    private void Walk(string display)
    {
        var window = GameWindow.Find(display, "Style Duel", TimeSpan.FromSeconds(60));
        window.WaitFor(picture => Pictures.DistinctColours(picture, s_topBarArea) >= 20, TimeSpan.FromSeconds(30));
        var menu = Keep("main-menu", window.WaitForSteady(s_shopArea, Steady));

        // The menu may still be taking its focus when it first looks steady; a click it missed is given again.
        for (int click = 0; click < 3 && Pictures.ChangedShare(menu, window.Grab(), s_shopArea) <= 0.3f; click++)
        {
            window.Click(ShopTabX, ShopTabY);
            window.WaitFor(picture => Pictures.ChangedShare(menu, picture, s_shopArea) > 0.3f, Steady);
        }
        var shop = Keep("shop", window.WaitForSteady(s_shopArea, Steady));
        Assert.True(Pictures.ChangedShare(menu, shop, s_shopArea) > 0.3f, "the click on the shop tab did not open the shop");

        window.Click(PackX, PackY);
        window.WaitFor(picture => Pictures.ChangedShare(shop, picture, s_dialogArea) > 0.3f, Steady);
        var dialog = Keep("store-dialog", window.WaitForSteady(s_dialogArea, Steady));
        Assert.True(Pictures.ChangedShare(shop, dialog, s_dialogArea) > 0.3f, "the pack's price did not open the store's dialog");

        window.Click(BuyX, BuyY);
        window.WaitFor(picture => Pictures.ChangedShare(dialog, picture, s_dialogArea) > 0.3f, Steady);
        Keep("bought", window.WaitForSteady(s_shopArea, TimeSpan.FromSeconds(8)));
    }

    private Texture Keep(string name, Texture shot)
    {
        _step++;
        File.WriteAllBytes(Path.Combine(_shots, $"{_step:00}-{name}.png"), shot.EncodePng());
        return shot;
    }
}
