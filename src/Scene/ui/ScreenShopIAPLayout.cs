/*
 * Builds the shop that also sells coin packs by extending the plain shop's layout.
 * ScreenShopNoIAPLayout.Build makes the card, the sale panels and the free gold, and reports where
 * the next row may start. Pack then fills that row and Starter goes beneath it, both as children
 * of the same card. Every pack ends up in listPackCoin, carrying the catalogue name it is sold
 * under.
 */
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The shop with coin packs: the sale and free gold of the shop without them, then four coin packs and the once-only starter pack.</summary>
public static class ScreenShopIAPLayout
{
    public const float PACK_WIDTH = 225f;
    /// <summary>
    /// Just holds a pack's parts: the icon and amount end at 198, and the button starts at 320 - 18
    /// - 100 = 202.
    /// </summary>
    public const float PACK_HEIGHT = 320f;
    public const float STARTER_HEIGHT = 190f;

    /// <summary>The packs' names in the purchase catalogue, smallest first; the starter pack is sold once.</summary>
    public static readonly string[] PackNames = ["pack_coin_small", "pack_coin_medium", "pack_coin_large", "pack_coin_huge"];
    public const string STARTER_NAME = "pack_starter";

    public static ScreenShopIAP Build(Transform parent, UIArt art, UIStyle style)
    {
        // A sale height of 560 leaves cells of 560 - 90 = 470, exactly CELL_CONTENT, so a lower
        // value would crowd them. It gives top = 120 + 560 + 20 + 180 + 20 = 900.
        var screen = ScreenShopNoIAPLayout.Build<ScreenShopIAP>(parent, art, style, saleHeight: 560f, out float top);
        // Finds the card by the name the shared layout gives it, so the two must change together.
        var body = screen.Transform.Find("Card")!;
        for (int i = 0; i < PackNames.Length; i++)
        {
            // Centres the row on the card: four packs stand at -352.5, -117.5, 117.5 and 352.5,
            // and span 930, the starter pack's width.
            float x = (i - (PackNames.Length - 1) / 2f) * (PACK_WIDTH + 10f);
            // The order of PackNames matters, since i + 1 also picks the icon, from pack-coins-1
            // to pack-coins-4.
            screen.listPackCoin.Add(Pack(body, art, PackNames[i], i + 1, x, top));
        }
        // The starter pack goes last, at index 4, and starts at 900 + 320 + 20 = 1240.
        screen.listPackCoin.Add(Starter(body, art, top + PACK_HEIGHT + ScreenShopNoIAPLayout.GAP));
        return screen;
    }

    /// <summary>A coin pack: its heap of gold, how much, and its price on the buy button.</summary>
    private static PackCoin Pack(Transform body, UIArt art, string name, int size, float x, float top)
    {
        var frame = UIKit.Panel("PackCoin" + size, body, art, "Shop/cell", UIPalette.WarmWhite);
        UIKit.Place(UIKit.RectOf(frame), x, top, PACK_WIDTH, PACK_HEIGHT);
        frame.RaycastTarget = false;
        var pack = frame.SceneObject.AddComponent<PackCoin>();
        pack.catalogItemName = name;
        var icon = UIKit.Icon("Icon", frame.Transform, art, "Shop/pack-coins-" + size, 130f, UIPalette.Gold);
        UIKit.Place(UIKit.RectOf(icon), 0f, 16f, 130f, 130f);
        pack.textCoin = UIKit.Label("TextCoin", frame.Transform, "0", 44f, UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(pack.textCoin), 0f, 142f, 200f, 56f);
        pack.buttonBuy = UIKit.Button("ButtonBuy", frame.Transform, art, ButtonColour.Primary, "$0", 42f);
        UIKit.PlaceBottom(UIKit.RectOf(pack.buttonBuy), 0f, 18f, 195f, 100f);
        pack.textPrice = pack.buttonBuy.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        return pack;
    }

    /// <summary>The starter pack across the card: its chest, its gold and the note that it sells once, and its price or the bought look.</summary>
    private static OneTimePackCoin Starter(Transform body, UIArt art, float top)
    {
        var frame = UIKit.Panel("OneTimePackCoin", body, art, "Shop/cell", UIPalette.WarmWhite);
        UIKit.Place(UIKit.RectOf(frame), 0f, top, 930f, STARTER_HEIGHT);
        frame.RaycastTarget = false;
        var pack = frame.SceneObject.AddComponent<OneTimePackCoin>();
        pack.catalogItemName = STARTER_NAME;
        var icon = UIKit.Icon("Icon", frame.Transform, art, "Shop/pack-starter", 160f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(icon), -360f, 0f, 160f, 160f);
        // The three lines of text share one centre and width, so their left edges line up at -260,
        // 20 past the icon.
        var title = UIKit.Label("Title", frame.Transform, "<b>Starter Pack</b>", 48f, UIPalette.Primary, TextAlignment.Left);
        UIKit.PlaceCentre(UIKit.RectOf(title), -80f, 40f, 360f, 64f);
        pack.textCoin = UIKit.Label("TextCoin", frame.Transform, "0", 44f, UIPalette.Plum, TextAlignment.Left);
        UIKit.PlaceCentre(UIKit.RectOf(pack.textCoin), -80f, -15f, 360f, 56f);
        var note = UIKit.Label("Note", frame.Transform, "Once only", 34f, UIPalette.PlumSoft, TextAlignment.Left);
        UIKit.PlaceCentre(UIKit.RectOf(note), -80f, -60f, 360f, 44f);
        pack.buttonBuy = UIKit.Button("ButtonBuy", frame.Transform, art, ButtonColour.Green, "$0", 48f);
        UIKit.PlaceCentre(UIKit.RectOf(pack.buttonBuy), 280f, 0f, 280f, 120f);
        pack.textPrice = pack.buttonBuy.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        // Placed from the top, unlike the centred buy button: (190 - 120) / 2 = 35 puts it in the
        // same spot, so a new STARTER_HEIGHT needs a new 35.
        var bought = UIKit.Place(UIKit.Node("BtnDisable", frame.Transform), 280f, 35f, 280f, 120f);
        var tick = UIKit.Icon("Check", bought, art, "Icons/check", 64f, UIPalette.Green);
        UIKit.PlaceCentre(UIKit.RectOf(tick), -85f, 0f, 64f, 64f);
        var label = UIKit.Label("Bought", bought, "<b>Bought</b>", 48f, UIPalette.Green);
        UIKit.PlaceCentre(UIKit.RectOf(label), 35f, 0f, 200f, 80f);
        pack.btnDisable = bought.SceneObject;
        bought.SceneObject.SetActive(false);
        return pack;
    }
}
