using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// Turns one pointer's frames (where it is, whether it is pressed) into enter, exit, down, up, click and drag
/// calls on the handlers of the objects it touches. Handlers are looked up from the hit object upwards, so a
/// label inside a button passes its press to the button.
/// </summary>
internal sealed class PointerRouter
{
    /// <summary>How far a press must move, in view pixels, before it becomes a drag and can no longer click.</summary>
    public const float DragThreshold = 10;

    private readonly PointerEvent _event = new();
    private SceneObject? _hovered;
    private SceneObject? _pressHandler;
    private SceneObject? _clickHandler;
    private SceneObject? _dragHandler;
    private bool _wasPressed;
    private bool _dragging;

    public PointerEvent Event => _event;

    /// <summary>Whether a press started this frame, whatever it landed on.</summary>
    public bool PressedThisFrame { get; private set; }

    /// <summary>Processes one frame of the pointer; <paramref name="hit"/> is the topmost raycast target under it.</summary>
    public void Update(Vector2 position, bool pressed, SceneObject? hit, Canvas? canvas, bool routeEvents)
    {
        _event.Delta = position - _event.Position;
        _event.Position = position;
        _event.Hovered = hit;
        _event.Canvas = canvas;
        _event.IsPressed = pressed;
        PressedThisFrame = pressed && !_wasPressed;
        if (!routeEvents)
        {
            Cancel();
            _wasPressed = pressed;
            return;
        }

        UpdateHover(hit);
        if (PressedThisFrame) Press(hit);
        else if (pressed && _wasPressed) Move();
        if (!pressed && _wasPressed) Release(hit);
        _wasPressed = pressed;
    }

    /// <summary>Ends every press, drag and hover at once, as when UI input is switched off.</summary>
    public void Cancel()
    {
        if (_dragging && _dragHandler is not null) Send<IEndDragHandler>(_dragHandler, static (h, e) => h.OnEndDrag(e));
        if (_pressHandler is not null) Send<IPointerUpHandler>(_pressHandler, static (h, e) => h.OnPointerUp(e));
        UpdateHover(null);
        _pressHandler = _clickHandler = _dragHandler = null;
        _dragging = false;
        _event.IsDragging = false;
        _event.PressTarget = null;
    }

    private void Press(SceneObject? hit)
    {
        _event.PressPosition = _event.Position;
        _dragging = false;
        _event.IsDragging = false;
        _pressHandler = hit is null ? null : FindHandler<IPointerDownHandler>(hit);
        _clickHandler = hit is null ? null : FindHandler<IPointerClickHandler>(hit);
        _dragHandler = hit is null ? null : FindHandler<IDragHandler>(hit) ?? FindHandler<IBeginDragHandler>(hit);
        _event.PressTarget = _pressHandler ?? _clickHandler;
        if (_pressHandler is not null) Send<IPointerDownHandler>(_pressHandler, static (h, e) => h.OnPointerDown(e));
    }

    private void Move()
    {
        if (_dragHandler is null) return;
        if (!_dragging && Vector2.Distance(_event.Position, _event.PressPosition) >= DragThreshold)
        {
            _dragging = true;
            _event.IsDragging = true;
            // A drag takes the press away from whatever would have been clicked, so scrolling a list never taps a cell.
            if (_pressHandler is not null && _pressHandler != _dragHandler)
            {
                Send<IPointerUpHandler>(_pressHandler, static (h, e) => h.OnPointerUp(e));
                _pressHandler = null;
            }
            _clickHandler = null;
            Send<IBeginDragHandler>(_dragHandler, static (h, e) => h.OnBeginDrag(e));
        }
        if (_dragging && _event.Delta != Vector2.Zero) Send<IDragHandler>(_dragHandler, static (h, e) => h.OnDrag(e));
    }

    private void Release(SceneObject? hit)
    {
        if (_pressHandler is not null) Send<IPointerUpHandler>(_pressHandler, static (h, e) => h.OnPointerUp(e));
        if (_clickHandler is not null && hit is not null && FindHandler<IPointerClickHandler>(hit) == _clickHandler)
            Send<IPointerClickHandler>(_clickHandler, static (h, e) => h.OnPointerClick(e));
        if (_dragging && _dragHandler is not null) Send<IEndDragHandler>(_dragHandler, static (h, e) => h.OnEndDrag(e));
        _pressHandler = _clickHandler = _dragHandler = null;
        _dragging = false;
        _event.IsDragging = false;
        _event.PressTarget = null;
    }

    // Enter and exit go to every object between the old and new hovered object and their common ancestor.
    private void UpdateHover(SceneObject? hit)
    {
        if (hit == _hovered) return;
        var common = CommonAncestor(_hovered, hit);
        for (var t = _hovered?.Transform; t is not null && t != common; t = t.Parent)
            Send<IPointerExitHandler>(t.SceneObject, static (h, e) => h.OnPointerExit(e));
        _hovered = hit;
        for (var t = hit?.Transform; t is not null && t != common; t = t.Parent)
            Send<IPointerEnterHandler>(t.SceneObject, static (h, e) => h.OnPointerEnter(e));
    }

    private static Transform? CommonAncestor(SceneObject? a, SceneObject? b)
    {
        if (a is null || b is null) return null;
        for (var x = a.Transform; x is not null; x = x.Parent)
        {
            for (var y = b.Transform; y is not null; y = y.Parent)
                if (x == y) return x;
        }
        return null;
    }

    /// <summary>The nearest object, from <paramref name="start"/> upwards, with a live handler of that kind.</summary>
    internal static SceneObject? FindHandler<T>(SceneObject start) where T : class
    {
        for (var t = start.Transform; t is not null; t = t.Parent)
        {
            if (HasHandler<T>(t.SceneObject)) return t.SceneObject;
        }
        return null;
    }

    private static bool HasHandler<T>(SceneObject obj) where T : class
    {
        if (!obj.ActiveInHierarchy) return false;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            if (obj.GetComponentAt(i) is T and not Behaviour { IsActiveAndEnabled: false }) return true;
        }
        return false;
    }

    // The calls are static lambdas given the event, so routing a drag every frame allocates no closures.
    private void Send<T>(SceneObject target, Action<T, PointerEvent> call) where T : class
    {
        if (target.IsDestroyed) return;
        for (int i = 0; i < target.ComponentCount; i++)
        {
            if (target.GetComponentAt(i) is not T handler || handler is Behaviour { IsActiveAndEnabled: false }) continue;
            try
            {
                call(handler, _event);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
