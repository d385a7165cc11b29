namespace StyleDuel.Engine;

/// <summary>
/// The world's time: scaled and unscaled frame steps, the time scale, scaled time, real time since
/// start, the frame count and the fixed step. The host advances it once per frame from its clock.
/// </summary>
public sealed class FrameTime
{
    private float _timeScale = 1f;
    private float _fixedDeltaTime = 0.02f;
    private double _lastReal;
    private float _maxDeltaTime = 1f / 3f;

    /// <summary>The scaled length of this frame in seconds (the fixed step while a fixed step runs).</summary>
    public float DeltaTime => InFixedStep ? _fixedDeltaTime : ScaledDelta;

    /// <summary>The real length of this frame in seconds, whatever the time scale.</summary>
    public float UnscaledDeltaTime { get; private set; }

    /// <summary>How fast scaled time runs; 0 stops it. Negative values are refused.</summary>
    public float TimeScale
    {
        get => _timeScale;
        set
        {
            if (!(value >= 0) || float.IsInfinity(value))
            {
                Log.Error($"Time scale {value} refused: it must be a finite number of at least 0.");
                return;
            }
            _timeScale = value;
        }
    }

    /// <summary>Scaled seconds since the world started.</summary>
    public float Time => (float)TimeAsDouble;

    public double TimeAsDouble { get; private set; }

    /// <summary>Real seconds since the world started.</summary>
    public float RealTimeSinceStart => (float)RealTimeAsDouble;

    public double RealTimeAsDouble { get; private set; }

    /// <summary>Frames begun since the world started; the first frame is 1.</summary>
    public int FrameCount { get; private set; }

    /// <summary>The length of one fixed step in scaled seconds (0.02 unless changed).</summary>
    public float FixedDeltaTime
    {
        get => _fixedDeltaTime;
        set
        {
            if (!(value > 0) || float.IsInfinity(value))
            {
                Log.Error($"Fixed step {value} refused: it must be a positive number of seconds.");
                return;
            }
            _fixedDeltaTime = value;
        }
    }

    /// <summary>
    /// The longest scaled step one frame may take, in real seconds before scaling (a third of a second
    /// unless changed): after a stall the game slows down for a frame instead of jumping ahead.
    /// Real time and unscaled steps always follow the clock.
    /// </summary>
    public float MaxDeltaTime
    {
        get => _maxDeltaTime;
        set
        {
            if (!(value > 0))
            {
                Log.Error($"Longest frame step {value} refused: it must be a positive number of seconds.");
                return;
            }
            _maxDeltaTime = value;
        }
    }

    /// <summary>True while the world runs fixed-step calls.</summary>
    public bool InFixedStep { get; internal set; }

    internal float ScaledDelta { get; private set; }

    /// <summary>Scaled time not yet consumed by fixed steps.</summary>
    internal double FixedBacklog;

    /// <summary>Begins a frame at the host clock's reading <paramref name="realSeconds"/>.</summary>
    internal void BeginFrame(double realSeconds)
    {
        // Clocks start at zero with the world; one that runs backwards counts as a zero step.
        var step = Math.Max(0, realSeconds - _lastReal);
        _lastReal = realSeconds;
        var scaled = Math.Min(step, _maxDeltaTime) * _timeScale;
        UnscaledDeltaTime = (float)step;
        ScaledDelta = (float)scaled;
        RealTimeAsDouble += step;
        TimeAsDouble += scaled;
        FixedBacklog += scaled;
        FrameCount++;
    }
}
