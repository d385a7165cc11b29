using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// The root of a tree of UI elements, drawn in sort order with the other canvases. A root canvas sizes its own
/// rect transform to the view; a nested canvas draws with its parent unless it overrides the sort order.
/// A root camera-space canvas whose camera is enabled draws inside that camera's world pass instead, among the
/// sprites by its sorting layer and order, so world sprites can stand in front of it.
/// Its object must be made with a <see cref="RectTransform"/>.
/// </summary>
public sealed class Canvas : Behaviour
{
    internal sealed override CanvasWalkRole WalkRole => CanvasWalkRole.Canvas;

    private CanvasRenderMode _renderMode;
    private Camera? _camera;
    private int _sortingLayerId;
    private bool _warnedNoCamera;

    public CanvasRenderMode RenderMode
    {
        get => _renderMode;
        set
        {
            _renderMode = value;
            UISystem.MarkLayoutDirty(this);
        }
    }

    /// <summary>The camera a camera-space canvas faces; without one it behaves as an overlay.</summary>
    public Camera? Camera
    {
        get => _camera;
        set
        {
            _camera = value;
            UISystem.MarkLayoutDirty(this);
        }
    }

    /// <summary>Depth of a camera-space canvas's plane in front of its camera.</summary>
    public float PlaneDistance { get; set; } = 100;

    /// <summary>
    /// Higher orders draw on top and take the pointer first. A canvas drawn in its camera's world pass orders by
    /// it within its sorting layer, as a sprite's order does.
    /// </summary>
    public int SortOrder { get; set; }

    /// <summary>
    /// The sorting layer a canvas drawn in its camera's world pass sits on among the sprites; overlays ignore it.
    /// An unknown name is logged and leaves the layer as it was.
    /// </summary>
    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_sortingLayerId);
        set
        {
            int id = SortingLayers.IdOf(value);
            if (id < 0)
            {
                Log.Warning($"Canvas '{Name}': no sorting layer is named \"{value}\"; kept {SortingLayerName}");
                return;
            }
            _sortingLayerId = id;
        }
    }

    public int SortingLayerId => _sortingLayerId;

    /// <summary>
    /// A root camera-space canvas facing an enabled camera: it is drawn by that camera among the world's sprites,
    /// and under every overlay canvas. Without an enabled camera it draws with the overlays, placed by its camera.
    /// </summary>
    public bool DrawsInWorld => _renderMode == CanvasRenderMode.CameraSpace && _camera is { IsActiveAndEnabled: true } && IsRoot;

    /// <summary>A nested canvas that sorts by its own order instead of drawing with its parent.</summary>
    public bool OverrideSorting { get; set; }

    /// <summary>Canvas units to view pixels, from the canvas scaler (1 without one).</summary>
    public float ScaleFactor { get; private set; } = 1;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"Canvas '{Name}' needs an object made with a RectTransform.");

    /// <summary>The nearest canvas above this one, or none for a root.</summary>
    public Canvas? ParentCanvas => Transform.Parent?.SceneObject.GetComponentInParent<Canvas>(includeInactive: true);

    public bool IsRoot => ParentCanvas is null;

    public Canvas RootCanvas
    {
        get
        {
            var c = this;
            while (c.ParentCanvas is { } parent) c = parent;
            return c;
        }
    }

    /// <summary>Whether this canvas is drawn as its own entry in the sort order.</summary>
    public bool IsSortingRoot => OverrideSorting || IsRoot;

    /// <summary>The order this canvas draws with: its own, or that of the canvas it draws with.</summary>
    public int EffectiveSortOrder
    {
        get
        {
            var c = this;
            while (!c.IsSortingRoot) c = c.ParentCanvas!;
            return c.SortOrder;
        }
    }

    /// <summary>The world point (on the canvas plane) under a view pixel.</summary>
    public Vector3 ScreenToWorld(Vector2 screen)
    {
        var root = RootCanvas;
        var camera = root.ActiveCamera;
        return camera is null ? new Vector3(screen, 0) : camera.ScreenToWorld(screen, root.Transform.Position.Z);
    }

    /// <summary>The view pixel (y from the bottom) of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        var camera = RootCanvas.ActiveCamera;
        return camera is null ? new Vector2(world.X, world.Y) : camera.WorldToScreen(world);
    }

    private Camera? ActiveCamera => _renderMode == CanvasRenderMode.CameraSpace ? _camera : null;

    /// <summary>Sizes and places a root canvas for the view; nested canvases follow their parents.</summary>
    internal void FitToView(Vector2 viewSize)
    {
        if (!IsRoot) return;
        var scaler = GetComponent<CanvasScaler>();
        ScaleFactor = scaler is { Enabled: true } ? scaler.ScaleFor(viewSize) : 1;
        var rect = RectTransform;
        rect.SetShape(Vector2.Zero, Vector2.Zero, new Vector2(0.5f, 0.5f), viewSize / ScaleFactor);
        if (_renderMode == CanvasRenderMode.CameraSpace && _camera is null && !_warnedNoCamera)
        {
            _warnedNoCamera = true;
            Log.Warning($"Camera-space canvas '{Name}' has no camera; it is drawn as a screen overlay.");
        }
        var camera = ActiveCamera;
        if (camera is null)
        {
            rect.LocalRotation = 0;
            rect.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1);
            rect.Position = new Vector3(viewSize * 0.5f, 0);
        }
        else
        {
            float s = ScaleFactor * camera.UnitsPerPixel;
            var centre = camera.Position;
            rect.LocalRotation = 0;
            rect.LocalScale = new Vector3(s, s, 1);
            rect.Position = new Vector3(centre.X, centre.Y, centre.Z + PlaneDistance);
        }
    }

    protected override void OnEnable() => UISystem.Of(World).Register(this);

    protected override void OnDisable() => UISystem.Of(World).Unregister(this);
}
