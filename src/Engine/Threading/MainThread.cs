namespace StyleDuel.Engine;

/// <summary>Knows which thread runs the frame loop, so code can check it is not called from a worker.</summary>
public static class MainThread
{
    static int s_ManagedThreadId = -1;

    /// <summary>Makes the calling thread the main thread; the host calls it before the first frame.</summary>
    public static void Bind() => Volatile.Write(ref s_ManagedThreadId, Environment.CurrentManagedThreadId);

    /// <summary>True on the bound main thread, and on any thread while none is bound.</summary>
    public static bool IsCurrent
    {
        get
        {
            var bound = Volatile.Read(ref s_ManagedThreadId);
            return bound < 0 || bound == Environment.CurrentManagedThreadId;
        }
    }

    /// <summary>Logs an error naming <paramref name="operation"/> when called off the main thread; gives whether it was on it.</summary>
    public static bool Check(string operation)
    {
        if (IsCurrent)
            return true;
        Log.Error($"{operation} must run on the main thread; it was called from thread {Environment.CurrentManagedThreadId}.");
        return false;
    }
}
