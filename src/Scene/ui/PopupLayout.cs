using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The frame every popup shares: a dark backdrop over the whole view that takes the taps behind it, and a
/// centred panel with a title ribbon and a close button, which scales in and out.
/// </summary>
public static class PopupLayout
{
    public const float RIBBON_HEIGHT = 120f;
    public const float CLOSE_SIZE = 112f;

    /// <summary>
    /// A popup of type <typeparamref name="T"/> under <paramref name="parent"/>, hidden, with a panel of the given
    /// size; its content goes into <see cref="BasePopup.mainPanel"/> below the ribbon.
    /// </summary>
    public static T Build<T>(Transform parent, UIArt art, string title, float width, float height) where T : BasePopup, new() =>
        Build<T>(parent, art, title, width, height, out _);

    /// <summary>As <see cref="Build{T}(Transform, UIArt, string, float, float)"/>, also giving the ribbon's caption.</summary>
    public static T Build<T>(Transform parent, UIArt art, string title, float width, float height, out TextLabel caption)
        where T : BasePopup, new()
    {
        // Built asleep: a popup wires its close button when it first wakes, which must be after the wiring below.
        var root = UIKit.Stretch(UIKit.Node(typeof(T).Name, parent));
        root.SceneObject.SetActive(false);
        var popup = root.SceneObject.AddComponent<T>();

        var shade = UIKit.Fill("BlackPanel", root, UIPalette.Shade);
        UIKit.Stretch(UIKit.RectOf(shade));
        popup.blackPanel = shade.SceneObject;

        var frame = UIKit.Panel("MainPanel", root, art, "Panels/popup-frame", UIPalette.WarmWhite);
        UIKit.PlaceCentre(UIKit.RectOf(frame), 0f, 0f, width, height);
        popup.mainPanel = frame.SceneObject;

        caption = Ribbon(frame.Transform, art, title, MathF.Min(width - 80f, 760f), -RIBBON_HEIGHT * 0.35f);
        popup.btnClose = CloseButton(frame.Transform, art);
        return popup;
    }

    /// <summary>The title ribbon across a panel's top edge, <paramref name="top"/> down from it.</summary>
    public static TextLabel Ribbon(Transform panel, UIArt art, string title, float width, float top)
    {
        var ribbon = UIKit.Panel("Header", panel, art, "Panels/popup-header", UIPalette.Pink);
        ribbon.RaycastTarget = false;
        UIKit.Place(UIKit.RectOf(ribbon), 0f, top, width, RIBBON_HEIGHT);
        var caption = UIKit.Label("Title", ribbon.Transform, "<b>" + title + "</b>", UIKit.FONT_TITLE * 0.85f, Color.White,
            outline: UIPalette.Primary with { A = 0.85f });
        UIKit.Stretch(UIKit.RectOf(caption)).SizeDelta = new Vector2(-120, -16);
        return caption;
    }

    /// <summary>The round close button in a panel's top right corner.</summary>
    public static Button CloseButton(Transform panel, UIArt art)
    {
        var button = UIKit.IconButton("BtnClose", panel, art, "Icons/close", CLOSE_SIZE, UIPalette.Primary);
        var close = UIKit.RectOf(button);
        close.SetShape(Vector2.One, Vector2.One, new Vector2(0.5f, 0.5f), close.SizeDelta);
        close.AnchoredPosition = new Vector2(-30f, -30f);
        return button;
    }

    /// <summary>A wrapped message across the body, <paramref name="top"/> down from its top edge.</summary>
    public static TextLabel Message(Transform body, string text, float top, float height)
    {
        var label = UIKit.Label("Message", body, text, 48f, UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(label), 0f, top, 740f, height);
        return label;
    }

    /// <summary>A wide button across the body, <paramref name="bottom"/> up from its bottom edge.</summary>
    public static Button Action(Transform body, UIArt art, string name, ButtonColour colour, string caption, float bottom)
    {
        var button = UIKit.Button(name, body, art, colour, caption);
        UIKit.PlaceBottom(UIKit.RectOf(button), 0f, bottom, 560f, 150f);
        return button;
    }

    /// <summary>The panel area below the ribbon, for a popup's content.</summary>
    public static RectTransform Body(BasePopup popup)
    {
        var body = UIKit.Stretch(UIKit.Node("Body", popup.mainPanel!.Transform), 0f);
        body.SizeDelta = new Vector2(-120f, -(RIBBON_HEIGHT + 120f));
        body.AnchoredPosition = new Vector2(0f, -40f);
        return body;
    }
}
