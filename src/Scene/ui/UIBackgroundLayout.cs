using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The UI background canvas: a soft studio colour that faces the main camera and takes the place of the world
/// background when a screen shows the model on its own. It sits on the background layer, so the camera draws the
/// model in front of it. Hidden until then.
/// </summary>
public static class UIBackgroundLayout
{
    public const int SORT_ORDER = -100;

    public static Canvas Build(Camera? camera)
    {
        var root = SceneObject.Create<RectTransform>("UIBackground");
        var canvas = root.AddComponent<Canvas>();
        canvas.RenderMode = CanvasRenderMode.CameraSpace;
        canvas.Camera = camera;
        canvas.SortOrder = SORT_ORDER;
        canvas.SortingLayerName = SceneSortingLayers.BACKGROUND;
        root.AddComponent<CanvasScaler>().ReferenceResolution = new Vector2(1080, 1920);
        UIKit.Stretch(UIKit.RectOf(UIKit.Fill("Backdrop", root.Transform, UIPalette.Hex(0xF6E3EF))));
        root.SetActive(false);
        return canvas;
    }
}
