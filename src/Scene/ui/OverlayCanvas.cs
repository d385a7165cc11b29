using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Scene.UI;

/// <summary>A canvas of its own over the UI layouts, on the 1080 x 1920 reference, for what the outside services draw over the game.</summary>
public static class OverlayCanvas
{
    /// <summary>The canvas's root; with <paramref name="isTakesPointer"/> its pictures take taps.</summary>
    public static RectTransform Build(string name, int sortOrder, bool isTakesPointer)
    {
        var root = SceneObject.Create<RectTransform>(name);
        root.AddComponent<Canvas>().SortOrder = sortOrder;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        if (isTakesPointer) root.AddComponent<CanvasRaycaster>();
        return (RectTransform)root.Transform;
    }

    /// <summary>
    /// A form over everything on a canvas of its own that takes the pointer: the form's node (hidden until shown)
    /// over a shade that takes the taps on what lies behind, and the part of it inside the safe area.
    /// </summary>
    public static (RectTransform Root, SceneObject Form, RectTransform Safe) Form(string name, int sortOrder)
    {
        var root = Build(name, sortOrder, isTakesPointer: true);
        var form = UIKit.Stretch(UIKit.Node("Form", root));
        UIKit.Stretch(UIKit.RectOf(UIKit.Fill("Shade", form, UIPalette.Shade)));
        form.SceneObject.SetActive(false);
        return (root, form.SceneObject, SafeArea(form));
    }

    /// <summary>A centred panel with a title ribbon and a wrapped text under it, for the consent questions; buttons go below the text.</summary>
    public static Image TextPanel(Transform parent, UIArt art, string name, string title, string text, float fontSize, float height)
    {
        var panel = UIKit.Panel(name, parent, art, "Panels/popup-frame", UIPalette.WarmWhite);
        UIKit.PlaceCentre(UIKit.RectOf(panel), 0f, 0f, 920f, height);
        PopupLayout.Ribbon(panel.Transform, art, title, 760f, -PopupLayout.RIBBON_HEIGHT * 0.35f);
        var label = UIKit.Label("Text", panel.Transform, text, fontSize, UIPalette.Plum);
        label.Wrap = true;
        UIKit.Place(UIKit.RectOf(label), 0f, 170f, 780f, height - 650f);
        return panel;
    }

    /// <summary>The part of <paramref name="root"/> inside the view's safe area.</summary>
    public static RectTransform SafeArea(RectTransform root)
    {
        var safe = UIKit.Stretch(UIKit.Node("SafeArea", root));
        safe.SceneObject.AddComponent<SafeAreaFitter>();
        return safe;
    }
}
