using System.Collections;

namespace StyleDuel.Engine;

/// <summary>A running routine started by <see cref="Behaviour.StartRoutine"/>; keep it to stop or test it.</summary>
public sealed class Routine
{
    internal readonly IEnumerator Steps;
    internal RoutineWait Wait;
    internal int YieldFrame;
    internal double Due;
    internal Func<bool>? Condition;
    internal Routine? Child;
    // A nested enumerator's routine stops with its parent; a routine started on its own does not.
    internal bool OwnsChild;
    internal IPendingRequest? Request;

    internal Routine(Behaviour? owner, IEnumerator steps)
    {
        Owner = owner;
        Steps = steps;
    }

    /// <summary>The behaviour that runs this routine.</summary>
    public Behaviour? Owner { get; }

    public bool IsRunning { get; private set; }

    internal void MarkRunning()
    {
        IsRunning = true;
        if (Owner is not null) Owner.RoutineCount++;
    }

    /// <summary>Stops the routine (and the nested routine it waits for); it never resumes.</summary>
    public void Stop()
    {
        if (!IsRunning) return;
        IsRunning = false;
        if (Owner is not null) Owner.RoutineCount--;
        if (OwnsChild) Child?.Stop();
        Child = null;
        Condition = null;
        Request = null;
    }
}
