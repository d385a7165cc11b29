using BenchmarkDotNet.Attributes;
using StyleDuel.Engine;

namespace StyleDuel.Bench;

/// <summary>
/// One key-value store flush of a save the size the game writes (a player record of about 30 KB plus a
/// few hundred counters). On a memory-backed folder the sync is nearly free, so that row shows the cost
/// of our own work; the disk row adds the real sync. Peer: writing the same bytes with File.WriteAllBytes.
/// </summary>
[MemoryDiagnoser]
public class StoreFlushBenchmark
{
    KeyValueStore m_Store = null!;
    string m_Folder = null!;
    byte[] m_SameBytes = null!;
    int m_Counter;

    [Params("memory", "disk")]
    public string Folder { get; set; } = "memory";

    [GlobalSetup]
    public void Setup()
    {
        var parent = Folder == "memory" && Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        m_Folder = Path.Combine(parent, "styleduel-bench-" + Guid.NewGuid().ToString("N"));
        m_Store = new KeyValueStore(m_Folder);
        m_Store.SetString("PlayerData", new string('x', 30_000));
        for (var i = 0; i < 300; i++)
            m_Store.SetInt("EventCount.event_" + i, i);
        m_Store.Flush();
        m_SameBytes = File.ReadAllBytes(m_Store.FilePath);
    }

    [GlobalCleanup]
    public void Cleanup() => Directory.Delete(m_Folder, recursive: true);

    [Benchmark]
    public bool Flush()
    {
        m_Store.SetInt("Counter", ++m_Counter);
        return m_Store.Flush();
    }

    [Benchmark(Baseline = true)]
    public void WriteAllBytesWithoutSync() => File.WriteAllBytes(Path.Combine(m_Folder, "peer.json"), m_SameBytes);
}
