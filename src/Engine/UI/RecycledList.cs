namespace StyleDuel.Engine.UI;

/// <summary>
/// A long scrolling list that only has views for the cells in sight: as the scroll rect on the same object moves,
/// views that leave go back to a pool and come back bound to the cells that enter. The list is vertical or
/// horizontal as its scroll rect is, and may run in reverse order (the last entry first).
/// </summary>
public sealed class RecycledList : Behaviour
{
    private readonly CellOffsets _offsets = new();
    private readonly List<RecycledCell> _active = [];
    private readonly Dictionary<CellTemplate, Stack<RecycledCell>> _pools = [];
    private IRecycledListSource? _source;
    private ScrollRect? _scroll;
    private bool _reloading;
    private bool _refreshPending;
    private bool _reloadPending;
    private bool _released;
    private float _lastOffset = float.NaN;
    private float _lastView = float.NaN;

    /// <summary>Gap between neighbouring cells, in canvas units.</summary>
    public float Spacing { get; set; }

    /// <summary>Space before the first and after the last cell.</summary>
    public float PaddingStart { get; set; }

    public float PaddingEnd { get; set; }

    /// <summary>Shows the last entry first.</summary>
    public bool Reversed { get; set; }

    /// <summary>Extra length beyond each end of the view where cells are already bound, so fast scrolls show no gaps.</summary>
    public float LookAhead { get; set; }

    public IRecycledListSource? DataSource
    {
        get => _source;
        set => _source = value;
    }

    public int NumberOfCells => _offsets.Count;

    /// <summary>Views handed out now (visible cells).</summary>
    public IReadOnlyList<RecycledCell> ActiveCells => _active;

    /// <summary>Every view this list has made, in use or pooled.</summary>
    public int ViewsMade { get; private set; }

    public ScrollRect ScrollRect => _scroll ??= GetComponent<ScrollRect>()
        ?? throw new InvalidOperationException($"RecycledList on '{Name}' needs a ScrollRect on the same object.");

    private Axis ScrollAxis => ScrollRect.Horizontal && !ScrollRect.Vertical ? Axis.Horizontal : Axis.Vertical;

    /// <summary>How far the list has scrolled from its start, in canvas units.</summary>
    public float ScrollPosition
    {
        get => ScrollRect.GetOffset(ScrollAxis);
        set
        {
            ScrollRect.SetOffset(ScrollAxis, value);
            UpdateVisible(force: false);
        }
    }

    /// <summary>
    /// A view made from <paramref name="template"/>: one from the pool when there is one, else a new one.
    /// Data sources call this from <see cref="IRecycledListSource.GetCellView"/>.
    /// </summary>
    public RecycledCell GetCellView(CellTemplate template)
    {
        if (_pools.TryGetValue(template, out var pool) && pool.Count > 0)
        {
            var cell = pool.Pop();
            cell.SceneObject.SetActive(true);
            return cell;
        }
        var content = ScrollRect.Content ?? throw new InvalidOperationException($"RecycledList on '{Name}' has no content.");
        var made = template.Build(content);
        made.Template = template;
        if (made.Transform.Parent != content) made.Transform.SetParent(content, keepWorldPlacement: false);
        ViewsMade++;
        return made;
    }

    /// <summary>How many views made from <paramref name="template"/> wait in the pool.</summary>
    public int PooledViewCount(CellTemplate template) => _pools.TryGetValue(template, out var pool) ? pool.Count : 0;

    /// <summary>
    /// Takes every view out of the list, those in sight and those pooled, inactive, into <paramref name="views"/>, so
    /// that a list of the same cells can take them over (<see cref="AdoptView"/>) when this one is thrown away. The
    /// views stay where they are in the tree until the caller moves them; the list shows none until it reloads.
    /// </summary>
    public void ReleaseViews(ICollection<RecycledCell> views)
    {
        RecycleAll();
        _released = true;
        foreach (var pool in _pools.Values)
        {
            foreach (var cell in pool)
                if (!cell.IsDestroyed) views.Add(cell);
            pool.Clear();
        }
    }

    /// <summary>
    /// Pools a view that another list made from an equal template (see <see cref="ReleaseViews"/>), under this list's
    /// content, to be handed out for <paramref name="template"/> before a new one is made.
    /// </summary>
    public void AdoptView(RecycledCell view, CellTemplate template)
    {
        if (view.IsDestroyed) return;
        var content = ScrollRect.Content ?? throw new InvalidOperationException($"RecycledList on '{Name}' has no content.");
        view.SceneObject.SetActive(false);
        if (view.Transform.Parent != content) view.Transform.SetParent(content, keepWorldPlacement: false);
        view.Template = template;
        Recycle(view);
    }

