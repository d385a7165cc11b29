using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Tutorial;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The first-match tutorial's highlight on a target: the target's own canvas and raycaster, and a hint over it (a
/// ring round the target, a bubble with what to do, a hand pointing at where to tap) that pulses while it shows.
/// </summary>
public static class ItemTutorialLayout
{
    public const string HINT = "TutHint";
    public const string HINT_END = "TutHintEnd";
    public const float RING_MARGIN = 22f;
    public const float BUBBLE_WIDTH = 460f;
    public const float BUBBLE_HEIGHT = 112f;
    public const float HAND_WIDTH = 128f;
    public const float HAND_HEIGHT = 152f;
    public const float FONT = 40f;

    /// <summary>The hint pulses down to this scale and springs back.</summary>
    public const float PULSE_SCALE = 0.92f;

    /// <summary>Where the bubble and the fingertip sit: an anchor on the target and an offset from it (y up).</summary>
    public readonly record struct Spot(Vector2 Anchor, Vector2 Offset)
    {
        public static Spot FromCentre(float x, float y) => new(new Vector2(0.5f, 0.5f), new Vector2(x, y));

        public static Spot FromTop(float x, float y) => new(new Vector2(0.5f, 1f), new Vector2(x, y));

        public static Spot FromBottom(float x, float y) => new(new Vector2(0.5f, 0f), new Vector2(x, y));
    }

    /// <summary>Highlights <paramref name="target"/> with the hint <paramref name="text"/> in a bubble at <paramref name="bubble"/>.</summary>
    public static ItemTutorial Add(RectTransform target, UIArt art, string text, Spot bubble) =>
        Add(target, art, text, bubble, Spot.FromCentre(12f, -12f));

    /// <summary>
    /// The same with the fingertip on <paramref name="fingertip"/>; a target that clips what it holds (a list) takes
    /// a ring drawn inside its edge (a negative <paramref name="ringMargin"/>) and a bubble narrow enough to fit.
    /// </summary>
    public static ItemTutorial Add(RectTransform target, UIArt art, string text, Spot bubble, Spot fingertip,
        float ringMargin = RING_MARGIN, float bubbleWidth = BUBBLE_WIDTH)
    {
        var obj = target.SceneObject;
        var highlight = obj.AddComponent<ItemTutorial>();
        highlight.AddRequiredComponent();

        var hint = UIKit.Stretch(UIKit.Node(HINT, target));
        var ring = UIKit.Panel("Ring", hint, art, "Tutorial/ring", UIPalette.Gold);
        ring.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(ring), -ringMargin);

        var box = UIKit.Panel("Bubble", hint, art, "Tutorial/bubble", UIPalette.WarmWhite);
        box.RaycastTarget = false;
        Pin(UIKit.RectOf(box), bubble, new Vector2(0.5f, 0.5f), new Vector2(bubbleWidth, BUBBLE_HEIGHT));
        var label = UIKit.Label("Text", box.Transform, "<b>" + text + "</b>", FONT, UIPalette.Plum);
        label.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(label)).SizeDelta = new Vector2(-40f, -16f);

        var hand = UIKit.Picture("Hand", hint, art.Get("Tutorial/hand"), UIPalette.WarmWhite);
        hand.RaycastTarget = false;
        // The picture's fingertip is its top-left corner, so that corner goes on the spot.
        Pin(UIKit.RectOf(hand), fingertip, new Vector2(0.05f, 0.95f), new Vector2(HAND_WIDTH, HAND_HEIGHT));

        var end = UIKit.Stretch(UIKit.Node(HINT_END, target));
        end.LocalScale = new Vector3(PULSE_SCALE, PULSE_SCALE, 1f);

        hint.SceneObject.SetActive(false);
        end.SceneObject.SetActive(false);
        highlight.hand1 = hint;
        highlight.hand2 = end;
        return highlight;
    }

    private static void Pin(RectTransform rect, Spot spot, Vector2 pivot, Vector2 size)
    {
        rect.SetShape(spot.Anchor, spot.Anchor, pivot, size);
        rect.AnchoredPosition = spot.Offset;
    }
}
