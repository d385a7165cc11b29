using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The shared builders every layout composes: nodes and their placement on the 1080 x 1920 reference canvas,
/// panels, pictures and icons, labels, buttons and lists. Placement is measured from the parent's top edge, x
/// from its centre, in reference units.
/// </summary>
public static class UIKit
{
    public const float FONT_BODY = 40f;
    public const float FONT_TITLE = 64f;
    public const float FONT_BUTTON = 56f;

    /// <summary>The least size of anything a finger taps.</summary>
    public const float TAP = 96f;

    public static RectTransform Node(string name, Transform parent) => (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;

    /// <summary>Fills the parent, less <paramref name="inset"/> on every side.</summary>
    public static RectTransform Stretch(RectTransform rect, float inset = 0f)
    {
        rect.SetShape(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-2 * inset, -2 * inset));
        rect.AnchoredPosition = Vector2.Zero;
        return rect;
    }

    /// <summary>Pinned to the parent's top edge: <paramref name="x"/> from the centre, <paramref name="top"/> down from the edge.</summary>
    public static RectTransform Place(RectTransform rect, float x, float top, float width, float height)
    {
        rect.SetShape(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(width, height));
        rect.AnchoredPosition = new Vector2(x, -top);
        return rect;
    }

    /// <summary>Pinned to the parent's bottom edge: <paramref name="bottom"/> up from the edge.</summary>
    public static RectTransform PlaceBottom(RectTransform rect, float x, float bottom, float width, float height)
    {
        rect.SetShape(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(width, height));
        rect.AnchoredPosition = new Vector2(x, bottom);
        return rect;
    }

    /// <summary>Centred on a point <paramref name="x"/>, <paramref name="y"/> away from the parent's centre (y up).</summary>
    public static RectTransform PlaceCentre(RectTransform rect, float x, float y, float width, float height)
    {
        var centre = new Vector2(0.5f, 0.5f);
        rect.SetShape(centre, centre, centre, new Vector2(width, height));
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    public static RectTransform RectOf(Component component) => (RectTransform)component.Transform;

    /// <summary>A kit panel, nine-sliced where the picture has borders; the flat <paramref name="fallback"/> without it.</summary>
    public static Image Panel(string name, Transform parent, UIArt art, string picture, Color fallback)
    {
        var image = Node(name, parent).SceneObject.AddComponent<Image>();
        image.Sprite = art.Get(picture);
        var border = art.BorderOf(picture);
        if (image.Sprite is not null && border != Vector4.Zero)
        {
            image.Type = ImageType.Sliced;
            image.Border = border;
        }
        image.Color = image.Sprite is null ? fallback : Color.White;
        return image;
    }

    /// <summary>A flat colour over the rectangle, such as a backdrop's shade or a click blocker.</summary>
    public static Image Fill(string name, Transform parent, Color colour)
    {
        var image = Node(name, parent).SceneObject.AddComponent<Image>();
        image.Color = colour;
        return image;
    }

    /// <summary>A picture at its own aspect; the flat <paramref name="fallback"/> when it is missing.</summary>
    public static Image Picture(string name, Transform parent, Sprite? sprite, Color fallback)
    {
        var image = Node(name, parent).SceneObject.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        image.Color = sprite is null ? fallback : Color.White;
        return image;
    }

    /// <summary>A square kit icon that the pointer passes through.</summary>
    public static Image Icon(string name, Transform parent, UIArt art, string picture, float size, Color fallback)
    {
        var image = Picture(name, parent, art.Get(picture), fallback);
        image.RaycastTarget = false;
        RectOf(image).SizeDelta = new Vector2(size, size);
        return image;
    }

    /// <summary>Text filling its rectangle, centred on both axes unless told otherwise, outlined when a colour is given.</summary>
    public static TextLabel Label(string name, Transform parent, string text, float size, Color colour,
        TextAlignment alignment = TextAlignment.Center, Color? outline = null)
    {
        var label = Node(name, parent).SceneObject.AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Color = colour;
        label.Alignment = alignment;
        label.VerticalAlignment = TextVerticalAlignment.Middle;
        label.Overflow = TextOverflow.Ellipsis;
        if (outline is { } edge)
        {
            var effect = label.SceneObject.AddComponent<Outline>();
            effect.EffectColor = edge;
            effect.Distance = new Vector2(3, 3);
        }
        return label;
    }

    /// <summary>A kit button with a bold caption; it squeezes a little while pressed.</summary>
    public static Button Button(string name, Transform parent, UIArt art, ButtonColour colour, string caption, float fontSize = FONT_BUTTON)
    {
        string key = colour switch
        {
            ButtonColour.Secondary => "secondary",
            ButtonColour.Green => "green",
            _ => "primary",
        };
        var (fallback, edge) = colour switch
        {
            ButtonColour.Secondary => (UIPalette.Sky, UIPalette.Secondary),
            ButtonColour.Green => (UIPalette.Mint, UIPalette.Green),
            _ => (UIPalette.Pink, UIPalette.Primary),
        };
        var image = Panel(name, parent, art, "Buttons/btn-" + key + "-normal", fallback);
        var button = image.SceneObject.AddComponent<Button>();
        button.Transition = SelectableTransition.Scale;
        var label = Label("Label", image.Transform, "<b>" + caption + "</b>", fontSize, Color.White, outline: edge with { A = 0.9f });
        // The lower part of the picture is the button's lip, so the caption sits a little above the middle.
        var rect = Stretch(RectOf(label), 0f);
        rect.SizeDelta = new Vector2(-48, -28);
        rect.AnchoredPosition = new Vector2(0, 7);
        return button;
    }

    /// <summary>A round kit icon that is a button of its own, at least a tap's size.</summary>
    public static Button IconButton(string name, Transform parent, UIArt art, string picture, float size, Color fallback)
    {
        var image = Picture(name, parent, art.Get(picture), fallback);
        RectOf(image).SizeDelta = new Vector2(MathF.Max(size, TAP), MathF.Max(size, TAP));
        var button = image.SceneObject.AddComponent<Button>();
        button.Transition = SelectableTransition.Scale;
        return button;
    }

    /// <summary>A grid of equal cells, <paramref name="columns"/> wide, centred in its rectangle.</summary>
    public static GridLayoutGroup List(string name, Transform parent, Vector2 cellSize, Vector2 spacing, int columns)
    {
        var grid = Node(name, parent).SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = cellSize;
        grid.Spacing = spacing;
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = Alignment.UpperCenter;
        return grid;
    }

    /// <summary>A transition on <paramref name="obj"/>: a fade when it shows or when it hides.</summary>
    public static void Fade(SceneObject obj, bool isShow, float time = 0.25f)
    {
        obj.GetOrAddComponent<CanvasGroup>();
        var effect = obj.AddComponent<EffectUI>();
        effect.action = isShow ? EffectUI.ActionType.SHOW : EffectUI.ActionType.HIDE;
        effect.effect = EffectUI.EffectType.GROUP_CANVAS_FADE;
        effect.ease = Ease.OutQuad;
        effect.time = time;
    }
}
