using System.Collections.Concurrent;

namespace StyleDuel.Engine;

/// <summary>
/// Work posted from any thread and run on the main thread when its owner drains the queue, once per
/// frame. A drain runs what was posted before it began; work posted during a drain waits for the next
/// one. An exception in one item is logged and the rest still run.
/// </summary>
public sealed class MainThreadQueue
{
    readonly ConcurrentQueue<Action> m_Items = new();

    public int Count => m_Items.Count;

    public void Post(Action work)
    {
        ArgumentNullException.ThrowIfNull(work);
        m_Items.Enqueue(work);
    }

    /// <summary>Runs the posted work in posting order; gives how many items ran.</summary>
    public int Drain()
    {
        var count = m_Items.Count;
        var ran = 0;
        while (ran < count && m_Items.TryDequeue(out var work))
        {
            ran++;
            try
            {
                work();
            }
            catch (Exception failure)
            {
                Log.Exception(failure);
            }
        }
        return ran;
    }
}
