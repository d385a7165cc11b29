/*
 * Builds the advert banner on a canvas of its own and fills in the fields that DesktopBannerView
 * works with: the network, the strip and the strip's button. AdsScene calls Build with the same
 * network that it gives the full-screen advert, and doesn't keep the returned view.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Scene.UI;

/// <summary>The desktop advert network's banner: a white strip across the screen's edge with a small house advert for the game.</summary>
public static class AdBannerLayout
{
    public const int SORT_ORDER = 60;

    /// <summary>The strip's height in reference units: a phone banner of 50 density-independent pixels.</summary>
    public const float HEIGHT = 150f;

    public static DesktopBannerView Build(UIArt art, DesktopAdNetwork network)
    {
        var root = OverlayCanvas.Build("AdBannerCanvas", SORT_ORDER, isTakesPointer: true);
        var view = root.SceneObject.AddComponent<DesktopBannerView>();
        view.network = network;
        var safe = OverlayCanvas.SafeArea(root);

        var strip = UIKit.Fill("Banner", safe, Color.White);
        var rect = UIKit.RectOf(strip);
        // Anchored along the bottom of the safe area with its pivot on that edge: the width
        // follows the parent and the height is a fixed 150.
        rect.SetShape(Vector2.Zero, new Vector2(1f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, HEIGHT));
        view.strip = rect;
        view.btnBanner = strip.SceneObject.AddComponent<Button>();

        var face = UIKit.Icon("Face", rect, art, "Avatars/avatar-4", 120f, UIPalette.Lilac);
        UIKit.RectOf(face).SetShape(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(120f, 120f));
        UIKit.RectOf(face).AnchoredPosition = new Vector2(24f, 0f);
        var text = UIKit.Label("Text", rect, "<b>Style Duel</b>  New looks every day", 44f, UIPalette.Plum);
        // On a strip 1080 wide the text spans 200 to 960, between the face ending at 144 and the
        // tag starting at 986.
        UIKit.PlaceCentre(UIKit.RectOf(text), 40f, 0f, 760f, HEIGHT);
        var tag = UIKit.Icon("AdTag", rect, art, "Icons/ad", 70f, UIPalette.Gold);
        UIKit.RectOf(tag).SetShape(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(70f, 70f));
        UIKit.RectOf(tag).AnchoredPosition = new Vector2(-24f, 0f);
        // Just the strip is hidden; the view sits on the canvas root, which stays active.
        rect.SceneObject.SetActive(false);
        return view;
    }
}
