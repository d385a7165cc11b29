using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

/// <summary>A headless world with one overlay canvas the size of the reference view (1080 x 1920, scale 1).</summary>
internal sealed class UiFixture
{
    public UiFixture()
    {
        Host = new HeadlessHost();
        Ui = UISystem.Of(Host.World);
        Ui.ViewSize = new Vector2(1080, 1920);
        Canvas = MakeCanvas("Canvas", 0);
    }

    public HeadlessHost Host { get; }

    public World World => Host.World;

    public UISystem Ui { get; }

    public Canvas Canvas { get; }

    public Canvas MakeCanvas(string name, int sortOrder, Transform? parent = null)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        obj.AddComponent<CanvasScaler>();
        obj.AddComponent<CanvasRaycaster>();
        return canvas;
    }

    /// <summary>A rectangle pinned at its parent's centre, of the given size and offset.</summary>
    public static RectTransform Rect(string name, Transform parent, float width, float height, float x = 0, float y = 0)
    {
        var rect = (RectTransform)SceneObject.Create<RectTransform>(name, parent).Transform;
        rect.SizeDelta = new Vector2(width, height);
        rect.AnchoredPosition = new Vector2(x, y);
        return rect;
    }

    public static Image Panel(string name, Transform parent, float width, float height, float x = 0, float y = 0) =>
        Rect(name, parent, width, height, x, y).SceneObject.AddComponent<Image>();

    public static Button Button(string name, Transform parent, float width, float height, float x = 0, float y = 0)
    {
        var image = Panel(name, parent, width, height, x, y);
        return image.SceneObject.AddComponent<Button>();
    }

    /// <summary>The view point at the centre of a rectangle, once the layout has settled.</summary>
    public Vector2 CentreOf(Component component)
    {
        Ui.SettleLayout();
        var rect = (RectTransform)component.Transform;
        return rect.LocalToScreen(rect.Rect.Center);
    }

    public void Frame() => Host.StepFrame();
}