    /// <summary>
    /// Asks the data source again for the number and sizes of the cells and rebinds every visible view, keeping the
    /// scroll position at <paramref name="scrollPositionFactor"/> of the way through (0 the start, 1 the end).
    /// A reload or refresh asked for while this runs happens right after it.
    /// </summary>
    public void Reload(float scrollPositionFactor = 0)
    {
        if (_reloading)
        {
            _reloadPending = true;
            return;
        }
        _reloading = true;
        _released = false;
        try
        {
            RecycleAll();
            var source = _source;
            int count = source?.GetNumberOfCells(this) ?? 0;
            if (count < 0)
            {
                Log.Warning($"RecycledList on '{Name}': the data source gave {count} cells; showing none.");
                count = 0;
            }
            _offsets.Rebuild(count, i => source!.GetCellViewSize(this, Reversed ? count - 1 - i : i),
                Spacing, PaddingStart, PaddingEnd);
            var content = ScrollRect.Content;
            if (content is not null) content.SetSize(ScrollAxis, _offsets.Total);
            float max = MathF.Max(0, _offsets.Total - ScrollRect.GetViewSize(ScrollAxis));
            ScrollRect.SetOffset(ScrollAxis, Math.Clamp(scrollPositionFactor, 0, 1) * max);
            UpdateVisible(force: true);
        }
        finally
        {
            _reloading = false;
        }
        if (_reloadPending)
        {
            _reloadPending = false;
            _refreshPending = false;
            Reload(scrollPositionFactor);
        }
        else if (_refreshPending)
        {
            _refreshPending = false;
            RefreshActiveCells();
        }
    }

    /// <summary>Tells every visible view to re-read its data (no views are made or moved).</summary>
    public void RefreshActiveCells()
    {
        if (_reloading)
        {
            _refreshPending = true;
            return;
        }
        for (int i = 0; i < _active.Count; i++) _active[i].RefreshCellView();
    }

    /// <summary>
    /// Scrolls so the cell of <paramref name="dataIndex"/> starts at <paramref name="viewOffset"/> of the view
    /// (0 its start edge, 1 its end) plus <paramref name="cellOffset"/> of the cell's own length.
    /// </summary>
    public void JumpToDataIndex(int dataIndex, float viewOffset = 0, float cellOffset = 0)
    {
        if (_offsets.Count == 0) return;
        int position = Math.Clamp(Reversed ? _offsets.Count - 1 - dataIndex : dataIndex, 0, _offsets.Count - 1);
        float view = ScrollRect.GetViewSize(ScrollAxis);
        ScrollPosition = _offsets.StartOf(position) - view * viewOffset + _offsets.SizeOf(position) * cellOffset;
    }

    protected override void OnWake()
    {
        // Rebind as soon as the content moves, so a drag never shows a frame with a gap at the edge.
        ScrollRect.OnValueChanged.AddListener(_ =>
        {
            if (!_reloading && _source is not null) UpdateVisible(force: false);
        });
    }

    protected override void OnAfterFrame()
    {
        if (_source is null || _reloading) return;
        UpdateVisible(force: false);
    }

    private void UpdateVisible(bool force)
    {
        float offset = ScrollRect.GetOffset(ScrollAxis);
        float view = ScrollRect.GetViewSize(ScrollAxis);
        if (_released || (!force && offset == _lastOffset && view == _lastView)) return;
        _lastOffset = offset;
        _lastView = view;
        var (first, last) = _offsets.VisibleRange(offset - LookAhead, offset + view + LookAhead);
        // Views that left the window go back first, so the ones entering can reuse them.
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var cell = _active[i];
            if (cell.CellIndex >= first && cell.CellIndex <= last && first >= 0) continue;
            _active.RemoveAt(i);
            Recycle(cell);
        }
        if (first < 0 || _source is null) return;
        for (int position = first; position <= last; position++)
        {
            if (IsActive(position)) continue;
            int dataIndex = Reversed ? _offsets.Count - 1 - position : position;
            var cell = _source.GetCellView(this, dataIndex, position);
            cell.DataIndex = dataIndex;
            cell.CellIndex = position;
            Place(cell, position);
            _active.Add(cell);
        }
    }

    private bool IsActive(int position)
    {
        foreach (var cell in _active)
            if (cell.CellIndex == position) return true;
        return false;
    }

    private void Place(RecycledCell cell, int position)
    {
        var rect = cell.RectTransform;
        float start = _offsets.StartOf(position), size = _offsets.SizeOf(position);
        if (ScrollAxis == Axis.Vertical)
        {
            rect.SetShape(new(0, 1), new(1, 1), rect.Pivot, new(0, rect.SizeDelta.Y));
            rect.SetInsetAndSize(RectEdge.Top, start, size);
            rect.AnchoredPosition = new(0, rect.AnchoredPosition.Y);
        }
        else
        {
            rect.SetShape(new(0, 0), new(0, 1), rect.Pivot, new(rect.SizeDelta.X, 0));
            rect.SetInsetAndSize(RectEdge.Left, start, size);
            rect.AnchoredPosition = new(rect.AnchoredPosition.X, 0);
        }
    }

    private void RecycleAll()
    {
        foreach (var cell in _active) Recycle(cell);
        _active.Clear();
        _lastOffset = float.NaN;
    }

    private void Recycle(RecycledCell cell)
    {
        if (cell.IsDestroyed) return;
        cell.SceneObject.SetActive(false);
        cell.DataIndex = cell.CellIndex = -1;
        if (cell.Template is null) return;
        if (!_pools.TryGetValue(cell.Template, out var pool)) _pools[cell.Template] = pool = new Stack<RecycledCell>();
        pool.Push(cell);
    }
}
