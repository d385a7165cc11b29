using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// The placement of a UI element: a rectangle anchored to its parent's rectangle.
/// <para>
/// The anchors are two normalised points of the parent's rectangle (equal anchors pin the element to one point,
/// different ones stretch it with the parent). The pivot is the normalised point of the element's own rectangle
/// that sits at the anchored position and about which it rotates and scales. The size delta is the element's
/// size minus the distance between its anchors.
/// </para>
/// <para>
/// The anchored position is not stored: it is derived from the local position, so tweens and code that move the
/// transform directly and code that sets the anchored position always agree.
/// </para>
/// </summary>
public class RectTransform : Transform
{
    private static readonly Vector2 Half = new(0.5f, 0.5f);

    private Vector2 _anchorMin = Half;
    private Vector2 _anchorMax = Half;
    private Vector2 _pivot = Half;
    private Vector2 _sizeDelta = new(100, 100);
    // Until it is first placed, a new element sits on its anchors (anchored position 0) whatever its parent's pivot.
    private bool _unplaced = true;

    public Vector2 AnchorMin
    {
        get => _anchorMin;
        set => ChangeShape(value, _anchorMax, _pivot, _sizeDelta);
    }

    public Vector2 AnchorMax
    {
        get => _anchorMax;
        set => ChangeShape(_anchorMin, value, _pivot, _sizeDelta);
    }

    public Vector2 Pivot
    {
        get => _pivot;
        set => ChangeShape(_anchorMin, _anchorMax, value, _sizeDelta);
    }

    public Vector2 SizeDelta
    {
        get => _sizeDelta;
        set => ChangeShape(_anchorMin, _anchorMax, _pivot, value);
    }

    /// <summary>Position of the pivot relative to the anchors' reference point.</summary>
    public Vector2 AnchoredPosition
    {
        get => new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference(ParentRect);
        set
        {
            _unplaced = false;
            var p = AnchorReference(ParentRect) + value;
            LocalPosition = new Vector3(p, LocalPosition.Z);
        }
    }

    /// <summary>The anchored position with the local depth.</summary>
    public Vector3 AnchoredPosition3D
    {
        get => new(AnchoredPosition, LocalPosition.Z);
        set
        {
            _unplaced = false;
            var p = AnchorReference(ParentRect) + new Vector2(value.X, value.Y);
            LocalPosition = new Vector3(p, value.Z);
        }
    }

    /// <summary>The element's rectangle in its own local plane; the pivot is at the origin.</summary>
    public Rect Rect => RectFor(ParentRect.Size);

    public Vector2 Size => Rect.Size;

    /// <summary>The parent's rectangle in the parent's plane, or an empty one at a root.</summary>
    public Rect ParentRect => Parent is RectTransform parent ? parent.Rect : default;

    /// <summary>Sets anchors, pivot and size delta together, moving children as their anchors require.</summary>
    public void SetShape(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta) =>
        ChangeShape(anchorMin, anchorMax, pivot, sizeDelta);

    /// <summary>Makes the rectangle <paramref name="size"/> long on one axis, whatever the anchors are.</summary>
    public void SetSize(Axis axis, float size)
    {
        var parentSize = ParentRect.Size;
        var delta = _sizeDelta;
        if (axis == Axis.Horizontal) delta.X = size - parentSize.X * (_anchorMax.X - _anchorMin.X);
        else delta.Y = size - parentSize.Y * (_anchorMax.Y - _anchorMin.Y);
        ChangeShape(_anchorMin, _anchorMax, _pivot, delta);
    }

    /// <summary>Makes the rectangle <paramref name="size"/> on both axes.</summary>
    public void SetSize(Vector2 size)
    {
        var parentSize = ParentRect.Size;
        ChangeShape(_anchorMin, _anchorMax, _pivot, size - parentSize * (_anchorMax - _anchorMin));
    }

    /// <summary>
    /// Anchors the element to new points of its parent while it stays exactly where it is and keeps its size.
    /// </summary>
    public void SetAnchorsKeepingPlace(Vector2 anchorMin, Vector2 anchorMax)
    {
        var parent = ParentRect;
        var rect = Rect;
        var position = new Vector2(LocalPosition.X, LocalPosition.Y);
        var size = rect.Size;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _sizeDelta = size - parent.Size * (anchorMax - anchorMin);
        // The local position (and so every corner) is unchanged; only the derived anchored position moves.
        LocalPosition = new Vector3(position, LocalPosition.Z);
        NotifyShapeChanged();
    }

