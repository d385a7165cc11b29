using System.Collections;

namespace StyleDuel.Engine;

/// <summary>
/// A component with an enabled flag, lifecycle calls and routines. Override only the calls you need:
/// the world calls a frame, fixed-step, after-frame or end-of-frame method only on types that override it.
/// </summary>
public abstract class Behaviour : Component
{
    private bool _enabled = true;

    // Lifecycle state the world keeps for this behaviour.
    internal bool Awake;
    internal bool Live;
    internal bool Started;
    internal bool PendingStart;
    internal readonly int[] CallSlots = [-1, -1, -1, -1];
    internal LifecycleCalls Calls;
    internal int RoutineCount;
    internal bool TearingDown;

    /// <summary>Whether this behaviour takes lifecycle calls while its object is active.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            if (IsAttached && !IsDestroyed) World.Refresh(this);
        }
    }

    /// <summary>True when the behaviour is enabled, awake and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Live;

    /// <summary>Called once, when the object is first active in the hierarchy.</summary>
    protected virtual void OnWake() { }

    /// <summary>Called each time the behaviour becomes active and enabled.</summary>
    protected virtual void OnEnable() { }

    /// <summary>Called once, before the first frame call.</summary>
    protected virtual void OnStart() { }

    /// <summary>Called every frame while active and enabled.</summary>
    protected virtual void OnFrame() { }

    /// <summary>Called every fixed step (see <see cref="FrameTime.FixedDeltaTime"/>).</summary>
    protected virtual void OnFixedStep() { }

    /// <summary>Called every frame after all frame calls.</summary>
    protected virtual void OnAfterFrame() { }

    /// <summary>Called every frame after deferred destruction and end-of-frame waits.</summary>
    protected virtual void OnEndOfFrame() { }

    /// <summary>Called when the application goes to the background (true) or comes back (false).</summary>
    protected virtual void OnPause(bool paused) { }

    /// <summary>Called once when the application quits.</summary>
    protected virtual void OnQuit() { }

    /// <summary>Called each time the behaviour stops being active and enabled.</summary>
    protected virtual void OnDisable() { }

    /// <summary>Called once when a behaviour that woke is destroyed.</summary>
    protected virtual void OnDestroy() { }

    /// <summary>Makes one lifecycle call; the world catches what it throws.</summary>
    internal void Invoke(LifecycleStep step)
    {
        switch (step)
        {
            case LifecycleStep.Wake: OnWake(); break;
            case LifecycleStep.Enable: OnEnable(); break;
            case LifecycleStep.Start: OnStart(); break;
            case LifecycleStep.Frame: OnFrame(); break;
            case LifecycleStep.FixedStep: OnFixedStep(); break;
            case LifecycleStep.AfterFrame: OnAfterFrame(); break;
            case LifecycleStep.EndOfFrame: OnEndOfFrame(); break;
            case LifecycleStep.Pause: OnPause(true); break;
            case LifecycleStep.Resume: OnPause(false); break;
            case LifecycleStep.Quit: OnQuit(); break;
            case LifecycleStep.Disable: OnDisable(); break;
            case LifecycleStep.Destroy: OnDestroy(); break;
        }
    }

    /// <summary>
    /// Runs <paramref name="routine"/> up to its first yield now, then resumes it as its waits come due.
    /// A routine stops when this behaviour's object is deactivated or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator routine) => World.Routines.Start(this, routine);

    /// <summary>Stops a routine this behaviour started; a finished or foreign routine is ignored.</summary>
    public void StopRoutine(Routine? routine)
    {
        if (routine is not null && routine.Owner == this) routine.Stop();
    }

    /// <summary>Stops every routine this behaviour started.</summary>
    public void StopAllRoutines() => World.Routines.StopAll(this);

    /// <summary>Whether a routine is still running.</summary>
    public static bool IsRunning(Routine? routine) => routine is { IsRunning: true };
}
