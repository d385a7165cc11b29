namespace StyleDuel.Game.Tests.core;

/// <summary>Collects what the framework logs while it is alive; tests that use it share one collection.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly Action<CoreLog.Level, string> m_Previous;
    private readonly List<(CoreLog.Level Level, string Message)> m_Lines = new();

    public LogCapture()
    {
        m_Previous = CoreLog.Sink;
        CoreLog.Sink = (level, message) =>
        {
            lock (m_Lines) m_Lines.Add((level, message));
        };
    }

    public IReadOnlyList<string> Errors => Of(CoreLog.Level.Error);

    public IReadOnlyList<string> Warnings => Of(CoreLog.Level.Warning);

    public IReadOnlyList<string> Infos => Of(CoreLog.Level.Info);

    public void Dispose() => CoreLog.Sink = m_Previous;

    private List<string> Of(CoreLog.Level level)
    {
        lock (m_Lines) return m_Lines.Where(l => l.Level == level).Select(l => l.Message).ToList();
    }
}

[CollectionDefinition(Name)]
public sealed class LogCollection
{
    public const string Name = "framework log";
}
