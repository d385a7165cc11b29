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

    /// <summary>The part of <paramref name="root"/> inside the view's safe area.</summary>
    public static RectTransform SafeArea(RectTransform root)
    {
        var safe = UIKit.Stretch(UIKit.Node("SafeArea", root));
        safe.SceneObject.AddComponent<SafeAreaFitter>();
        return safe;
    }
}
