using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The mystery gift: the gift's silhouette filling with colour from the bottom as its meter rises, the meter's
/// percent, and the choices: an advert that raises the meter or No Thanks, and at 100 % an advert that opens the
/// gift or giving it up.
/// </summary>
public static class ScreenMysteryGiftLayout
{
    public const float GIFT = 560f;

    public static ScreenMysteryGift Build(Transform parent, UIArt art, UIStyle style)
    {
        var screen = ScreenLayout.Build<ScreenMysteryGift>(parent, nameof(ScreenMysteryGift), isHideAllOtherScreen: true);
        var root = screen.Transform;
        ScreenLayout.Backdrop(root, art, style, 0.45f);
        ScreenLayout.Title(root, style, "Mystery Gift", 170f, 110f);
        screen.boxGift = art.Get("Gift/gift-box");
        screen.goldGift = art.Get("Gift/gold-pile");

        var glow = UIKit.Icon("Glow", root, art, "Chest/halo", GIFT + 160f, UIPalette.Gold);
        UIKit.Place(UIKit.RectOf(glow), 0f, 380f, GIFT + 160f, GIFT + 160f);
        screen.mysteryGift = Gift(root, screen.boxGift);

        var meter = UIKit.Picture("Meter", root, art.Get("Gift/meter-track"), UIPalette.Plum);
        meter.PreserveAspect = false;
        UIKit.Place(UIKit.RectOf(meter), 0f, 1130f, 420f, 96f);
        screen.percentTxt = UIKit.Label("PercentTxt", meter.Transform, "0%", 64f, Color.White, outline: UIPalette.Plum with { A = 0.9f });
        UIKit.Stretch(UIKit.RectOf(screen.percentTxt));

        screen.accelerateButton = AdButton(root, art, "AccelerateButton", "", 1290f);
        screen.accelerateTxt = screen.accelerateButton.Transform.Find("Label")!.GetComponent<TextLabel>()!;
        // The screen writes the caption as plain text; the label itself is bold like every button's.
        screen.accelerateTxt.FontStyle = FontLibrary.Bold;
        screen.openGiftButton = AdButton(root, art, "OpenGiftButton", "Open", 1290f);
        screen.noThanksButton = UIKit.Button("NoThanksButton", root, art, ButtonColour.Secondary, "No Thanks", 48f);
        UIKit.Place(UIKit.RectOf(screen.noThanksButton), 0f, 1500f, 420f, 130f);
        screen.loseGiftButton = UIKit.Button("LoseGiftButton", root, art, ButtonColour.Secondary, "Give Up", 48f);
        UIKit.Place(UIKit.RectOf(screen.loseGiftButton), 0f, 1500f, 420f, 130f);
        foreach (var button in new[] { screen.accelerateButton, screen.openGiftButton, screen.noThanksButton, screen.loseGiftButton })
            button.SceneObject.SetActive(false);
        return screen;
    }

    /// <summary>The gift's three layers: a soft light outline, the dark silhouette, and the colours filled from the bottom.</summary>
    private static MysteryGift Gift(Transform root, Sprite? box)
    {
        var holder = UIKit.Place(UIKit.Node("MysteryGift", root), 0f, 460f, GIFT, GIFT);
        var gift = holder.SceneObject.AddComponent<MysteryGift>();
        gift.outlineImg = Layer(holder, "OutlineImg", box, Color.White with { A = 0.55f }, 1.08f);
        gift.blackImg = Layer(holder, "BlackImg", box, UIPalette.Plum with { A = 0.9f }, 1f);
        gift.colorImg = Layer(holder, "ColorImg", box, Color.White, 1f);
        gift.colorImg.Type = ImageType.Filled;
        gift.colorImg.FillMethod = FillMethod.Vertical;
        gift.colorImg.FillAmount = 0f;
        gift.testSprite = box;
        return gift;
    }

    private static Image Layer(RectTransform holder, string name, Sprite? sprite, Color colour, float scale)
    {
        var image = UIKit.Picture(name, holder, sprite, colour);
        image.Color = colour;
        image.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(image));
        image.Transform.LocalScale = new System.Numerics.Vector3(scale, scale, 1f);
        return image;
    }

    /// <summary>A green advert button with the advert mark before its caption.</summary>
    private static Button AdButton(Transform root, UIArt art, string name, string caption, float top)
    {
        var button = UIKit.Button(name, root, art, ButtonColour.Green, caption, 54f);
        UIKit.Place(UIKit.RectOf(button), 0f, top, 640f, 180f);
        var label = UIKit.RectOf(button.Transform.Find("Label")!.GetComponent<TextLabel>()!);
        label.AnchoredPosition = new System.Numerics.Vector2(50f, 7f);
        var ad = UIKit.Icon("Ad", button.Transform, art, "Icons/ad", 90f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(ad), -230f, 8f, 90f, 90f);
        return button;
    }
}
