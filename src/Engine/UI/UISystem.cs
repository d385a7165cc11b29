using System.Numerics;
using System.Runtime.CompilerServices;

namespace StyleDuel.Engine.UI;

/// <summary>
/// The canvas UI of one world: the enabled canvases, the layout pass, the pointer and keyboard routing and the
/// draw pass that appends every canvas to the frame's draw list.
/// <para>
/// It runs as a frame service of its world (after the frame calls): it reads the world's input, routes it to the
/// canvases and settles the layout, so the headless host lays out and hit-tests exactly as the window does. It
/// joins the world's frame drawer twice: the canvases, and above them the immediate-mode GUI.
/// </para>
/// </summary>
public sealed class UISystem : IDrawPass, IFrameService
{
    /// <summary>Where the UI runs among the frame services: after the others, so their results show this frame.</summary>
    public const int FrameServiceOrder = 1000;

    private static readonly ConditionalWeakTable<World, UISystem> Systems = new();

    private readonly List<Canvas> _canvases = [];
    private readonly CanvasWalk _walk = new();
    private readonly CanvasWalk _worldWalk = new();
    private readonly CanvasDrawContext _drawContext = new();
    private readonly PointerRouter _pointer = new();
    private Vector2? _viewSizeOverride;
    private Vector2 _fittedViewSize;
    private bool _layoutDirty = true;

    private UISystem(World world)
    {
        World = world;
        Gui = new ImmediateGui(world);
        world.AddFrameService(this, FrameServiceOrder);
        var drawer = FrameDrawer.Of(world);
        drawer.Add(this);
        drawer.Add(Gui);
    }

    /// <summary>The UI of a world, made on first use.</summary>
    public static UISystem Of(World world) => Systems.GetValue(world, w => new UISystem(w));

    public World World { get; }

    /// <summary>The debug console's immediate-mode GUI, drawn above every canvas.</summary>
    public ImmediateGui Gui { get; }

    public int PassOrder => DrawPassOrder.Canvas;

    /// <summary>
    /// The game view in pixels: the screen size the host reports through the app services, unless a test sets
    /// its own.
    /// </summary>
    public Vector2 ViewSize
    {
        get => _viewSizeOverride ?? new Vector2(Math.Max(1, AppServices.ScreenWidth), Math.Max(1, AppServices.ScreenHeight));
        set
        {
            if (value.X <= 0 || value.Y <= 0)
            {
                Log.Warning($"UI view size {value} must be positive; kept {ViewSize}.");
                return;
            }
            _viewSizeOverride = value;
        }
    }

    /// <summary>The part of the view not covered by notches or rounded corners, in view pixels.</summary>
    public Rect SafeArea => _viewSizeOverride is { } size ? new Rect(0, 0, size.X, size.Y) : AppServices.SafeArea;

    /// <summary>
    /// Whether the canvases take pointer and key input: the world's UI-input switch, which screens turn off during
    /// transitions. Turning it off cancels presses and drags in progress.
    /// </summary>
    public bool InputEnabled
    {
        get => World.Input.UiInputEnabled;
        set => World.Input.UiInputEnabled = value;
    }

    /// <summary>Whether the pointer went down this frame anywhere, on UI or not (unaffected by <see cref="InputEnabled"/>).</summary>
    public bool PointerDownThisFrame => World.Input.PointerDown;

    /// <summary>The pointer as the UI last saw it.</summary>
    public PointerEvent Pointer => _pointer.Event;

    /// <summary>The input field that takes typed text, if any.</summary>
    public InputField? FocusedField { get; private set; }

    internal IReadOnlyList<Canvas> Canvases => _canvases;

    internal static void MarkLayoutDirty(Component component)
    {
        if (component.IsDestroyed) return;
        Of(component.World)._layoutDirty = true;
    }

    internal void Register(Canvas canvas)
    {
        if (!_canvases.Contains(canvas)) _canvases.Add(canvas);
        _layoutDirty = true;
    }

    internal void Unregister(Canvas canvas)
    {
        _canvases.Remove(canvas);
        _layoutDirty = true;
    }

