/*
 * Builds the purchase dialog on its own canvas, apart from UILayout's, and returns the
 * DesktopStoreDialog on the root with its form, labels and buttons assigned. Title and price start
 * empty, so they need their text before the dialog is shown.
 */
using StyleDuel.Engine.UI;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Scene.UI;

/// <summary>The local store's purchase confirmation over everything: the pack, its price, Buy and Cancel.</summary>
public static class StoreDialogLayout
{
    /// <summary>
    /// Higher than UILayout.SORT_ORDER, 0, so the dialog is drawn over the screens and popups.
    /// </summary>
    public const int SORT_ORDER = 85;

    public static DesktopStoreDialog Build(UIArt art)
    {
        var (root, form, safe) = OverlayCanvas.Form("StoreDialogCanvas", SORT_ORDER);
        var view = root.SceneObject.AddComponent<DesktopStoreDialog>();
        view.form = form;

        var panel = OverlayCanvas.TextPanel(safe, art, "Panel", "Confirm Purchase", "Buy this item from the store?", 44f, 900f);
        view.textTitle = UIKit.Label("TextTitle", panel.Transform, "", 56f, UIPalette.Primary);
        UIKit.Place(UIKit.RectOf(view.textTitle), 0f, 330f, 780f, 80f);
        view.textPrice = UIKit.Label("TextPrice", panel.Transform, "", 72f, UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(view.textPrice), 0f, 420f, 780f, 100f);
        view.btnBuy = UIKit.Button("BtnBuy", panel.Transform, art, ButtonColour.Green, "Buy");
        // Buy spans -370 to -30 and Cancel 30 to 370, a gap of 60.
        UIKit.PlaceBottom(UIKit.RectOf(view.btnBuy), -200f, 90f, 340f, 160f);
        view.btnCancel = UIKit.Button("BtnCancel", panel.Transform, art, ButtonColour.Secondary, "Cancel");
        UIKit.PlaceBottom(UIKit.RectOf(view.btnCancel), 200f, 90f, 340f, 160f);
        return view;
    }
}
