using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The buy popup of the dress-up screen: a light shade that closes it when tapped, and a panel along the foot of
/// the view with the price sentence, the gold button and the advert button with what one advert gives. It sits
/// under the item list, so the list stays in reach while the offer is open.
/// </summary>
public static class MenuBuyItemLayout
{
    public const float WIDTH = 1000f;
    public const float HEIGHT = 470f;

    public static MenuBuyItem Build(Transform screen, UIArt art)
    {
        var root = UIKit.Stretch(UIKit.Node(nameof(MenuBuyItem), screen));
        root.SceneObject.SetActive(false);
        var menu = root.SceneObject.AddComponent<MenuBuyItem>();

        var shade = UIKit.Fill("BtnBlock", root, UIPalette.Shade with { A = 0.3f });
        UIKit.Stretch(UIKit.RectOf(shade));
        menu.btnBlock = shade.SceneObject.AddComponent<Button>();
        menu.btnBlock.Transition = SelectableTransition.None;

        var panel = UIKit.Panel("Panel", root, art, "Panels/popup-frame", UIPalette.WarmWhite);
        UIKit.PlaceBottom(UIKit.RectOf(panel), 0f, 40f, WIDTH, HEIGHT);
        menu.btnClose = PopupLayout.CloseButton(panel.Transform, art);

        menu.title = UIKit.Label("Title", panel.Transform, "", 50f, UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(menu.title), 0f, 60f, WIDTH - 200f, 80f);

        menu.btnBuyItem = UIKit.Button("BtnBuyItem", panel.Transform, art, ButtonColour.Primary, "", 60f);
        UIKit.PlaceCentre(UIKit.RectOf(menu.btnBuyItem), -230f, -10f, 400f, 140f);
        var coin = UIKit.Icon("Coin", menu.btnBuyItem.Transform, art, "Coins/coin", 90f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(coin), -100f, 8f, 90f, 90f);
        menu.textCoin = menu.btnBuyItem.Transform.Find("Label")!.SceneObject.GetComponent<TextLabel>();
        UIKit.RectOf(menu.textCoin!).AnchoredPosition = new Vector2(50f, 7f);

        menu.btnWatchAdsGetItem = UIKit.Button("BtnWatchAdsGetItem", panel.Transform, art, ButtonColour.Green, "", 56f);
        UIKit.PlaceCentre(UIKit.RectOf(menu.btnWatchAdsGetItem), 230f, -10f, 400f, 140f);
        var ad = UIKit.Icon("Ad", menu.btnWatchAdsGetItem.Transform, art, "Icons/ad", 80f, UIPalette.Mint);
        UIKit.PlaceCentre(UIKit.RectOf(ad), -110f, 8f, 80f, 80f);
        menu.textButtonWatchAds = menu.btnWatchAdsGetItem.Transform.Find("Label")!.SceneObject.GetComponent<TextLabel>();
        UIKit.RectOf(menu.textButtonWatchAds!).AnchoredPosition = new Vector2(45f, 7f);

        // Anchored on the advert button: under it beside a gold offer, above it where the price sentence would be without one.
        menu.textDescriptionWatchAds = UIKit.Label("TextDescriptionWatchAds", menu.btnWatchAdsGetItem.Transform, "", 34f, UIPalette.Plum);
        menu.textDescriptionWatchAds.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(menu.textDescriptionWatchAds), 0f, -90f, 520f, 44f);
        return menu;
    }
}
