namespace StyleDuel.Engine;

/// <summary>
/// Tweens placed on one timeline: appended one after another, joined to the last one, or inserted at a
/// time, with intervals and callbacks between them. A sequence is a tween itself, so it can be nested,
/// delayed, looped and killed as one. An empty sequence completes at once.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(Tween Tween, float Start)> _children = [];
    private float _lastStart;

    internal Sequence(World world) : base(world, 0f) { }

    /// <summary>Adds a tween after everything already in the sequence.</summary>
    public Sequence Append(Tween tween) => Insert(Duration, tween);

    /// <summary>Adds a tween that starts with the one added last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    /// <summary>Adds a tween that starts <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence Insert(float time, Tween tween)
    {
        if (!CanAdopt(tween)) return this;
        tween.Parent = this;
        if (tween.Loops < 0)
        {
            Log.Warning("An endless tween inside a sequence plays once; loop the sequence instead.");
            tween.Loops = 1;
        }
        var start = Seconds(time, "insert time");
        // Children stay in start order, so at any moment the earlier ones are shown before later callbacks run.
        var at = _children.Count;
        while (at > 0 && _children[at - 1].Start > start) at--;
        _children.Insert(at, (tween, start));
        _lastStart = start;
        Duration = Math.Max(Duration, (float)(start + tween.FullDuration));
        return this;
    }

    /// <summary>Adds a pause after everything already in the sequence.</summary>
    public Sequence AppendInterval(float seconds)
    {
        _lastStart = Duration;
        Duration += Seconds(seconds, "interval");
        return this;
    }

    /// <summary>Adds a call after everything already in the sequence.</summary>
    public Sequence AppendCallback(Action callback) => Insert(Duration, new CallbackTween(World, callback));

    /// <summary>Adds a call <paramref name="time"/> seconds into the sequence.</summary>
    public Sequence InsertCallback(float time, Action callback) => Insert(time, new CallbackTween(World, callback));

    private bool CanAdopt(Tween tween)
    {
        var problem =
            tween == this ? "a sequence cannot contain itself" :
            tween.Parent is not null ? "it already plays in a sequence" :
            !tween.IsActive ? "it was killed" :
            tween.Elapsed > 0 ? "it has already started playing on its own" :
            tween.World != World ? "it belongs to another world" :
            IsChildOf(tween) ? "it contains this sequence" :
            null;
        if (problem is null) return true;
        Log.Error($"Tween not added to the sequence: {problem}.");
        return false;
    }

    private bool IsChildOf(Tween tween)
    {
        for (var s = Parent; s is not null; s = s.Parent)
            if (s == tween) return true;
        return false;
    }

    private protected override void LoopChanged(int previous, int current)
    {
        // Finish the loop that ended, then take every child back to its start for the next one.
        var end = LoopType == LoopType.Yoyo && (previous & 1) == 1 ? 0f : Duration;
        RenderChildren(end);
        for (var i = _children.Count - 1; i >= 0; i--) _children[i].Tween.Rewind();
    }

    private protected override void Render(int loop, float fraction)
    {
        RenderChildren(Duration * EasedProgress(loop, fraction));
    }

    private void RenderChildren(float time)
    {
        for (var i = 0; i < _children.Count; i++)
        {
            var (child, start) = _children[i];
            if (!child.IsActive) continue;
            var position = time - (double)start;
            if (position < 0 && child.Elapsed <= 0) continue;
            // A finished child is shown again only when play goes back over it (yo-yo).
            if (child.IsComplete && position >= child.FullDuration) continue;
            child.RenderAt(position);
        }
    }
}
