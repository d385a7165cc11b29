namespace StyleDuel.Engine;

/// <summary>
/// Something that changes over time: a value tween, a sequence of tweens, or a delayed call. A tween
/// starts on the next tween pass of the frame after it was made, plays for its delay plus its duration
/// times its loops, then completes and is gone. Settings are chained through <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    private const double Tolerance = 1e-9;

    private bool _begun;
    private int _lastLoop;
    internal Action? OnStartCallback;
    internal Action? OnUpdateCallback;
    internal Action? OnCompleteCallback;
    internal Action? OnKillCallback;

    private protected Tween(World world, float duration)
    {
        World = world;
        Duration = Seconds(duration, "duration");
        world.Tweens.Add(this);
    }

    public World World { get; }

    /// <summary>The sequence this tween plays in, or null when it plays on its own.</summary>
    public Sequence? Parent { get; internal set; }

    /// <summary>The identifier it can be killed by; starting another with the same one kills this.</summary>
    public string? Id { get; internal set; }

    /// <summary>The object it animates; the tween dies with it.</summary>
    public SceneObject? Owner { get; internal set; }

    /// <summary>Seconds of one loop.</summary>
    public float Duration { get; private protected set; }

    /// <summary>Seconds before the first loop begins.</summary>
    public float Delay { get; internal set; }

    /// <summary>How many times it plays; -1 plays until killed.</summary>
    public int Loops { get; internal set; } = 1;

    public LoopType LoopType { get; internal set; }

    public Ease Ease { get; internal set; }

    /// <summary>Whether it counts real time rather than scaled time (it then plays while the game is paused by a zero time scale).</summary>
    public bool UsesRealTime { get; internal set; }

    /// <summary>False once killed or completed.</summary>
    public bool IsActive { get; private set; } = true;

    /// <summary>False while paused.</summary>
    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Seconds played so far, delay included.</summary>
    public double Elapsed { get; private set; }

    /// <summary>Delay plus every loop; infinite for endless loops.</summary>
    public double FullDuration => Loops < 0 ? double.PositiveInfinity : Delay + (double)Duration * Loops;

    public void Pause() => IsPlaying = false;

    public void Play() => IsPlaying = true;

    /// <summary>Stops the tween where it is; with <paramref name="complete"/> it first jumps to its end and completes.</summary>
    public void Kill(bool complete = false)
    {
        if (!IsActive) return;
        if (complete) JumpToEnd();
        IsActive = false;
        OnKillCallback?.Invoke();
    }

    /// <summary>Jumps to the end (of the current loop, for endless loops), completes and is gone.</summary>
    public void Complete() => Kill(complete: true);

    /// <summary>A length of time from a caller: negative counts as zero, and a value that is not a number is refused.</summary>
    internal static float Seconds(float value, string what)
    {
        if (float.IsFinite(value)) return Math.Max(0f, value);
        Log.Error($"Tween {what} {value} refused: it must be a finite number of seconds; 0 is used.");
        return 0f;
    }

    internal void Advance(double seconds) => RenderAt(Elapsed + seconds);

    /// <summary>Shows the tween as it is <paramref name="position"/> seconds after it began.</summary>
    internal void RenderAt(double position)
    {
        if (!IsActive) return;
        Elapsed = Math.Max(0, position);
        var local = Elapsed - Delay;
        if (local < -Tolerance) return;
        if (!_begun)
        {
            _begun = true;
            Begin();
            OnStartCallback?.Invoke();
        }

        var loops = Loops;
        var done = loops >= 0 && local + Tolerance >= (double)Duration * loops;
        int loop;
        float fraction;
        if (done || Duration <= 0)
        {
            loop = Math.Max(loops, 1) - 1;
            fraction = 1f;
        }
        else
        {
            loop = (int)Math.Floor(local / Duration);
            fraction = (float)((local - (double)loop * Duration) / Duration);
            // The moment a loop ends belongs to that loop, so its end state is shown before the next begins.
            if (loop > 0 && fraction < 1e-6f)
            {
                loop--;
                fraction = 1f;
            }
        }
        if (loop != _lastLoop)
        {
            LoopChanged(_lastLoop, loop);
            _lastLoop = loop;
        }
        Render(loop, fraction);
        OnUpdateCallback?.Invoke();

        if (done && !IsComplete)
        {
            IsComplete = true;
            OnCompleteCallback?.Invoke();
        }
    }

    /// <summary>The eased progress of a loop at <paramref name="fraction"/>, with yo-yo loops played backwards.</summary>
    private protected float EasedProgress(int loop, float fraction)
    {
        if (LoopType == LoopType.Yoyo && (loop & 1) == 1) fraction = 1f - fraction;
        return Easing.Evaluate(Ease, fraction);
    }

    /// <summary>Lets a sequence play this tween again from its start on its next loop.</summary>
    internal void Rewind()
    {
        if (!_begun) return;
        IsComplete = false;
        Elapsed = 0;
        _lastLoop = 0;
        Rewound();
        Render(0, 0f);
    }

    private void JumpToEnd()
    {
        if (Loops >= 0)
        {
            RenderAt(FullDuration);
            return;
        }
        if (!_begun)
        {
            _begun = true;
            Begin();
            OnStartCallback?.Invoke();
        }
        Render(_lastLoop, 1f);
        OnUpdateCallback?.Invoke();
        if (IsComplete) return;
        IsComplete = true;
        OnCompleteCallback?.Invoke();
    }

    /// <summary>Reads the start state when the tween first plays (after its delay).</summary>
    private protected virtual void Begin() { }

    /// <summary>Called when a sequence takes this tween back to its start.</summary>
    private protected virtual void Rewound() { }

    /// <summary>Called when play passes into another loop.</summary>
    private protected virtual void LoopChanged(int previous, int current) { }

    /// <summary>Shows loop <paramref name="loop"/> at <paramref name="fraction"/> (0..1) of its duration.</summary>
    private protected abstract void Render(int loop, float fraction);
}
