using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The desktop advert network's full-screen advert: a house advert for the game itself over a backdrop
/// that takes every tap, the advert's kind in the top left corner, its countdown in the middle of the top
/// edge and the close button in the top right corner.
/// </summary>
public static class AdOverlayLayout
{
    public const int SORT_ORDER = 70;

    public static DesktopAdOverlay Build(UIArt art, DesktopAdNetwork network)
    {
        var root = OverlayCanvas.Build("AdOverlayCanvas", SORT_ORDER, isTakesPointer: true);
        var view = root.SceneObject.AddComponent<DesktopAdOverlay>();
        view.network = network;

        var overlay = UIKit.Stretch(UIKit.Node("Overlay", root));
        view.overlay = overlay.SceneObject;
        UIKit.Stretch(UIKit.RectOf(UIKit.Fill("Blocker", overlay, UIPalette.Plum)));
        var safe = OverlayCanvas.SafeArea(overlay);

        HouseAdvert(safe, art);

        view.kindLabel = Pill("Kind", safe, art, 0f, 240f, "Advert");
        view.countdownLabel = Pill("Countdown", safe, art, 0.5f, 440f, "");
        view.btnClose = PopupLayout.CloseButton(safe, art);
        // A popup's close button sits on its frame's corner; the screen's corner would cut it in half.
        UIKit.RectOf(view.btnClose).AnchoredPosition = new Vector2(-90f, -80f);
        overlay.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>A small pill with a line of text along the top: at the left corner (<paramref name="edge"/> 0), in the middle (0.5) or at the right corner (1).</summary>
    private static TextLabel Pill(string name, Transform parent, UIArt art, float edge, float width, string text)
    {
        var pill = UIKit.Panel(name, parent, art, "Panels/pill", UIPalette.PlumSoft);
        pill.RaycastTarget = false;
        var rect = UIKit.RectOf(pill);
        rect.SetShape(new Vector2(edge, 1f), new Vector2(edge, 1f), new Vector2(edge, 1f), new Vector2(width, 100f));
        rect.AnchoredPosition = new Vector2(30f - 60f * edge, -30f);
        var label = UIKit.Label("Text", pill.Transform, text, 46f, Color.White);
        UIKit.Stretch(UIKit.RectOf(label)).SizeDelta = new Vector2(-40f, 0f);
        return label;
    }

    /// <summary>The advert itself: the game's name over one of its stages, three of its faces and its promise.</summary>
    private static void HouseAdvert(Transform parent, UIArt art)
    {
        var card = UIKit.Panel("HouseAdvert", parent, art, "Panels/popup-frame", UIPalette.WarmWhite);
        card.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(card), 0f, -40f, 940f, 1400f);
        var stage = UIKit.Picture("Stage", card.Transform, art.Load("Resources/Background/glam1"), UIPalette.Lilac);
        stage.PreserveAspect = false;
        stage.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(stage), 48f);

        var title = UIKit.Label("Title", card.Transform, "<b>Style Duel</b>", 130f, Color.White, outline: UIPalette.Primary);
        UIKit.Place(UIKit.RectOf(title), 0f, 130f, 860f, 190f);
        title.GetComponent<Outline>()!.Distance = new Vector2(6, 6);
        var tagline = UIKit.Panel("Tagline", card.Transform, art, "Panels/pill", UIPalette.Plum);
        tagline.RaycastTarget = false;
        UIKit.Place(UIKit.RectOf(tagline), 0f, 340f, 780f, 100f);
        UIKit.Stretch(UIKit.RectOf(UIKit.Label("Text", tagline.Transform, "Dress up. Glam up. Win the duel!", 44f, Color.White)), 10f);

        for (int i = 0; i < 3; i++)
        {
            var face = UIKit.Icon("Face" + (i + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), card.Transform, art,
                "Avatars/avatar-" + (i * 3 + 1).ToString(System.Globalization.CultureInfo.InvariantCulture), 240f, UIPalette.Lilac);
            UIKit.PlaceCentre(UIKit.RectOf(face), (i - 1) * 270f, 40f - (i == 1 ? 40f : 0f), 240f, 240f);
        }

        var offer = UIKit.Panel("Offer", card.Transform, art, "Buttons/btn-green-normal", UIPalette.Mint);
        offer.RaycastTarget = false;
        UIKit.PlaceBottom(UIKit.RectOf(offer), 0f, 150f, 620f, 190f);
        var caption = UIKit.Label("Label", offer.Transform, "<b>Play free now</b>", UIKit.FONT_BUTTON, Color.White, outline: UIPalette.Green);
        UIKit.Stretch(UIKit.RectOf(caption)).SizeDelta = new Vector2(-48f, -28f);
    }
}
