namespace StyleDuel.Engine.UI;

/// <summary>
/// Places the active children of its object. The layout runs when something changed, once per frame before the
/// frame is drawn: first every group measures its children (deepest first), then every group places them
/// (outermost first). Disabling the group leaves the children where they are.
/// </summary>
public abstract class LayoutGroup : Behaviour, ILayoutSource
{
    internal sealed override CanvasWalkRole WalkRole => CanvasWalkRole.LayoutGroup;

    private Padding _padding;
    private Alignment _childAlignment = Alignment.UpperLeft;
    private RectTransform[] _children = new RectTransform[8];
    private LayoutSize _horizontal, _vertical;
    private int _gatheredSignature;

    public Padding Padding
    {
        get => _padding;
        set => Set(ref _padding, value);
    }

    /// <summary>Where the children sit when they do not fill the group.</summary>
    public Alignment ChildAlignment
    {
        get => _childAlignment;
        set => Set(ref _childAlignment, value);
    }

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs an object made with a RectTransform.");

    /// <summary>The children taking part in the last measure, in sibling order.</summary>
    protected ReadOnlySpan<RectTransform> Children => _children.AsSpan(0, ChildCount);

    protected int ChildCount { get; private set; }

    public LayoutSize GetLayoutSize(Axis axis) => axis == Axis.Horizontal ? _horizontal : _vertical;

    /// <summary>Measures the children and works out what the group itself asks for.</summary>
    internal void Measure()
    {
        GatherChildren();
        (_horizontal, _vertical) = MeasureChildren();
    }

    /// <summary>Sets the children's positions and sizes inside the group's rectangle.</summary>
    internal void Apply()
    {
        GatherChildren();
        PlaceChildren(RectTransform.Rect.Size);
    }

    /// <summary>The group's own request on both axes, from the measured children.</summary>
    protected abstract (LayoutSize Horizontal, LayoutSize Vertical) MeasureChildren();

    protected abstract void PlaceChildren(System.Numerics.Vector2 size);

    /// <summary>Places one child by its distances from the group's left and top edges.</summary>
    protected static void Place(RectTransform child, float left, float top, float width, float height)
    {
        child.SetInsetAndSize(RectEdge.Left, left, width);
        child.SetInsetAndSize(RectEdge.Top, top, height);
    }

    protected void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value)) return;
        field = value;
        UISystem.MarkLayoutDirty(this);
    }

    /// <summary>
    /// Whether the children taking part differ from those last laid out, as when a plain child object is switched
    /// on or off (which tells no component); the canvas walk asks this every frame.
    /// </summary>
    internal bool ChildrenChanged() => Signature() != _gatheredSignature;

    private int Signature()
    {
        var t = Transform;
        var hash = new HashCode();
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is RectTransform child && LayoutUtility.TakesPart(child)) hash.Add(child.InstanceId);
        }
        return hash.ToHashCode();
    }

    private void GatherChildren()
    {
        _gatheredSignature = Signature();
        var t = Transform;
        int count = 0;
        for (int i = 0; i < t.ChildCount; i++)
        {
            if (t.GetChild(i) is not RectTransform child || !LayoutUtility.TakesPart(child)) continue;
            if (count == _children.Length) Array.Resize(ref _children, count * 2);
            _children[count++] = child;
        }
        for (int i = count; i < ChildCount; i++) _children[i] = null!;
        ChildCount = count;
    }

    protected override void OnEnable() => UISystem.MarkLayoutDirty(this);

    protected override void OnDisable() => UISystem.MarkLayoutDirty(this);
}
