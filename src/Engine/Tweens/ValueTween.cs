namespace StyleDuel.Engine;

/// <summary>A tween of one value through a getter and a setter, from the value it reads when it begins.</summary>
public sealed class ValueTween<T> : Tween
{
    private readonly Func<T> _getter;
    private readonly Action<T> _setter;
    private readonly Func<T, T, float, T> _lerp;
    private T _start = default!;
    private bool _hasFixedStart;

    internal ValueTween(World world, Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp)
        : base(world, duration)
    {
        _getter = getter;
        _setter = setter;
        _lerp = lerp;
        End = end;
    }

    public T End { get; }

    /// <summary>The value it starts from (read when it begins, unless set with <see cref="TweenSettings.From{T}"/>).</summary>
    public T Start => _start;

    internal void SetStart(T start)
    {
        _start = start;
        _hasFixedStart = true;
    }

    private protected override void Begin()
    {
        if (!_hasFixedStart) _start = _getter();
    }

    private protected override void Render(int loop, float fraction)
    {
        var progress = EasedProgress(loop, fraction);
        // Incremental loops carry on from where the last loop ended, so the lerp runs past 1.
        if (LoopType == LoopType.Incremental) progress += loop;
        _setter(_lerp(_start, End, progress));
    }
}
