using System.Text.Json;
using StyleDuel.Engine;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.Time;
using StyleDuel.Game.Tests.data;

namespace StyleDuel.Game.Tests.services.analytics;

/// <summary>
/// The analytics pipeline on a manual clock (the headless host's, which times the SDK stand-ins, and a
/// fixed local clock for stamps and days), the in-memory store and a main-thread queue that only the
/// test drains. Sinks write their files into a folder of the fixture's own.
/// </summary>
internal sealed class AnalyticsFixture : IDisposable
{
    private sealed class RoutineHost : Behaviour;

    public static readonly DateTime START = new(2024, 6, 1, 10, 0, 0);

    private readonly IDisposable m_ClockScope;
    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-analytics-" + Guid.NewGuid().ToString("N"));

    public AnalyticsFixture(AdjustAnalyticEventConfig? table = null)
    {
        m_ClockScope = GameClock.Use(Clock);
        Log.WritesToConsole = false;
        Routines = new SceneObject("hub").AddComponent<RoutineHost>();
        Retention = new RetentionModule(Store, new DeviceTimeServer());
        Record.Init(table, (name, value, param) => Pipeline!.PushEvent(name, value, param));
        Pipeline = new AnalyticsPipeline(new EventCountModule(Store), Retention, Record);
        if (table is not null) Pipeline.SetMilestones(table.GetListMilestone());
        Files = new SinkFileWriter(m_Folder);
    }

    public HeadlessHost Host { get; } = new();

    public Behaviour Routines { get; }

    public MainThreadQueue MainThread { get; } = new();

    public MemoryDataService Store { get; } = new();

    public FixedClock Clock { get; } = new(START);

    public RetentionModule Retention { get; }

    public ServiceData Record { get; } = new();

    public AnalyticsPipeline Pipeline { get; }

    public SinkFileWriter Files { get; }

    public RecordingSink AddRecorder()
    {
        var recorder = new RecordingSink();
        Pipeline.AddSink(recorder);
        return recorder;
    }

    public SdkStandIn StandIn(string name, float readyDelay = 0.5f, bool isFail = false) =>
        new(name, new SdkStandInConfig { readyDelay = readyDelay, isFail = isFail });

    /// <summary>Lets <paramref name="seconds"/> of real time pass, then runs what was posted to the main thread.</summary>
    public void Wait(double seconds)
    {
        Host.StepSeconds(seconds);
        MainThread.Drain();
    }

    /// <summary>The lines of one sink's file, each as its JSON object.</summary>
    public List<JsonElement> Lines(string sinkName)
    {
        Files.Flush();
        var path = Path.Combine(Files.Folder, sinkName + ".jsonl");
        if (!File.Exists(path)) return new();
        return File.ReadAllLines(path).Select(line => JsonDocument.Parse(line).RootElement.Clone()).ToList();
    }

    public void Dispose()
    {
        Files.Dispose();
        m_ClockScope.Dispose();
        Log.Reset();
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }
}
