/*
 * Writes each push out at once and waits for no SDK, so it holds nothing back and its start-up and
 * cached-event methods are empty.
 */
namespace StyleDuel.Game.Services.Analytics;

/// <summary>The first sink, kept in every build: it writes each event and property to the log and to "mock.jsonl".</summary>
public sealed class AnalyticEventMock : IAnalyticEvent
{
    public const string FILE_NAME = "mock";

    /// <summary>
    /// Null when no file was given; output then goes to the log alone.
    /// </summary>
    private readonly SinkFile? m_File;

    public AnalyticEventMock(SinkFile? file = null) => m_File = file;

    public bool IsDisable { get; set; }

    public void Init()
    {
    }

    public void PushCachedEvents()
    {
    }

    public void PushEvent(string eventName, float value, Dictionary<string, object> param)
    {
        if (IsDisable) return;
        // The check spares serialising the parameters when messages are not logged; the file write
        // does not depend on it.
        if (Log.IsLogged(LogType.Message)) Log.Message("AnalyticMockEvent " + eventName + " " + Json.ToJson(param));
        m_File?.WriteEvent(eventName, value, param);
    }

    public void SetUserProperty(string name, string property)
    {
        if (IsDisable) return;
        if (Log.IsLogged(LogType.Message)) Log.Message("AnalyticMock SetUserProperty: " + name + " " + property);
        m_File?.WriteProperty(name, property);
    }
}
