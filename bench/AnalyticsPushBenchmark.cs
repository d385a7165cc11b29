using BenchmarkDotNet.Attributes;
using StyleDuel.Engine;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Analytics;

namespace StyleDuel.Bench;

/// <summary>
/// One analytics push of a level event through the service hub once every sink is ready: counting it,
/// the common parameters, the four sinks (log mock, social, Firebase with its rewrite and type checks,
/// attribution with the shipped token table) and each sink's line in its file buffer; the files are
/// written off this thread. The log filter is the one outside development (warnings and worse).
/// Goal: under 20 us. Peer: building the same parameter map as a bare dictionary.
/// </summary>
[MemoryDiagnoser]
public class AnalyticsPushBenchmark
{
    private string m_Folder = null!;
    private ServicesController m_Hub = null!;

    [GlobalSetup]
    public void Setup()
    {
        m_Folder = TempFolder();
        m_Hub = ReadyHub(m_Folder);
    }

    [GlobalCleanup]
    public void Cleanup()
    {
        m_Hub.BehaviourQuitApp();
        Directory.Delete(m_Folder, recursive: true);
    }

    [Benchmark]
    public void PushEventThroughFourSinks() =>
        m_Hub.PushEvent("play_level", 1, new Dictionary<string, object> { ["level"] = 7, ["gold"] = 450, ["iap"] = 0, ["requirements"] = "hat.sun" });

    [Benchmark(Baseline = true)]
    public Dictionary<string, object> BareDictionaryPeer() => new()
    {
        ["level"] = 7, ["gold"] = 450, ["iap"] = 0, ["requirements"] = "hat.sun",
        ["count"] = 12, ["Dx"] = 1, ["Dy"] = 1, ["cumulative_revenue"] = 0.0,
    };

    /// <summary>A folder in memory where there is one, so the background writes cost little.</summary>
    internal static string TempFolder()
    {
        var parent = Directory.Exists("/dev/shm") ? "/dev/shm" : Path.GetTempPath();
        return Path.Combine(parent, "styleduel-bench-analytics-" + Guid.NewGuid().ToString("N"));
    }

    /// <summary>A woken service hub with the shipped event table whose SDK stand-ins have all started and flushed.</summary>
    internal static ServicesController ReadyHub(string folder)
    {
        AppServices.DataFolder = folder;
        Log.WritesToConsole = false;
        Log.Filter = LogType.Warning;
        var host = new HeadlessHost();
        var hub = new SceneObject("hub").AddComponent<ServicesController>();
        hub.config.firebaseStandIn.readyDelay = 0;
        hub.config.facebookStandIn.readyDelay = 0;
        hub.config.adjustEventConfig = Json.FromJson<AdjustAnalyticEventConfig>(
            File.ReadAllText(Path.Combine(BotSearchReport.ConfigFolder(), nameof(AdjustAnalyticEventConfig) + ".json")));
        hub.BehaviourAwake();
        hub.BehaviourStart();
        for (int i = 0; i < 10; i++)
        {
            host.StepFrame();
            hub.BehaviourUpdate(0);
        }
        hub.PushEvent("play_level", 1, null);
        return hub;
    }
}
