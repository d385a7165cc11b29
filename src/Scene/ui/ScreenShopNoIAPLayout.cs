using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The shop over the main menu, below its gold and above its tab bar: the day's two sale items in the panel of each
/// sale variant (the plain one, the one with refresh buttons, the one with a count-down), and the free gold.
/// </summary>
public static class ScreenShopNoIAPLayout
{
    public const float CARD_TOP = 210f;
    public const float SALE_TOP = 120f;
    public const float CELL_WIDTH = 440f;
    public const float FREE_GOLD_HEIGHT = 180f;
    public const float GAP = 20f;

    /// <summary>The height a sale cell's icon, struck price and button take.</summary>
    public const float CELL_CONTENT = 470f;

    public static ScreenShopNoIAP Build(Transform parent, UIArt art, UIStyle style) =>
        Build<ScreenShopNoIAP>(parent, art, style, saleHeight: 780f, out _);

    /// <summary>The shop of type <typeparamref name="T"/>; <paramref name="below"/> is where the free gold ends, for what comes under it.</summary>
    public static T Build<T>(Transform parent, UIArt art, UIStyle style, float saleHeight, out float below) where T : ScreenShopNoIAP, new()
    {
        var screen = ScreenLayout.Build<T>(parent, typeof(T).Name, isHideAllOtherScreen: false);
        var card = UIKit.Panel("Card", screen.Transform, art, "Panels/popup-frame", UIPalette.WarmWhite);
        var rect = UIKit.RectOf(card);
        float bottom = BottomTabsLayout.HEIGHT + 20f;
        rect.SetShape(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-60f, -(CARD_TOP + bottom)));
        rect.AnchoredPosition = new Vector2(0f, (bottom - CARD_TOP) / 2f);
        var body = card.Transform;
        PopupLayout.Ribbon(body, art, "Shop", 700f, -40f);

        var coinSheet = ResultLayout.InlineSheet(art, style);
        screen.shopSalePanelDefault = SalePanel(screen, body, art, coinSheet, "ShopSalePanelDefault", saleHeight, "New items every day", false);
        screen.shopSalePanelCountDown = SalePanel(screen, body, art, coinSheet, "ShopSalePanelCountDown", saleHeight, null, false);
        screen.timeCountDownTopTxt = Timer(screen.shopSalePanelCountDown.Transform, art, 240f);
        screen.shopSalePanelRefreshButton = SalePanel(screen, body, art, coinSheet, "ShopSalePanelRefreshButton", saleHeight, null, true);
        screen.timeCountDownRefreshButtonTxt = Timer(screen.shopSalePanelRefreshButton.Transform, art, -60f);
        RefreshButtons(screen, screen.shopSalePanelRefreshButton.Transform, art, coinSheet);

