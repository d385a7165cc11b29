namespace StyleDuel.Game.Services.Analytics;

/// <summary>
/// Owns the analytics sinks' files under "analytics/" in the data folder and writes what they buffer
/// from a timer on the thread pool, a quarter of a second after the first unwritten line (at once when
/// much has piled up), so adding a line never waits for the disk. <see cref="Flush"/> writes everything
/// now, as the hub does on pause and quit.
/// </summary>
public sealed class SinkFileWriter : IDisposable
{
    public const string FOLDER = "analytics";
    public const long MAX_FILE_BYTES = 4L * 1024 * 1024;
    public const int MAX_PENDING_BYTES = 1024 * 1024;
    public const int FLUSH_AT_BYTES = 64 * 1024;
    public const int FLUSH_DELAY_MS = 250;

    private readonly List<SinkFile> m_Files = new();
    private readonly Timer m_Timer;
    private int m_IsScheduled;
    private volatile bool m_IsDisposed;

    public SinkFileWriter(string dataFolder, long maxFileBytes = MAX_FILE_BYTES, int maxPendingBytes = MAX_PENDING_BYTES)
    {
        Folder = Path.Combine(dataFolder, FOLDER);
        MaxFileBytes = maxFileBytes;
        MaxPendingBytes = maxPendingBytes;
        m_Timer = new Timer(OnTimer);
    }

    public string Folder { get; }

    public long MaxFileBytes { get; }

    public int MaxPendingBytes { get; }

    /// <summary>The file of one sink, "&lt;sink&gt;.jsonl"; opening a name twice gives the same file.</summary>
    public SinkFile Open(string sinkName)
    {
        lock (m_Files)
        {
            var file = m_Files.Find(f => f.Name == sinkName);
            if (file is null) m_Files.Add(file = new SinkFile(this, sinkName));
            return file;
        }
    }

    /// <summary>Writes every file's buffered lines on the calling thread.</summary>
    public void Flush()
    {
        SinkFile[] files;
        lock (m_Files) files = m_Files.ToArray();
        foreach (var file in files) file.WritePending();
    }

    public void Dispose()
    {
        m_IsDisposed = true;
        m_Timer.Dispose();
        Flush();
    }

    internal void RequestFlush(long pendingBytes)
    {
        if (m_IsDisposed) return;
        if (pendingBytes >= FLUSH_AT_BYTES)
        {
            Interlocked.Exchange(ref m_IsScheduled, 1);
            m_Timer.Change(0, Timeout.Infinite);
        }
        else if (Interlocked.Exchange(ref m_IsScheduled, 1) == 0)
        {
            m_Timer.Change(FLUSH_DELAY_MS, Timeout.Infinite);
        }
    }

    private void OnTimer(object? state)
    {
        // Cleared before writing, so a line added while the disk works schedules the next write.
        Volatile.Write(ref m_IsScheduled, 0);
        try
        {
            Flush();
        }
        catch (Exception failure)
        {
            // An exception escaping a timer would end the process.
            Log.Exception(failure);
        }
    }
}
