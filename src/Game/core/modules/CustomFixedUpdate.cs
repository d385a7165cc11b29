using System.Diagnostics;

namespace StyleDuel.Game.Core.Modules;

/// <summary>
/// Calls back at a fixed step however long the frames are: a long frame makes several calls, a short
/// one may make none and carry the time over.
/// </summary>
public sealed class CustomFixedUpdate
{
    private const float MIN_STEP = 0.000001f;

    private float m_FixedTimeStep;
    private float m_Timer;
    private readonly Action<float> m_Callback;
    private float m_MaxAllowedTimeStep;

    public CustomFixedUpdate(float aTimeStep, Action<float> aCallback, float aMaxAllowedTimeStep)
    {
        if (aCallback is null) throw new ArgumentException("CustomFixedUpdate needs a valid callback");
        if (aTimeStep <= 0f) throw new ArgumentException("TimeStep needs to be greater than 0");
        m_FixedTimeStep = Math.Max(aTimeStep, MIN_STEP);
        m_Callback = aCallback;
        m_MaxAllowedTimeStep = aMaxAllowedTimeStep;
    }

    public CustomFixedUpdate(float aTimeStep, Action<float> aCallback) : this(aTimeStep, aCallback, 0f) { }

    public CustomFixedUpdate(Action<float> aCallback) : this(0.01f, aCallback, 0f) { }

    public CustomFixedUpdate(Action<float> aCallback, float aFPS, float aMaxAllowedTimeStep)
        : this(1f / aFPS, aCallback, aMaxAllowedTimeStep) { }

    public CustomFixedUpdate(Action<float> aCallback, float aFPS) : this(aCallback, aFPS, 0f) { }

    public float deltaTime
    {
        get => m_FixedTimeStep;
        set => m_FixedTimeStep = Math.Max(value, MIN_STEP);
    }

    public float updateRate
    {
        get => 1f / m_FixedTimeStep;
        set => m_FixedTimeStep = Math.Max(1f / value, MIN_STEP);
    }

    /// <summary>Seconds of real time one update may spend calling back; 0 means no limit.</summary>
    public float MaxAllowedTimeStep
    {
        get => m_MaxAllowedTimeStep;
        set => m_MaxAllowedTimeStep = value;
    }

    /// <summary>Advances by the current frame's time step.</summary>
    public void Update() => Update(Time.DeltaTime);

    public void Update(float aDeltaTime)
    {
        m_Timer -= aDeltaTime;
        long started = Stopwatch.GetTimestamp();
        while (m_Timer < 0f)
        {
            m_Callback(m_FixedTimeStep);
            m_Timer += m_FixedTimeStep;
            if (m_MaxAllowedTimeStep > 0f && Stopwatch.GetElapsedTime(started).TotalSeconds >= m_MaxAllowedTimeStep) break;
        }
    }
}