    /// <summary>Places the element against one edge of its parent, pinning the anchors to that edge.</summary>
    /// <param name="edge">Which edge the inset is measured from.</param>
    /// <param name="inset">Distance from that edge to the element's near side.</param>
    /// <param name="size">The element's length across that edge.</param>
    public void SetInsetAndSize(RectEdge edge, float inset, float size)
    {
        var axis = edge is RectEdge.Left or RectEdge.Right ? 0 : 1;
        bool fromEnd = edge is RectEdge.Right or RectEdge.Top;
        var min = _anchorMin;
        var max = _anchorMax;
        var delta = _sizeDelta;
        float anchor = fromEnd ? 1 : 0;
        if (axis == 0)
        {
            min.X = max.X = anchor;
            delta.X = size;
        }
        else
        {
            min.Y = max.Y = anchor;
            delta.Y = size;
        }
        ChangeShape(min, max, _pivot, delta);
        var anchored = AnchoredPosition;
        float pivot = axis == 0 ? _pivot.X : _pivot.Y;
        float along = fromEnd ? -inset - size * (1 - pivot) : inset + size * pivot;
        if (axis == 0) anchored.X = along;
        else anchored.Y = along;
        AnchoredPosition = anchored;
    }

    /// <summary>The four corners in world space: bottom-left, top-left, top-right, bottom-right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        var r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0));
        corners[1] = TransformPoint(new Vector3(r.X, r.YMax, 0));
        corners[2] = TransformPoint(new Vector3(r.XMax, r.YMax, 0));
        corners[3] = TransformPoint(new Vector3(r.XMax, r.Y, 0));
    }

    /// <summary>Whether a view point (pixels, y from the bottom) falls inside the rectangle, through the canvas camera.</summary>
    public bool ContainsScreenPoint(Vector2 screenPoint) =>
        ScreenToLocal(screenPoint, out var local) && Rect.Contains(local);

    /// <summary>The point of this element's local plane under a view point, through its canvas's camera.</summary>
    public bool ScreenToLocal(Vector2 screenPoint, out Vector2 local)
    {
        var canvas = GetComponentInParent<Canvas>(includeInactive: true);
        var world = canvas is null ? new Vector3(screenPoint, 0) : canvas.ScreenToWorld(screenPoint);
        var l = InverseTransformPoint(world);
        local = new Vector2(l.X, l.Y);
        return true;
    }

    /// <summary>The point of this element's local plane at a world point (projected onto the plane).</summary>
    public Vector2 WorldToLocal(Vector3 world)
    {
        var l = InverseTransformPoint(world);
        return new Vector2(l.X, l.Y);
    }

    /// <summary>The view point (pixels, y from the bottom) of a point of this element's plane.</summary>
    public Vector2 LocalToScreen(Vector2 local)
    {
        var world = TransformPoint(new Vector3(local, 0));
        var canvas = GetComponentInParent<Canvas>(includeInactive: true);
        return canvas is null ? new Vector2(world.X, world.Y) : canvas.WorldToScreen(world);
    }

    internal Rect RectFor(Vector2 parentSize)
    {
        var size = parentSize * (_anchorMax - _anchorMin) + _sizeDelta;
        return new Rect(-_pivot.X * size.X, -_pivot.Y * size.Y, size.X, size.Y);
    }

    /// <summary>The point of the parent's rectangle that the anchored position is measured from.</summary>
    private Vector2 AnchorReference(Rect parent) =>
        parent.Min + parent.Size * (_anchorMin + (_anchorMax - _anchorMin) * _pivot);

    private void ChangeShape(Vector2 anchorMin, Vector2 anchorMax, Vector2 pivot, Vector2 sizeDelta)
    {
        if (anchorMin == _anchorMin && anchorMax == _anchorMax && pivot == _pivot && sizeDelta == _sizeDelta) return;
        var parent = ParentRect;
        var anchored = new Vector2(LocalPosition.X, LocalPosition.Y) - AnchorReference(parent);
        var oldRect = Rect;
        _anchorMin = anchorMin;
        _anchorMax = anchorMax;
        _pivot = pivot;
        _sizeDelta = sizeDelta;
        // Anchors and pivot move the reference point; the anchored position is what stays.
        LocalPosition = new Vector3(AnchorReference(parent) + anchored, LocalPosition.Z);
        if (Rect != oldRect) ParentRectChanged(oldRect);
        NotifyShapeChanged();
    }

    /// <summary>Keeps every child's anchored position as this rectangle changes from <paramref name="oldRect"/>.</summary>
    private void ParentRectChanged(Rect oldRect)
    {
        var newRect = Rect;
        for (int i = 0; i < ChildCount; i++)
        {
            if (GetChild(i) is not RectTransform child) continue;
            var move = child.AnchorReference(newRect) - child.AnchorReference(oldRect);
            var childOld = child.RectFor(oldRect.Size);
            if (move != Vector2.Zero)
            {
                var p = child.LocalPosition;
                child.LocalPosition = new Vector3(p.X + move.X, p.Y + move.Y, p.Z);
            }
            if (child.Rect != childOld)
            {
                child.ParentRectChanged(childOld);
                child.NotifyShapeChanged();
            }
        }
    }

    private void NotifyShapeChanged() => UISystem.MarkLayoutDirty(this);

    protected override void OnChildrenChanged() => UISystem.MarkLayoutDirty(this);

    protected override void OnParentChanged(Transform? oldParent)
    {
        if (_unplaced && oldParent is null && Parent is RectTransform && LocalPosition == Vector3.Zero)
            AnchoredPosition = Vector2.Zero;
        _unplaced = false;
        UISystem.MarkLayoutDirty(this);
    }
}
