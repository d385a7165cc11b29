namespace StyleDuel.Engine;

/// <summary>
/// Work on a background thread of its own that stops when asked: the work polls the token it is given.
/// An exception escaping the work is logged. Results go back to the main thread through a
/// <see cref="MainThreadQueue"/>.
/// </summary>
public sealed class WorkerThread
{
    readonly Thread m_Thread;
    readonly CancellationTokenSource m_Cancel = new();
    volatile bool m_Finished;

    WorkerThread(string name, Action<CancellationToken> work)
    {
        m_Thread = new Thread(() => Run(work)) { IsBackground = true, Name = name };
    }

    public static WorkerThread Start(string name, Action<CancellationToken> work)
    {
        ArgumentNullException.ThrowIfNull(work);
        var worker = new WorkerThread(name, work);
        worker.m_Thread.Start();
        return worker;
    }

    public string Name => m_Thread.Name ?? string.Empty;

    public bool IsRunning => !m_Finished;

    public bool IsCancellationRequested => m_Cancel.IsCancellationRequested;

    /// <summary>Asks the work to stop; it ends at its next look at the token.</summary>
    public void Cancel() => m_Cancel.Cancel();

    /// <summary>Waits for the work to end; false when it was still running after <paramref name="timeout"/>.</summary>
    public bool Join(TimeSpan timeout) => m_Thread.Join(timeout);

    void Run(Action<CancellationToken> work)
    {
        try
        {
            work(m_Cancel.Token);
        }
        catch (OperationCanceledException) when (m_Cancel.IsCancellationRequested)
        {
            // Stopping by throwing at the token is a normal end.
        }
        catch (Exception failure)
        {
            Log.Exception(failure);
        }
        finally
        {
            m_Finished = true;
        }
    }
}
