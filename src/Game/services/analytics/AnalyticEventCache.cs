namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// The events a sink keeps while its SDK is not ready, oldest first. It holds at most
/// <see cref="MAX_EVENTS"/>: a longer wait drops the oldest and counts them. Once the SDK's start-up has
/// failed it keeps nothing more, since nothing would ever send it.
/// </summary>
public sealed class AnalyticEventCache
{
    public const int MAX_EVENTS = 500;

    private readonly string m_SinkName;
    private readonly int m_Capacity;
    private readonly Queue<AnalyticEventData> m_Events = new();
    private bool m_IsClosed;

    public AnalyticEventCache(string sinkName, int capacity = MAX_EVENTS)
    {
        m_SinkName = sinkName;
        m_Capacity = capacity;
    }

    public int Count => m_Events.Count;

    public bool IsClosed => m_IsClosed;

    /// <summary>Events dropped because the cache was full or the set-up had failed.</summary>
    public int DroppedEvents { get; private set; }

    /// <summary>
    /// Whether the sink's SDK has started, by its set-up state; a start-up that failed closes the cache,
    /// since nothing would ever send what it holds.
    /// </summary>
    public bool IsReady(SdkState state)
    {
        if (state == SdkState.FailInit) Close();
        return state == SdkState.Initialized;
    }

    /// <summary>Keeps the event while the SDK is not ready; gives whether it did, so the sink sends it only when not.</summary>
    public bool Hold(bool isReady, string eventName, float value, Dictionary<string, object> param)
    {
        if (isReady) return false;
        if (Log.IsLogged(LogType.Message)) Log.Message("Push " + m_SinkName + " Event Failed: " + eventName);
        Add(eventName, value, param);
        return true;
    }

    public void Add(string eventName, float value, Dictionary<string, object> param)
    {
        if (m_IsClosed)
        {
            DroppedEvents++;
            return;
        }
        if (m_Events.Count >= m_Capacity)
        {
            m_Events.Dequeue();
            if (DroppedEvents++ == 0) Log.Warning($"{m_SinkName} cache is full ({m_Capacity} events): dropping the oldest");
        }
        m_Events.Enqueue(new AnalyticEventData(eventName, value, param));
    }

    /// <summary>Hands the cached events over, oldest first, and empties the cache.</summary>
    public List<AnalyticEventData> TakeAll()
    {
        var events = m_Events.ToList();
        m_Events.Clear();
        return events;
    }

    /// <summary>The set-up failed for good: drops what is held and keeps nothing from now on; logged once.</summary>
    public void Close()
    {
        if (m_IsClosed) return;
        m_IsClosed = true;
        DroppedEvents += m_Events.Count;
        Log.Warning($"{m_SinkName} set-up failed: its {m_Events.Count} cached events are dropped and no more are kept");
        m_Events.Clear();
    }
}
