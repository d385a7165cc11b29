using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Scene.UI;

/// <summary>The pieces every full screen shares: its hidden, stretched root with a fade-in, and its backdrop.</summary>
public static class ScreenLayout
{
    /// <summary>
    /// A screen of type <typeparamref name="T"/> filling <paramref name="parent"/>, hidden until shown. A screen of
    /// the match flow hides every other screen when it shows; an overlay shows over the main menu.
    /// </summary>
    public static T Build<T>(Transform parent, string name, bool isHideAllOtherScreen) where T : ScreenUI, new()
    {
        // Built asleep: screens wire their buttons when they first wake, which must be after the wiring.
        var root = UIKit.Stretch(UIKit.Node(name, parent));
        root.SceneObject.SetActive(false);
        var screen = root.SceneObject.AddComponent<T>();
        screen.isHideAllOtherScreen = isHideAllOtherScreen;
        UIKit.Fade(root.SceneObject, isShow: true);
        return screen;
    }

    /// <summary>The layout's picture over the whole screen, under a soft veil when <paramref name="veil"/> is above 0.</summary>
    public static Image Backdrop(Transform screen, UIArt art, UIStyle style, float veil)
    {
        var backdrop = UIKit.Picture("Backdrop", screen, art.Load(style.Backdrop), UIPalette.Lilac);
        backdrop.PreserveAspect = false;
        UIKit.Stretch(UIKit.RectOf(backdrop));
        if (veil > 0f) UIKit.Stretch(UIKit.RectOf(UIKit.Fill("Veil", screen, UIPalette.Plum with { A = veil })));
        return backdrop;
    }

    /// <summary>A title in the layout's colours, across the top of a screen.</summary>
    public static TextLabel Title(Transform screen, UIStyle style, string text, float top, float size)
    {
        var title = UIKit.Label("Title", screen, "<b>" + text + "</b>", size, style.TitleColour, outline: style.TitleOutline with { A = 0.9f });
        UIKit.Place(UIKit.RectOf(title), 0f, top, 1000f, size * 1.5f);
        title.GetComponent<Outline>()!.Distance = new Vector2(5, 5);
        return title;
    }
}
