/*
 * Subscribes to the engine log on construction and unsubscribes on Dispose, so hold it in a using
 * statement; otherwise it keeps collecting during later tests.
 */
using StyleDuel.Engine;

namespace StyleDuel.Game.Tests.core;

/// <summary>Collects what the engine log reports while it is alive.</summary>
internal sealed class LogCapture : IDisposable
{
    private readonly List<LogEntry> m_Entries = new();

    public LogCapture() => Log.MessageLogged += Collect;

    public IReadOnlyList<string> Errors => Of(LogType.Error);

    public IReadOnlyList<string> Warnings => Of(LogType.Warning);

    public IReadOnlyList<string> Infos => Of(LogType.Message);

    public IReadOnlyList<string> Exceptions => Of(LogType.Exception);

    public void Dispose() => Log.MessageLogged -= Collect;

    private void Collect(LogEntry entry)
    {
        lock (m_Entries) m_Entries.Add(entry);
    }

    private List<string> Of(LogType type)
    {
        // Returns a copy made under the lock, so a list fetched earlier does not show later
        // messages.
        lock (m_Entries) return m_Entries.Where(e => e.Type == type).Select(e => e.Condition).ToList();
    }
}

/// <summary>
/// xunit runs classes in the same collection one after another.
/// </summary>
[CollectionDefinition(Name)]
public sealed class LogCollection
{
    public const string Name = "framework log";
}
