/*
 * Lays children out in one row or column by copying their requests and present sizes into reusable
 * buffers and handing those to LayoutMath. The base class gathers the children before it calls
 * MeasureChildren or PlaceChildren, and both refill the buffers through ReadRequests, because
 * placing an outer group can resize things after the measure. A subclass supplies MainAxis; the
 * work is done along and across that axis and turned back into horizontal and vertical at the end.
 */
using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>The shared work of the horizontal and vertical layout groups: children in one row or one column.</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    private float _spacing;
    private bool _controlWidth, _controlHeight, _expandWidth, _expandHeight;
    /// <summary>
    /// The six buffers share one length and grow together. Slots from ChildCount on may hold stale
    /// values, so readers slice or stop at ChildCount.
    /// </summary>
    private LayoutSize[] _along = new LayoutSize[8], _across = new LayoutSize[8];
    private float[] _ownAlong = new float[8], _ownAcross = new float[8], _positions = new float[8], _sizes = new float[8];

    /// <summary>Gap between neighbouring children, in canvas units.</summary>
    public float Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    /// <summary>The group sets its children's widths (from their min, preferred and flexible widths).</summary>
    public bool ControlChildWidth
    {
        get => _controlWidth;
        set => Set(ref _controlWidth, value);
    }

    /// <summary>
    /// When off, a child's present height serves as both its min and preferred, with no flexible
    /// share.
    /// </summary>
    public bool ControlChildHeight
    {
        get => _controlHeight;
        set => Set(ref _controlHeight, value);
    }

    /// <summary>Children share spare width as if each were flexible.</summary>
    public bool ForceExpandWidth
    {
        get => _expandWidth;
        set => Set(ref _expandWidth, value);
    }

    /// <summary>
    /// In a column this lifts each child's flexible share to at least 1. In a row it stretches
    /// children only if ControlChildHeight is on too.
    /// </summary>
    public bool ForceExpandHeight
    {
        get => _expandHeight;
        set => Set(ref _expandHeight, value);
    }

    /// <summary>The axis the children follow one another along.</summary>
    protected abstract Axis MainAxis { get; }

    private Axis CrossAxis => MainAxis == Axis.Horizontal ? Axis.Vertical : Axis.Horizontal;

    private bool Control(Axis axis) => axis == Axis.Horizontal ? _controlWidth : _controlHeight;

    private bool Expand(Axis axis) => axis == Axis.Horizontal ? _expandWidth : _expandHeight;

    private float PaddingOf(Axis axis) => axis == Axis.Horizontal ? Padding.Horizontal : Padding.Vertical;

    protected override (LayoutSize Horizontal, LayoutSize Vertical) MeasureChildren()
    {
        ReadRequests();
        int n = ChildCount;
        var along = LayoutMath.SumAlong(_along.AsSpan(0, n), _ownAlong.AsSpan(0, n), _spacing, PaddingOf(MainAxis),
            Control(MainAxis), Expand(MainAxis));
        // Expansion across the axis is not passed, so it affects placement but never the group's
        // own request.
        var across = LayoutMath.MaxAcross(_across.AsSpan(0, n), _ownAcross.AsSpan(0, n), PaddingOf(CrossAxis), Control(CrossAxis));
        return MainAxis == Axis.Horizontal ? (along, across) : (across, along);
    }

    protected override void PlaceChildren(Vector2 size)
    {
        ReadRequests();
        int n = ChildCount;
        bool horizontal = MainAxis == Axis.Horizontal;
        float innerAlong = (horizontal ? size.X : size.Y) - PaddingOf(MainAxis);
        float innerAcross = (horizontal ? size.Y : size.X) - PaddingOf(CrossAxis);
        // With 200 inside, spacing 10 and two controlled, expanding children preferring 60, the
        // spare 70 is split: sizes 95, positions 0 and 105.
        LayoutMath.PlaceAlong(_along.AsSpan(0, n), _ownAlong.AsSpan(0, n), innerAlong, _spacing, Control(MainAxis),
            Expand(MainAxis), ChildAlignment.Along(MainAxis), _positions.AsSpan(0, n), _sizes.AsSpan(0, n));
        var children = Children;
        for (int i = 0; i < n; i++)
        {
            var (crossPosition, crossSize) = LayoutMath.PlaceAcross(_across[i], _ownAcross[i], innerAcross,
                Control(CrossAxis), Expand(CrossAxis), ChildAlignment.Along(CrossAxis));
            // Positions from LayoutMath exclude padding, so the left and top padding are added
            // here.
            if (horizontal)
                Place(children[i], Padding.Left + _positions[i], Padding.Top + crossPosition, _sizes[i], crossSize);
            else
                Place(children[i], Padding.Left + crossPosition, Padding.Top + _positions[i], crossSize, _sizes[i]);
        }
    }

    private void ReadRequests()
    {
        int n = ChildCount;
        if (_along.Length < n)
        {
            // At least doubles: 9 children give 16 slots, 20 give 20.
            int size = Math.Max(n, _along.Length * 2);
            Array.Resize(ref _along, size);
            Array.Resize(ref _across, size);
            Array.Resize(ref _ownAlong, size);
            Array.Resize(ref _ownAcross, size);
            Array.Resize(ref _positions, size);
            Array.Resize(ref _sizes, size);
        }
        var children = Children;
        for (int i = 0; i < n; i++)
        {
            // The resolved size, not the size delta, so stretched children report their real
            // length.
            var own = children[i].Size;
            _along[i] = LayoutUtility.GetLayoutSize(children[i], MainAxis);
            _across[i] = LayoutUtility.GetLayoutSize(children[i], CrossAxis);
            _ownAlong[i] = MainAxis == Axis.Horizontal ? own.X : own.Y;
            _ownAcross[i] = MainAxis == Axis.Horizontal ? own.Y : own.X;
        }
    }
}
