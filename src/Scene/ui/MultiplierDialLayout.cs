using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The multiplier dial of the mystery-gift result screens: the fan of bands on its plate, each band's multiplier
/// beyond its rim, and the needle turning about the hub at the fan's foot. Placed from the parent's top edge.
/// </summary>
public static class MultiplierDialLayout
{
    public const float TOP = 560f;
    public const float SCALE = 1.2f;

    // The dial picture's size and its hub, from the picture's top left, and the needle's, from the art tool's painter.
    private const float DIAL_WIDTH = 400f, DIAL_HEIGHT = 330f, HUB_X = 200f, HUB_Y = 318f, OUTER = 300f;
    private const float NEEDLE_WIDTH = 56f, NEEDLE_HEIGHT = 300f, NEEDLE_PIVOT = 28f / 300f;

    /// <summary>Each band's middle in degrees from upright (left positive) with its caption.</summary>
    private static readonly (float Degrees, string Caption)[] s_captions =
        [(21.75f, "x1.5"), (10.75f, "x2"), (0f, "x3"), (-10.75f, "x2"), (-21.75f, "x1.5")];

    public static void Build(Transform parent, MultiplierOffer offer, UIArt art)
    {
        float width = DIAL_WIDTH * SCALE, height = DIAL_HEIGHT * SCALE;
        var holder = UIKit.Place(UIKit.Node("Dial", parent), 0f, TOP, width, height);
        var plate = UIKit.Picture("Plate", holder, art.Get("Dial/dial-plate"), UIPalette.WarmWhite);
        plate.RaycastTarget = false;
        plate.PreserveAspect = false;
        UIKit.PlaceCentre(UIKit.RectOf(plate), 0f, 20f, width + 150f, height + 150f);
        var dial = UIKit.Picture("DialFace", holder, art.Get("Dial/dial"), UIPalette.WarmWhite);
        dial.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(dial));

        // The hub, in the holder's centred frame with y up.
        var hub = new Vector2((HUB_X - DIAL_WIDTH / 2f) * SCALE, (DIAL_HEIGHT / 2f - HUB_Y) * SCALE);
        float radius = OUTER * SCALE + 38f;
        for (int i = 0; i < s_captions.Length; i++)
        {
            var (degrees, caption) = s_captions[i];
            float a = degrees * MathF.PI / 180f;
            var label = UIKit.Label("Band" + i.ToString(CultureInfo.InvariantCulture), holder, "<b>" + caption + "</b>", 48f, UIPalette.Plum);
            UIKit.PlaceCentre(UIKit.RectOf(label), hub.X - radius * MathF.Sin(a), hub.Y + radius * MathF.Cos(a), 110f, 56f);
        }

        var needle = UIKit.Picture("Needle", holder, art.Get("Dial/needle"), UIPalette.Plum);
        needle.RaycastTarget = false;
        var rect = UIKit.RectOf(needle);
        var centre = new Vector2(0.5f, 0.5f);
        rect.SetShape(centre, centre, new Vector2(0.5f, NEEDLE_PIVOT), new Vector2(NEEDLE_WIDTH, NEEDLE_HEIGHT) * SCALE);
        rect.AnchoredPosition = hub;
        offer.centerMultiplier = needle.Transform;
    }
}