    /// <summary>
    /// Brings every canvas's layout up to date: root canvases fit the view, then layout groups and fitters run.
    /// Does nothing when nothing changed since the last call, so a still screen costs nothing.
    /// </summary>
    public void SettleLayout()
    {
        var viewSize = ViewSize;
        // A camera-space canvas follows its camera as it moves; placing it again changes no size, so no layout.
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (canvas.RenderMode == CanvasRenderMode.CameraSpace && canvas.IsRoot) canvas.FitToView(viewSize);
        }
        if (!_layoutDirty && _fittedViewSize == viewSize) return;
        _fittedViewSize = viewSize;
        // A pass can change sizes that an outer group measured (wrapped text growing taller), so run until quiet.
        for (int pass = 0; pass < 3; pass++)
        {
            _layoutDirty = false;
            for (int i = 0; i < _canvases.Count; i++)
            {
                var canvas = _canvases[i];
                if (!canvas.IsRoot) continue;
                canvas.FitToView(viewSize);
                Measure(canvas.Transform);
                Place(canvas.Transform);
            }
            if (!_layoutDirty) break;
        }
        _layoutDirty = false;
    }

    private static void Measure(Transform t)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        for (int i = 0; i < t.ChildCount; i++) Measure(t.GetChild(i));
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is LayoutGroup { IsActiveAndEnabled: true } group) group.Measure();
        }
    }

    private static void Place(Transform t)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            switch (obj.GetComponentAt(i))
            {
                case SafeAreaFitter { IsActiveAndEnabled: true } safe:
                    safe.Apply();
                    break;
                case ContentSizeFitter { IsActiveAndEnabled: true } fitter:
                    fitter.Apply();
                    break;
            }
        }
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is LayoutGroup { IsActiveAndEnabled: true } group) group.Apply();
        }
        for (int i = 0; i < t.ChildCount; i++) Place(t.GetChild(i));
    }

    /// <summary>The topmost raycast target under a view point, across every canvas; null when none is hit.</summary>
    public Graphic? Raycast(Vector2 screenPoint) => RaycastEntry(screenPoint, out _);

    private Graphic? RaycastEntry(Vector2 screenPoint, out Canvas? canvas)
    {
        SettleLayout();
        _walk.Build(_canvases);
        var entries = _walk.Entries;
        for (int i = entries.Length - 1; i >= 0; i--)
        {
            ref readonly var e = ref entries[i];
            if (e.Kind != DrawEntryKind.Graphic || e.Graphic is not { RaycastTarget: true } graphic) continue;
            if (!e.BlocksRaycasts || e.Raycaster is not { IsActiveAndEnabled: true }) continue;
            if (e.HasClip && !e.Clip.Contains(screenPoint)) continue;
            if (!graphic.HitTest(screenPoint)) continue;
            canvas = e.Canvas;
            return graphic;
        }
        canvas = null;
        return null;
    }

    /// <summary>Routes this frame's input, then settles the layout the frame's work changed.</summary>
    public void RunFrameService()
    {
        var input = World.Input;
        // The frame's pointer changes are replayed in order, so a tap shorter than a frame, or a release and a new
        // press in one slow frame, is routed as if each change had had a frame of its own.
        var changes = input.PointerInputs;
        if (changes.IsEmpty) ProcessPointer(input.PointerPosition, input.PointerHeld);
        foreach (var change in changes) ProcessPointer(change.Position, change.IsHeld);
        ProcessKeyboard(input.TextTyped, EditKeysOf(input));
        SettleLayout();
    }

    private static EditKeys EditKeysOf(InputState input)
    {
        var keys = EditKeys.None;
        if (input.WasKeyPressed(Key.Backspace)) keys |= EditKeys.Backspace;
        if (input.WasKeyPressed(Key.Delete)) keys |= EditKeys.Delete;
        if (input.WasKeyPressed(Key.Left)) keys |= EditKeys.Left;
        if (input.WasKeyPressed(Key.Right)) keys |= EditKeys.Right;
        if (input.WasKeyPressed(Key.Home)) keys |= EditKeys.Home;
        if (input.WasKeyPressed(Key.End)) keys |= EditKeys.End;
        if (input.WasKeyPressed(Key.Enter)) keys |= EditKeys.Enter;
        if (input.WasKeyPressed(Key.Escape)) keys |= EditKeys.Escape;
        return keys;
    }

    /// <summary>
    /// One step of the pointer: where it is (view pixels, y from the bottom) and whether it is pressed.
    /// The frame service calls it with the world's input; tests may call it directly.
    /// </summary>
    public void ProcessPointer(Vector2 position, bool pressed)
    {
        bool enabled = InputEnabled;
        Canvas? canvas = null;
        var hit = enabled ? RaycastEntry(position, out canvas) : null;
        _pointer.Update(position, pressed, hit?.SceneObject, canvas, enabled);
        if (!enabled && FocusedField is not null) Focus(null);
        if (_pointer.PressedThisFrame && enabled)
        {
            // A press anywhere but on the focused field ends its editing.
            var field = hit is null ? null : PointerRouter.FindHandler<InputField>(hit.SceneObject)?.GetComponent<InputField>();
            if (field != FocusedField) Focus(field is { IsInteractable: true, ReadOnly: false } ? field : null);
        }
    }

    /// <summary>One frame of the keyboard: text typed this frame and the editing keys pressed.</summary>
    public void ProcessKeyboard(ReadOnlySpan<char> typed, EditKeys keys)
    {
        Gui.Type(typed, keys);
        if (!InputEnabled || FocusedField is null) return;
        if (FocusedField.IsDestroyed || !FocusedField.IsActiveAndEnabled)
        {
            Focus(null);
            return;
        }
        FocusedField.Type(typed, keys);
    }

    /// <summary>Gives keyboard focus to a field (or takes it away with null).</summary>
    public void Focus(InputField? field)
    {
        if (FocusedField == field) return;
        var old = FocusedField;
        FocusedField = field;
        old?.LoseFocus();
        field?.GainFocus();
    }

    /// <summary>
    /// Presses and releases the pointer on the middle of the object at <paramref name="path"/> (such as
    /// "Canvas/Menu/Play") at once, as a tap in a test. False, with a warning, when nothing is there or something
    /// else on top would take the tap. <see cref="HeadlessTaps.Tap"/> does the same through a frame of input.
    /// </summary>
    public bool Tap(string path)
    {
        if (!TryGetTapPoint(path, out var point)) return false;
        TapAt(point);
        return true;
    }

    /// <summary>
    /// The view point in the middle of the active UI object at <paramref name="path"/>, when a tap there would reach
    /// it (it, or something inside it, is the topmost raycast target). False, with a warning saying why, otherwise.
    /// </summary>
    public bool TryGetTapPoint(string path, out Vector2 point)
    {
        point = default;
        var obj = World.FindByPath(path);
        if (obj?.Transform is not RectTransform rect || !obj.ActiveInHierarchy)
        {
            Log.Warning($"Tap: no active UI object at '{path}'.");
            return false;
        }
        SettleLayout();
        point = rect.LocalToScreen(rect.Rect.Center);
        var hit = Raycast(point);
        if (hit is null || (hit.SceneObject != obj && !hit.Transform.IsChildOf(obj.Transform)))
        {
            Log.Warning($"Tap: '{path}' is covered by '{hit?.SceneObject.Path ?? "nothing that takes the pointer"}'.");
            return false;
        }
        return true;
    }

    /// <summary>A press and release at one view point, with no frame in between.</summary>
    public void TapAt(Vector2 screenPoint)
    {
        bool wasPressed = _pointer.Event.IsPressed;
        if (wasPressed) ProcessPointer(screenPoint, false);
        ProcessPointer(screenPoint, true);
        ProcessPointer(screenPoint, false);
    }

    /// <summary>Appends every enabled overlay canvas in sort order; the canvases drawn in the world went with their cameras.</summary>
    public void Append(DrawList list)
    {
        SettleLayout();
        _walk.BuildOverlays(_canvases);
        DrawEntries(list, _walk.Entries);
    }

    /// <summary>The UI of a world when it has one; unlike <see cref="Of"/> it makes none.</summary>
    internal static UISystem? Find(World world) => Systems.TryGetValue(world, out var ui) ? ui : null;

    /// <summary>
    /// The enabled canvases that <paramref name="camera"/> draws among its sprites, into <paramref name="into"/>
    /// (cleared first), by sorting layer and then order.
    /// </summary>
    internal void CollectWorldCanvases(Camera camera, List<Canvas> into)
    {
        into.Clear();
        for (int i = 0; i < _canvases.Count; i++)
        {
            var canvas = _canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.DrawsInWorld || canvas.Camera != camera) continue;
            int at = into.Count;
            while (at > 0 && CompareWorldOrder(into[at - 1], canvas) > 0) at--;
            into.Insert(at, canvas);
        }
    }

    private static int CompareWorldOrder(Canvas a, Canvas b)
    {
        int byLayer = SortingLayers.IndexOf(a.SortingLayerId).CompareTo(SortingLayers.IndexOf(b.SortingLayerId));
        return byLayer != 0 ? byLayer : a.SortOrder.CompareTo(b.SortOrder);
    }

    /// <summary>Appends one canvas drawn in the world, with the canvases nested in it, where its camera's pass has got to.</summary>
    internal void AppendWorldCanvas(DrawList list, Canvas canvas)
    {
        SettleLayout();
        _worldWalk.BuildWorldCanvas(_canvases, canvas);
        DrawEntries(list, _worldWalk.Entries);
    }

    private void DrawEntries(DrawList list, ReadOnlySpan<DrawEntry> entries)
    {
        _drawContext.Reset(list);
        foreach (ref readonly var e in entries)
        {
            switch (e.Kind)
            {
                case DrawEntryKind.Graphic:
                    _drawContext.SetGraphicState(e.Canvas, e.Alpha);
                    e.Graphic!.Draw(_drawContext);
                    break;
                case DrawEntryKind.PushClip:
                    list.PushClip(e.Clip);
                    break;
                case DrawEntryKind.PopClip:
                    list.PopClip();
                    break;
            }
        }
    }
}
