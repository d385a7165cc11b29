using System.Numerics;
using System.Runtime.CompilerServices;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine;

/// <summary>
/// The enabled cameras and world renderers (sprites, particles) of one world, and the world's draw pass: for
/// each camera by depth, its clear and then every renderer by sorting layer, then order, then arrival, with the
/// camera-space canvases that face the camera drawn among them by their own layer and order (at a tie, behind:
/// a canvas's plane lies behind the sprites in front of its camera). The sorted list is kept between frames and
/// sorted again only after a renderer came or changed its layer or order, or the project's layers changed.
/// </summary>
public sealed class SpriteWorld : IDrawPass
{
    private static readonly ConditionalWeakTable<World, SpriteWorld> s_byWorld = new();

    private readonly World _world;
    private readonly List<WorldRenderer> _renderers = new();
    private readonly List<Camera> _cameras = new();
    private readonly List<Canvas> _canvases = new();
    private bool _sorted = true;
    private bool _camerasSorted = true;
    private int _layersVersion = SortingLayers.Version;
    private long _nextSequence;

    private SpriteWorld(World world) => _world = world;

    public int PassOrder => DrawPassOrder.World;

    /// <summary>How many times the renderers were sorted; a steady scene sorts no more.</summary>
    public int SortCount { get; private set; }

    /// <summary>The enabled renderers in drawing order.</summary>
    public IReadOnlyList<WorldRenderer> Renderers
    {
        get
        {
            EnsureSorted();
            return _renderers;
        }
    }

    /// <summary>The enabled cameras in drawing order (depth, then when they were enabled).</summary>
    public IReadOnlyList<Camera> Cameras
    {
        get
        {
            EnsureCamerasSorted();
            return _cameras;
        }
    }

    internal Camera? MainCamera
    {
        get
        {
            EnsureCamerasSorted();
            foreach (Camera camera in _cameras)
            {
                if (camera.CompareTag(Camera.MainCameraTag))
                {
                    return camera;
                }
            }
            return _cameras.Count > 0 ? _cameras[0] : null;
        }
    }

    /// <summary>The registry of a world, which also joins the world's frame drawer on first use.</summary>
    public static SpriteWorld Of(World world) => s_byWorld.GetValue(world, w =>
    {
        var sprites = new SpriteWorld(w);
        FrameDrawer.Of(w).Add(sprites);
        return sprites;
    });

    public void Append(DrawList list)
    {
        EnsureCamerasSorted();
        EnsureSorted();
        foreach (Camera camera in _cameras)
        {
            if (camera.Clear == CameraClear.SolidColor)
            {
                list.AddRect(new Rect(0f, 0f, list.ViewWidth, list.ViewHeight), camera.BackgroundColor);
            }
            DrawSprites(list, camera);
        }
    }

    internal void Add(WorldRenderer renderer)
    {
        renderer.Sequence = _nextSequence++;
        _renderers.Add(renderer);
        _sorted = false;
    }

    internal void Remove(WorldRenderer renderer)
    {
        // Removal keeps the order, so the list stays sorted.
        _renderers.Remove(renderer);
    }

    internal void MarkUnsorted() => _sorted = false;

    internal void Add(Camera camera)
    {
        _cameras.Add(camera);
        _camerasSorted = false;
    }

    internal void Remove(Camera camera) => _cameras.Remove(camera);

    internal void CamerasChanged() => _camerasSorted = false;

    private void DrawSprites(DrawList list, Camera camera)
    {
        var ui = UISystem.Find(_world);
        if (ui is null) _canvases.Clear();
        else ui.CollectWorldCanvases(camera, _canvases);
        int next = 0;
        if (camera.RendersSprites)
        {
            foreach (WorldRenderer renderer in _renderers)
            {
                while (next < _canvases.Count && IsCanvasFirst(_canvases[next], renderer)) ui!.AppendWorldCanvas(list, _canvases[next++]);
                renderer.AppendTo(list, camera);
            }
        }
        while (next < _canvases.Count) ui!.AppendWorldCanvas(list, _canvases[next++]);
    }

    private static bool IsCanvasFirst(Canvas canvas, WorldRenderer renderer)
    {
        int byLayer = SortingLayers.IndexOf(canvas.SortingLayerId).CompareTo(SortingLayers.IndexOf(renderer.SortingLayerId));
        return byLayer != 0 ? byLayer < 0 : canvas.SortOrder <= renderer.SortingOrder;
    }

    private void EnsureSorted()
    {
        if (_layersVersion != SortingLayers.Version)
        {
            _layersVersion = SortingLayers.Version;
            _sorted = false;
        }
        if (_sorted)
        {
            return;
        }
        _renderers.Sort(RendererOrder.Instance);
        _sorted = true;
        SortCount++;
    }

    private void EnsureCamerasSorted()
    {
        if (!_camerasSorted)
        {
            InsertionSort.ByKey(_cameras, static camera => camera.Depth);
            _camerasSorted = true;
        }
    }

    private sealed class RendererOrder : IComparer<WorldRenderer>
    {
        public static readonly RendererOrder Instance = new();

        public int Compare(WorldRenderer? a, WorldRenderer? b)
        {
            int byLayer = SortingLayers.IndexOf(a!.SortingLayerId).CompareTo(SortingLayers.IndexOf(b!.SortingLayerId));
            if (byLayer != 0)
            {
                return byLayer;
            }
            int byOrder = a.SortingOrder.CompareTo(b.SortingOrder);
            return byOrder != 0 ? byOrder : a.Sequence.CompareTo(b.Sequence);
        }
    }
}
