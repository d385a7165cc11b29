using System.Collections.Concurrent;

namespace StyleDuel.Engine.Tests;

/// <summary>Collects the log messages raised while it is alive (other tests may add theirs, so look for yours).</summary>
public sealed class LogCapture : IDisposable
{
    readonly ConcurrentQueue<LogEntry> m_Entries = new();

    public LogCapture() => Log.MessageLogged += OnMessage;

    public IReadOnlyList<LogEntry> Entries => m_Entries.ToArray();

    public bool Has(LogType type, string fragment) =>
        m_Entries.Any(e => e.Type == type && e.Condition.Contains(fragment, StringComparison.Ordinal));

    public void Dispose() => Log.MessageLogged -= OnMessage;

    void OnMessage(LogEntry entry) => m_Entries.Enqueue(entry);
}
