/*
 * Drives routines as enumerators: each step runs to its next yield, and the yielded object becomes
 * the wait that decides when the next step runs. Start runs the first step at once, then RunFrame
 * and RunEndOfFrame walk the same list for the later ones. Walks may start or stop routines as
 * they go, so stopped entries stay in the list until no walk is running. An exception from a step
 * or a wait condition is logged and stops that routine alone.
 */
using System.Collections;

namespace StyleDuel.Engine;

/// <summary>Resumes the world's routines whose waits are due, once per frame and at the end of the frame.</summary>
internal sealed class RoutineRunner(World world)
{
    /// <summary>
    /// Kept in start order, which is also the order of resuming; may hold stopped routines until
    /// the next Compact.
    /// </summary>
    private readonly List<Routine> _routines = [];
    /// <summary>
    /// Depth of walks in progress; removing entries while it is above zero would shift the indexes
    /// a walk relies on.
    /// </summary>
    private int _walking;

    public int Count => _routines.Count;

    /// <summary>
    /// Gives back a routine that is not running when the owner is inactive or destroyed, so a
    /// parent waiting on it resumes on the next frame.
    /// </summary>
    public Routine Start(Behaviour owner, IEnumerator steps)
    {
        ArgumentNullException.ThrowIfNull(steps);
        var routine = new Routine(owner, steps);
        if (owner.IsDestroyed || !owner.SceneObject.ActiveInHierarchy)
        {
            Log.Warning($"Routine not started: '{owner.SceneObject.Path}' is inactive or destroyed.");
            return routine;
        }
        // Must come before Step, which sets no wait for a routine that is not running.
        routine.MarkRunning();
        _routines.Add(routine);
        Step(routine);
        return routine;
    }

    public void StopAll(Behaviour owner)
    {
        if (owner.RoutineCount == 0) return;
        foreach (var routine in _routines)
            if (routine.Owner == owner) routine.Stop();
        if (_walking == 0) Compact();
    }

    /// <summary>Resumes every routine whose wait (other than the end of the frame) is due.</summary>
    public void RunFrame() => Walk(endOfFrame: false);

    /// <summary>Resumes the routines that wait for the end of the frame.</summary>
    public void RunEndOfFrame() => Walk(endOfFrame: true);

    private void Walk(bool endOfFrame)
    {
        _walking++;
        // Routines started during the walk land past this count; they have already taken their
        // first step and wait for a later walk.
        var count = _routines.Count;
        for (var i = 0; i < count; i++)
        {
            var routine = _routines[i];
            if (routine.IsRunning && (routine.Wait == RoutineWait.EndOfFrame) == endOfFrame && IsDue(routine))
                Step(routine);
        }
        _walking--;
        if (_walking == 0) Compact();
    }

    /// <summary>
    /// Apart from end-of-frame waits, nothing resumes in the frame it yielded: a yield in frame 10
    /// is due in frame 11 at the earliest, even for zero seconds.
    /// </summary>
    private bool IsDue(Routine routine)
    {
        var time = world.Time;
        if (routine.Wait == RoutineWait.EndOfFrame) return true;
        if (time.FrameCount <= routine.YieldFrame) return false;
        // Waits are given in float seconds; this keeps 0.3f from missing a frame that lands on 0.3.
        const double tolerance = 1e-5;
        switch (routine.Wait)
        {
            case RoutineWait.ScaledSeconds:
                return time.TimeAsDouble + tolerance >= routine.Due;
            case RoutineWait.RealSeconds:
                return time.RealTimeAsDouble + tolerance >= routine.Due;
            case RoutineWait.Until:
                return Check(routine, expected: true);
            case RoutineWait.While:
                return Check(routine, expected: false);
            case RoutineWait.Nested:
                // A child sits after its parent in the list, so one that ends during a walk lets
                // its parent resume in the next frame's walk.
                return routine.Child is not { IsRunning: true };
            case RoutineWait.Request:
                return routine.Request is not { IsDone: false };
            default:
                return true;
        }
    }

    private static bool Check(Routine routine, bool expected)
    {
        try
        {
            // A missing condition counts as met, so the routine goes on instead of waiting for
            // ever.
            return routine.Condition is null || routine.Condition() == expected;
        }
        catch (Exception e)
        {
            Log.Exception(e);
            routine.Stop();
            return false;
        }
    }

    private void Step(Routine routine)
    {
        bool more;
        try
        {
            more = routine.Steps.MoveNext();
        }
        catch (Exception e)
        {
            Log.Exception(e);
            routine.Stop();
            return;
        }
        // The step may have stopped its own routine; setting a wait now could start a nested
        // routine that nobody waits for.
        if (!routine.IsRunning) return;
        if (!more)
        {
            routine.Stop();
            return;
        }
        SetWait(routine, routine.Steps.Current);
    }

    private void SetWait(Routine routine, object? yielded)
    {
        routine.YieldFrame = world.Time.FrameCount;
        routine.Condition = null;
        routine.Child = null;
        routine.Request = null;
        switch (yielded)
        {
            case null or WaitNextFrame:
                routine.Wait = RoutineWait.NextFrame;
                break;
            case WaitSeconds wait:
                routine.Wait = RoutineWait.ScaledSeconds;
                // Counted from the current time, not from the previous due time: 0.5 seconds
                // yielded at 2.0 is due at 2.5.
                routine.Due = world.Time.TimeAsDouble + WaitLength(routine, wait.Seconds);
                break;
            case WaitRealSeconds wait:
                routine.Wait = RoutineWait.RealSeconds;
                routine.Due = world.Time.RealTimeAsDouble + WaitLength(routine, wait.Seconds);
                break;
            case WaitEndOfFrame:
                routine.Wait = RoutineWait.EndOfFrame;
                break;
            case WaitUntil wait:
                routine.Wait = RoutineWait.Until;
                routine.Condition = wait.Condition;
                break;
            case WaitWhile wait:
                routine.Wait = RoutineWait.While;
                routine.Condition = wait.Condition;
                break;
            case Routine other:
                routine.Wait = RoutineWait.Nested;
                routine.Child = other;
                routine.OwnsChild = false;
                break;
            case IEnumerator nested:
                routine.Wait = RoutineWait.Nested;
                // The nested steps begin right here, within the parent's step; without an owner
                // there is no child and the parent resumes next frame.
                routine.Child = routine.Owner is null ? null : Start(routine.Owner, nested);
                routine.OwnsChild = true;
                break;
            case IPendingRequest request:
                routine.Wait = RoutineWait.Request;
                routine.Request = request;
                break;
            default:
                Log.Warning($"Routine of {routine.Owner} yielded {yielded.GetType().Name}, which is not a wait; resuming next frame.");
                routine.Wait = RoutineWait.NextFrame;
                break;
        }
    }

    /// <summary>A wait that is not a number would never end; it is logged and waits one frame instead.</summary>
    private static double WaitLength(Routine routine, float seconds)
    {
        if (!float.IsNaN(seconds)) return seconds;
        Log.Error($"Routine of {routine.Owner} waits NaN seconds; it resumes next frame instead.");
        return 0;
    }

    private void Compact() => _routines.RemoveAll(static r => !r.IsRunning);
}
