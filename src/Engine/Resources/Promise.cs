namespace StyleDuel.Engine;

/// <summary>
/// A value that arrives later. It settles once, resolved with a value or rejected with an error;
/// follow-ups attached after it settled run at once. An error, or an exception thrown by a follow-up,
/// skips the following <c>Then</c> steps and reaches the next <see cref="Catch"/>.
/// </summary>
public sealed class Promise<T> : IPendingRequest
{
    readonly object m_Gate = new();
    List<Action>? m_Followers;
    PromiseState m_State;
    T? m_Value;
    Exception? m_Error;

    public static Promise<T> Resolved(T value)
    {
        var promise = new Promise<T>();
        promise.Resolve(value);
        return promise;
    }

    public static Promise<T> Rejected(Exception error)
    {
        var promise = new Promise<T>();
        promise.Reject(error);
        return promise;
    }

    public PromiseState State
    {
        get
        {
            lock (m_Gate)
                return m_State;
        }
    }

    public bool IsDone => State != PromiseState.Pending;

    /// <summary>The value once resolved; the type's default before that or when rejected.</summary>
    public T? Value
    {
        get
        {
            lock (m_Gate)
                return m_Value;
        }
    }

    /// <summary>The error once rejected.</summary>
    public Exception? Error
    {
        get
        {
            lock (m_Gate)
                return m_Error;
        }
    }

    public void Resolve(T value) => Settle(PromiseState.Resolved, value, null);

    public void Reject(Exception error)
    {
        ArgumentNullException.ThrowIfNull(error);
        Settle(PromiseState.Rejected, default, error);
    }

    /// <summary>Runs <paramref name="onResolved"/> with the value; the returned promise settles after it.</summary>
    public Promise<T> Then(Action<T> onResolved)
    {
        ArgumentNullException.ThrowIfNull(onResolved);
        return Then(value =>
        {
            onResolved(value);
            return value;
        });
    }

    /// <summary>A promise of the mapped value.</summary>
    public Promise<TResult> Then<TResult>(Func<T, TResult> map)
    {
        ArgumentNullException.ThrowIfNull(map);
        var next = new Promise<TResult>();
        Follow(() =>
        {
            if (m_State == PromiseState.Rejected)
            {
                next.Reject(m_Error!);
                return;
            }
            TResult result;
            try
            {
                result = map(m_Value!);
            }
            catch (Exception failure)
            {
                next.Reject(failure);
                return;
            }
            next.Resolve(result);
        });
        return next;
    }

    /// <summary>Starts another asynchronous step with the value; the returned promise settles with that step.</summary>
    public Promise<TResult> Chain<TResult>(Func<T, Promise<TResult>> nextStep)
    {
        ArgumentNullException.ThrowIfNull(nextStep);
        var next = new Promise<TResult>();
        Then(value =>
            {
                nextStep(value).Then(next.Resolve).Catch(next.Reject);
                return value;
            })
            .Catch(next.Reject);
        return next;
    }

    /// <summary>Runs <paramref name="onRejected"/> with the error if this promise is rejected; gives this promise back.</summary>
    public Promise<T> Catch(Action<Exception> onRejected)
    {
        ArgumentNullException.ThrowIfNull(onRejected);
        Follow(() =>
        {
            if (m_State != PromiseState.Rejected)
                return;
            try
            {
                onRejected(m_Error!);
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        });
        return this;
    }

    /// <summary>Runs <paramref name="always"/> once settled either way; gives this promise back.</summary>
    public Promise<T> Finally(Action always)
    {
        ArgumentNullException.ThrowIfNull(always);
        Follow(() =>
        {
            try
            {
                always();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        });
        return this;
    }

    void Settle(PromiseState state, T? value, Exception? error)
    {
        List<Action>? followers;
        lock (m_Gate)
        {
            if (m_State != PromiseState.Pending)
                throw new InvalidOperationException($"the promise was already {m_State.ToString().ToLowerInvariant()}");
            m_State = state;
            m_Value = value;
            m_Error = error;
            followers = m_Followers;
            m_Followers = null;
        }
        if (followers is null)
            return;
        foreach (var follower in followers)
            follower();
    }

    void Follow(Action follower)
    {
        lock (m_Gate)
        {
            if (m_State == PromiseState.Pending)
            {
                (m_Followers ??= new List<Action>()).Add(follower);
                return;
            }
        }
        follower();
    }
}