        float freeTop = SALE_TOP + saleHeight + GAP;
        screen.freeGold = FreeGold(body, art, freeTop);
        below = freeTop + FREE_GOLD_HEIGHT + GAP;
        return screen;
    }

    /// <summary>One sale variant's panel: its title and two sale cells, shorter where refresh buttons sit under them.</summary>
    private static SceneObject SalePanel(ScreenShopNoIAP screen, Transform body, UIArt art, TextSpriteSheet coinSheet, string name,
        float height, string? note, bool isRefresh)
    {
        var panel = UIKit.Place(UIKit.Node(name, body), 0f, SALE_TOP, 960f, height);
        var title = UIKit.Label("Title", panel, "<b>Daily Sale</b>", 56f, UIPalette.Primary, TextAlignment.Left);
        UIKit.Place(UIKit.RectOf(title), -330f, 0f, 300f, 80f);
        if (note is not null)
        {
            var caption = UIKit.Label("Note", panel, note, 38f, UIPalette.PlumSoft, TextAlignment.Right);
            UIKit.Place(UIKit.RectOf(caption), 230f, 0f, 460f, 80f);
        }
        float cellHeight = height - 90f;
        for (int i = 0; i < 2; i++) SaleCell(panel, art, coinSheet, "ShopItem" + i, (i == 0 ? -1 : 1) * (CELL_WIDTH / 2f + 20f), cellHeight);
        panel.SceneObject.SetActive(false);
        return panel.SceneObject;
    }

    /// <summary>The count-down in the panel's title row, <paramref name="x"/> from its middle: a clock and the time left.</summary>
    private static TextLabel Timer(Transform panel, UIArt art, float x)
    {
        var clock = UIKit.Icon("Timer", panel, art, "Shop/timer", 70f, UIPalette.Lilac);
        UIKit.Place(UIKit.RectOf(clock), x - 120f, 5f, 70f, 70f);
        var text = UIKit.Label("TimeCountDown", panel, "00:00:00", 46f, UIPalette.Plum, TextAlignment.Left);
        UIKit.Place(UIKit.RectOf(text), x + 70f, 0f, 300f, 80f);
        return text;
    }

    /// <summary>A sale item: its icon under the sale badge, its price struck through, and its buy button or the owned look.</summary>
    private static ShopItem SaleCell(Transform panel, UIArt art, TextSpriteSheet coinSheet, string name, float x, float height)
    {
        var frame = UIKit.Panel(name, panel, art, "Shop/cell", UIPalette.WarmWhite);
        UIKit.Place(UIKit.RectOf(frame), x, 90f, CELL_WIDTH, height);
        frame.RaycastTarget = false;
        var cell = frame.SceneObject.AddComponent<ShopItem>();
        var root = frame.Transform;
        // The icon, the struck price and the button keep together in the middle of a taller cell.
        float off = MathF.Max(0f, (height - CELL_CONTENT) / 2f);

        cell.iconItem = UIKit.Picture("IconItem", root, null, UIPalette.Clear);
        cell.iconItem.RaycastTarget = false;
        // The item's icon arrives later; until then the picture is empty and shows nothing.
        cell.iconItem.Color = Color.White;
        UIKit.Place(UIKit.RectOf(cell.iconItem), 0f, off + 20f, ShopItem.ICON_SIZE, ShopItem.ICON_SIZE);
        var badge = UIKit.Icon("SaleBadge", root, art, "Shop/sale-badge", 130f, UIPalette.Gold);
        UIKit.Place(UIKit.RectOf(badge), -140f, 20f, 130f, 130f);
        var share = UIKit.Label("Off", badge.Transform, "<b>-25%</b>", 40f, Color.White);
        UIKit.Stretch(UIKit.RectOf(share));
        cell.textItemID = UIKit.Label("TextItemID", root, "", 28f, UIPalette.PlumSoft);
        UIKit.Place(UIKit.RectOf(cell.textItemID), 60f, 24f, 280f, 36f);
        cell.textItemRarity = UIKit.Label("TextItemRarity", root, "", 28f, UIPalette.PlumSoft);
        UIKit.Place(UIKit.RectOf(cell.textItemRarity), 60f, 60f, 280f, 36f);

        var was = UIKit.Place(UIKit.Node("Price", root), 0f, off + 272f, 300f, 64f);
        var coin = UIKit.Icon("Coin", was, art, "Coins/coin", 52f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(coin), -70f, 0f, 52f, 52f);
        cell.textPrice = UIKit.Label("TextPrice", was, "0", 48f, UIPalette.PlumSoft, TextAlignment.Left);
        UIKit.PlaceCentre(UIKit.RectOf(cell.textPrice), 50f, 0f, 170f, 70f);
        var strike = UIKit.Fill("Strike", was, UIPalette.Primary);
        strike.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(strike), 0f, 0f, 220f, 6f);

        cell.buttonBuy = UIKit.Button("ButtonBuy", root, art, ButtonColour.Green, "0", 56f);
        UIKit.PlaceBottom(UIKit.RectOf(cell.buttonBuy), 0f, off + 20f, 340f, 110f);
        cell.textPriceSale = cell.buttonBuy.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        cell.textPriceSale.SpriteSheet = coinSheet;
        var owned = UIKit.PlaceBottom(UIKit.Node("ButtonBuyOff", root), 0f, off + 20f, 340f, 110f);
        var tick = UIKit.Icon("Check", owned, art, "Icons/check", 64f, UIPalette.Green);
        UIKit.PlaceCentre(UIKit.RectOf(tick), -90f, 0f, 64f, 64f);
        var label = UIKit.Label("Owned", owned, "<b>Owned</b>", 52f, UIPalette.Green);
        UIKit.PlaceCentre(UIKit.RectOf(label), 40f, 0f, 220f, 80f);
        cell.buttonBuyOff = owned.SceneObject;
        owned.SceneObject.SetActive(false);

        var marker = UIKit.Panel("NotEnoughGold", root, art, "Panels/pill", UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(marker), 0f, 120f, 400f, 100f);
        marker.RaycastTarget = false;
        var text = UIKit.Label("Text", marker.Transform, "Not enough gold", 40f, Color.White);
        UIKit.Stretch(UIKit.RectOf(text));
        cell.notEnoughGold = marker.SceneObject.AddComponent<CanvasGroup>();
        marker.SceneObject.SetActive(false);
        return cell;
    }

    /// <summary>The refresh variant's buttons at the end of the title row: a new pair for gold, or for an advert.</summary>
    private static void RefreshButtons(ScreenShopNoIAP screen, Transform panel, UIArt art, TextSpriteSheet coinSheet)
    {
        screen.btnRefreshSaleItem = UIKit.Button("BtnRefreshSaleItem", panel, art, ButtonColour.Primary, "0", 40f);
        UIKit.Place(UIKit.RectOf(screen.btnRefreshSaleItem), 222f, -5f, 180f, 90f);
        var coin = UIKit.Icon("Coin", screen.btnRefreshSaleItem.Transform, art, "Coins/coin", 48f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(coin), -52f, 5f, 48f, 48f);
        screen.priceRefreshButtonTxt = screen.btnRefreshSaleItem.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        screen.priceRefreshButtonTxt.SpriteSheet = coinSheet;
        screen.btnWatchAdsRefreshSaleItem = UIKit.Button("BtnWatchAdsRefreshSaleItem", panel, art, ButtonColour.Secondary, "   New", 40f);
        UIKit.Place(UIKit.RectOf(screen.btnWatchAdsRefreshSaleItem), 398f, -5f, 150f, 90f);
        var ad = UIKit.Icon("Ad", screen.btnWatchAdsRefreshSaleItem.Transform, art, "Icons/ad", 48f, Color.White);
        UIKit.PlaceCentre(UIKit.RectOf(ad), -38f, 5f, 48f, 48f);
    }

    /// <summary>The free gold: the gold pile, what it is, and the advert button or the cool-down in its place.</summary>
    private static ShopFreeGold FreeGold(Transform body, UIArt art, float top)
    {
        var panel = UIKit.Panel("FreeGold", body, art, "Shop/cell", UIPalette.WarmWhite);
        UIKit.Place(UIKit.RectOf(panel), 0f, top, 920f, FREE_GOLD_HEIGHT);
        panel.RaycastTarget = false;
        var free = panel.SceneObject.AddComponent<ShopFreeGold>();
        var pile = UIKit.Icon("GoldPile", panel.Transform, art, "Gift/gold-pile", 150f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(pile), -360f, 0f, 150f, 150f);
        var title = UIKit.Label("Title", panel.Transform, "<b>Free Gold</b>", 52f, UIPalette.Primary, TextAlignment.Left);
        UIKit.PlaceCentre(UIKit.RectOf(title), -90f, 25f, 360f, 70f);
        var note = UIKit.Label("Note", panel.Transform, "Watch an advert", 36f, UIPalette.PlumSoft, TextAlignment.Left);
        UIKit.PlaceCentre(UIKit.RectOf(note), -90f, -35f, 360f, 56f);

        free.buttonGet = UIKit.Button("ButtonGet", panel.Transform, art, ButtonColour.Green, "   Get", 52f);
        UIKit.PlaceCentre(UIKit.RectOf(free.buttonGet), 260f, 0f, 330f, 120f);
        var ad = UIKit.Icon("Ad", free.buttonGet.Transform, art, "Icons/ad", 64f, Color.White);
        UIKit.PlaceCentre(UIKit.RectOf(ad), -90f, 6f, 64f, 64f);
        free.buttonCooldown = UIKit.Button("ButtonCooldown", panel.Transform, art, ButtonColour.Secondary, "00:00 Left", 44f);
        UIKit.PlaceCentre(UIKit.RectOf(free.buttonCooldown), 260f, 0f, 330f, 120f);
        free.buttonCooldown.Interactable = false;
        free.textTimeWait = free.buttonCooldown.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        free.buttonCooldown.SceneObject.SetActive(false);
        return free;
    }
}
