using System.Globalization;
using StyleDuel.Engine;
using StyleDuel.Game.Services;

namespace StyleDuel.Bench;

/// <summary>
/// Whether pushing keeps anything per event once the sinks are ready: the managed heap after a warm-up
/// of 300,000 pushes (the file buffers grow to their working size on the way, which depends on how far the
/// background writes fall behind), then after each of five rounds of 100,000 more of the same event, each
/// time with the files written and after a full collection.
/// </summary>
public static class AnalyticsRetainedReport
{
    private const int PUSHES = 100_000;
    private const int WARM_UP_ROUNDS = 3;
    private const int ROUNDS = 5;

    public static int Run(TextWriter output)
    {
        var folder = AnalyticsPushBenchmark.TempFolder();
        try
        {
            var hub = AnalyticsPushBenchmark.ReadyHub(folder);
            for (int round = 0; round < WARM_UP_ROUNDS; round++) Round(hub);
            long before = Heap();
            output.WriteLine(Invariant($"after the warm-up: {before:N0} B"));
            long last = before;
            for (int round = 1; round <= ROUNDS; round++)
            {
                Round(hub);
                long now = Heap();
                output.WriteLine(Invariant($"after round {round}: {now:N0} B ({now - last:+#,0;-#,0;0} B)"));
                last = now;
            }
            output.WriteLine(Invariant($"retained per push: {(last - before) / (double)(PUSHES * ROUNDS):0.###} B"));
            return 0;
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    private static void Round(ServicesController hub)
    {
        for (int i = 0; i < PUSHES; i++)
            hub.PushEvent("play_level", 1, new Dictionary<string, object> { ["level"] = 7, ["gold"] = 450, ["iap"] = 0, ["requirements"] = "hat.sun" });
        hub.BehaviourPauseApp(true);
    }

    private static long Heap()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    private static string Invariant(FormattableString text) => text.ToString(CultureInfo.InvariantCulture);
}
