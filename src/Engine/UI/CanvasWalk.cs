namespace StyleDuel.Engine.UI;

/// <summary>
/// Flattens the canvases into the order they draw in: canvases by sort order (ties keep the order they were
/// enabled in), each in hierarchy order, a nested canvas with its own sort order taken out and sorted with the
/// roots. A walk of every canvas puts those drawn in the world first, since they draw under every overlay; the
/// pointer walks that list backwards, so what is drawn on top is hit first.
/// </summary>
internal sealed class CanvasWalk
{
    private readonly List<Canvas> _sorted = [];
    private DrawEntry[] _entries = new DrawEntry[64];
    private Rect[] _clips = new Rect[8];

    public int Count { get; private set; }

    public ReadOnlySpan<DrawEntry> Entries => _entries.AsSpan(0, Count);

    /// <summary>Every canvas: those drawn in the world, then the overlays, for the pointer.</summary>
    public void Build(IReadOnlyList<Canvas> canvases)
    {
        Begin();
        Take(canvases, inWorld: true, only: null);
        Take(canvases, inWorld: false, only: null);
    }

    /// <summary>The overlays alone, for the canvas pass.</summary>
    public void BuildOverlays(IReadOnlyList<Canvas> canvases)
    {
        Begin();
        Take(canvases, inWorld: false, only: null);
    }

    /// <summary>One canvas drawn in the world, with the canvases nested in it, for its camera's pass.</summary>
    public void BuildWorldCanvas(IReadOnlyList<Canvas> canvases, Canvas root)
    {
        Begin();
        Take(canvases, inWorld: true, only: root);
    }

    private void Begin()
    {
        Array.Clear(_entries, 0, Count);
        Count = 0;
    }

    private void Take(IReadOnlyList<Canvas> canvases, bool inWorld, Canvas? only)
    {
        _sorted.Clear();
        for (int i = 0; i < canvases.Count; i++)
        {
            var canvas = canvases[i];
            if (!canvas.IsActiveAndEnabled || !canvas.IsSortingRoot) continue;
            var root = canvas.RootCanvas;
            if (root.DrawsInWorld != inWorld || (only is not null && root != only)) continue;
            _sorted.Add(canvas);
        }
        InsertionSort.ByKey(_sorted, static canvas => canvas.SortOrder);
        foreach (var canvas in _sorted)
        {
            var state = InheritedState(canvas);
            Visit(canvas.Transform, canvas, state, clipDepth: 0, isStart: true);
        }
    }

    private readonly record struct State(float Alpha, bool Blocks, CanvasRaycaster? Raycaster);

    // A canvas that sorts on its own still fades and locks with the groups above it.
    private static State InheritedState(Canvas canvas)
    {
        float alpha = 1;
        bool blocks = true;
        CanvasRaycaster? raycaster = null;
        bool ignoreParents = false;
        for (var t = canvas.Transform.Parent; t is not null && !ignoreParents; t = t.Parent)
        {
            var o = t.SceneObject;
            for (int i = 0; i < o.ComponentCount; i++)
            {
                switch (o.GetComponentAt(i))
                {
                    case CanvasGroup { IsActiveAndEnabled: true } g:
                        alpha *= g.Alpha;
                        blocks &= g.BlocksRaycasts;
                        ignoreParents |= g.IgnoreParentGroups;
                        break;
                    case CanvasRaycaster r when raycaster is null:
                        raycaster = r;
                        break;
                }
            }
        }
        return new State(alpha, blocks, raycaster);
    }

    private void Visit(Transform t, Canvas canvas, State state, int clipDepth, bool isStart)
    {
        var obj = t.SceneObject;
        if (!obj.ActiveInHierarchy) return;
        RectMask? mask = null;
        bool hasGraphic = false;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            var component = obj.GetComponentAt(i);
            switch (component.WalkRole)
            {
                case CanvasWalkRole.Canvas when !isStart:
                    var nested = (Canvas)component;
                    if (nested.IsActiveAndEnabled && nested.IsSortingRoot) return;
                    break;
                case CanvasWalkRole.CanvasGroup:
                    var g = (CanvasGroup)component;
                    if (!g.IsActiveAndEnabled) break;
                    state = g.IgnoreParentGroups
                        ? state with { Alpha = g.Alpha, Blocks = g.BlocksRaycasts }
                        : state with { Alpha = state.Alpha * g.Alpha, Blocks = state.Blocks && g.BlocksRaycasts };
                    break;
                case CanvasWalkRole.CanvasRaycaster:
                    state = state with { Raycaster = (CanvasRaycaster)component };
                    break;
                case CanvasWalkRole.RectMask:
                    var m = (RectMask)component;
                    if (m.IsActiveAndEnabled) mask = m;
                    break;
                case CanvasWalkRole.LayoutGroup:
                    var group = (LayoutGroup)component;
                    if (group.IsActiveAndEnabled && group.ChildrenChanged()) UISystem.MarkLayoutDirty(group);
                    break;
                case CanvasWalkRole.Graphic:
                    hasGraphic = true;
                    break;
            }
        }
        for (int i = 0; hasGraphic && i < obj.ComponentCount; i++)
        {
            var component = obj.GetComponentAt(i);
            if (component.WalkRole != CanvasWalkRole.Graphic) continue;
            var graphic = (Graphic)component;
            if (!graphic.IsActiveAndEnabled) continue;
            ref var e = ref Next();
            e.Kind = DrawEntryKind.Graphic;
            e.Graphic = graphic;
            e.Canvas = canvas;
            e.Raycaster = state.Raycaster;
            e.Alpha = state.Alpha;
            e.BlocksRaycasts = state.Blocks;
            e.HasClip = clipDepth > 0;
            e.Clip = clipDepth > 0 ? _clips[clipDepth - 1] : default;
        }
        if (mask is not null)
        {
            var clip = mask.ScreenRect;
            if (clipDepth > 0) clip = _clips[clipDepth - 1].Intersect(clip);
            if (_clips.Length == clipDepth) Array.Resize(ref _clips, clipDepth * 2);
            _clips[clipDepth++] = clip;
            ref var push = ref Next();
            push.Kind = DrawEntryKind.PushClip;
            push.Canvas = canvas;
            push.Clip = clip;
            push.HasClip = true;
        }
        for (int i = 0; i < t.ChildCount; i++) Visit(t.GetChild(i), canvas, state, clipDepth, isStart: false);
        if (mask is not null)
        {
            ref var pop = ref Next();
            pop.Kind = DrawEntryKind.PopClip;
            pop.Canvas = canvas;
        }
    }

    private ref DrawEntry Next()
    {
        if (Count == _entries.Length) Array.Resize(ref _entries, Count * 2);
        ref var e = ref _entries[Count++];
        e = default;
        return ref e;
    }
}
