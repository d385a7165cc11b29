using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// Lets the player drag a content rectangle around inside a viewport, horizontally or vertically, with inertia
/// after a flick and elastic edges. The content is pinned to the viewport's top (vertical) and left (horizontal);
/// scrolling moves it from there. Disable the behaviour to switch scrolling off.
/// </summary>
public sealed class ScrollRect : Behaviour, IBeginDragHandler, IDragHandler, IEndDragHandler, IPointerDownHandler
{
    private readonly ScrollAxis _horizontalAxis = new();
    private readonly ScrollAxis _verticalAxis = new();
    private RectTransform? _content;
    private Vector2 _lastNormalized = new(float.NaN);

    /// <summary>The rectangle that moves.</summary>
    public RectTransform? Content
    {
        get => _content;
        set
        {
            _content = value;
            PinContent();
        }
    }

    /// <summary>The visible window; this object's rectangle when not set.</summary>
    public RectTransform? Viewport { get; set; }

    public bool Horizontal { get; set; }

    public bool Vertical { get; set; } = true;

    public bool Inertia
    {
        get => _verticalAxis.Inertia;
        set => _verticalAxis.Inertia = _horizontalAxis.Inertia = value;
    }

    /// <summary>About how long overscrolled content takes to spring back, in seconds.</summary>
    public float Elasticity
    {
        get => _verticalAxis.Elasticity;
        set => _verticalAxis.Elasticity = _horizontalAxis.Elasticity = value;
    }

    /// <summary>Fraction of a flick's speed kept after one second.</summary>
    public float DecelerationRate
    {
        get => _verticalAxis.DecelerationRate;
        set => _verticalAxis.DecelerationRate = _horizontalAxis.DecelerationRate = value;
    }

    /// <summary>Told the normalised position whenever the content moves.</summary>
    public UIEvent<Vector2> OnValueChanged { get; } = new();

    /// <summary>How far the content has scrolled from its start along an axis, in canvas units.</summary>
    public float GetOffset(Axis axis) => AxisOf(axis).Offset;

    /// <summary>The viewport's length along an axis, in canvas units.</summary>
    public float GetViewSize(Axis axis)
    {
        Measure();
        return AxisOf(axis).ViewSize;
    }

    /// <summary>Scrolls to a distance from the start, stopping any movement.</summary>
    public void SetOffset(Axis axis, float offset)
    {
        Measure();
        AxisOf(axis).JumpTo(offset);
        Apply();
    }

    /// <summary>0 at the left edge, 1 at the right.</summary>
    public float HorizontalNormalizedPosition
    {
        get => _horizontalAxis.Normalized;
        set => SetNormalized(Axis.Horizontal, value);
    }

    /// <summary>1 at the top, 0 at the bottom.</summary>
    public float VerticalNormalizedPosition
    {
        get => 1 - _verticalAxis.Normalized;
        set => SetNormalized(Axis.Vertical, 1 - value);
    }

    public Vector2 NormalizedPosition
    {
        get => new(HorizontalNormalizedPosition, VerticalNormalizedPosition);
        set
        {
            HorizontalNormalizedPosition = value.X;
            VerticalNormalizedPosition = value.Y;
        }
    }

    /// <summary>Whether the content is still moving after a flick or springing back.</summary>
    public bool IsMoving => _horizontalAxis.IsMoving || _verticalAxis.IsMoving;

    public bool IsDragging => _horizontalAxis.IsDragging || _verticalAxis.IsDragging;

    /// <summary>Back to the start (top and left), with no movement left.</summary>
    public void ResetContent()
    {
        Measure();
        _horizontalAxis.JumpTo(0);
        _verticalAxis.JumpTo(0);
        Apply();
    }

    /// <summary>Stops inertia at once.</summary>
    public void StopMovement()
    {
        SetOffset(Axis.Horizontal, _horizontalAxis.Offset);
        SetOffset(Axis.Vertical, _verticalAxis.Offset);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        // Touching a coasting list stops it, as a finger on a spinning wheel would.
        if (IsMoving && !IsDragging) StopMovement();
    }

    public void OnBeginDrag(PointerEvent pointer)
    {
        Measure();
        if (Horizontal) _horizontalAxis.BeginDrag();
        if (Vertical) _verticalAxis.BeginDrag();
    }

    public void OnDrag(PointerEvent pointer)
    {
        var view = ViewportRect;
        if (view is null || !view.ScreenToLocal(pointer.Position, out var now)
            || !view.ScreenToLocal(pointer.Position - pointer.Delta, out var before)) return;
        var delta = now - before;
        if (Horizontal) _horizontalAxis.Drag(-delta.X);
        if (Vertical) _verticalAxis.Drag(delta.Y);
        Apply();
    }

    public void OnEndDrag(PointerEvent pointer)
    {
        _horizontalAxis.EndDrag();
        _verticalAxis.EndDrag();
    }

    protected override void OnWake() => PinContent();

    protected override void OnFrame()
    {
        Measure();
        float dt = World.Time.UnscaledDeltaTime;
        _horizontalAxis.Step(dt);
        _verticalAxis.Step(dt);
        Apply();
    }

    protected override void OnDisable()
    {
        _horizontalAxis.EndDrag();
        _verticalAxis.EndDrag();
        StopMovement();
    }

    private RectTransform? ViewportRect => Viewport ?? Transform as RectTransform;

    private ScrollAxis AxisOf(Axis axis) => axis == Axis.Horizontal ? _horizontalAxis : _verticalAxis;

    private void SetNormalized(Axis axis, float normalized)
    {
        Measure();
        AxisOf(axis).JumpToNormalized(normalized);
        Apply();
    }

    private void Measure()
    {
        if (_content is null || ViewportRect is not { } view) return;
        var content = _content.Rect.Size;
        var size = view.Rect.Size;
        _horizontalAxis.SetSizes(content.X, size.X);
        _verticalAxis.SetSizes(content.Y, size.Y);
    }

    private void Apply()
    {
        if (_content is null) return;
        var p = _content.AnchoredPosition;
        var target = new Vector2(Horizontal ? -_horizontalAxis.Offset : p.X, Vertical ? _verticalAxis.Offset : p.Y);
        if (target != p) _content.AnchoredPosition = target;
        var normalized = NormalizedPosition;
        if (normalized == _lastNormalized) return;
        _lastNormalized = normalized;
        OnValueChanged.Invoke(normalized);
    }

    // Scrolling is measured from the viewport's top and left, so the content's anchors and pivot sit there.
    private void PinContent()
    {
        if (_content is null) return;
        var min = _content.AnchorMin;
        var max = _content.AnchorMax;
        var pivot = _content.Pivot;
        if (Vertical)
        {
            min.Y = max.Y = 1;
            pivot.Y = 1;
        }
        if (Horizontal)
        {
            min.X = max.X = 0;
            pivot.X = 0;
        }
        _content.SetShape(min, max, pivot, _content.SizeDelta);
        _content.AnchoredPosition = new Vector2(Horizontal ? 0 : _content.AnchoredPosition.X, Vertical ? 0 : _content.AnchoredPosition.Y);
    }
}
