using StyleDuel.Engine;

namespace StyleDuel.Flow.Tests;

public class RestartMemoryTests
{
    // A game left alive by a quit holds about 30 MiB once its pictures are in; ten of them would be ten times that.
    private const long MAX_GROWTH_BYTES = 15L * 1024 * 1024;

    [Fact]
    public void TenRestartsInOneProcessLeaveTheManagedHeapFlat()
    {
        using var run = new GameRun();
        RestartAndLoad(run);
        var before = HeapAfterCollection();

        for (var i = 0; i < 10; i++) RestartAndLoad(run);

        var growth = HeapAfterCollection() - before;
        Assert.True(growth < MAX_GROWTH_BYTES, $"the heap grew by {growth / (1024 * 1024)} MiB over ten restarts");
    }

    /// <summary>Quits and starts again, then runs frames until the new game's pictures are all in, as a player would see it.</summary>
    private static void RestartAndLoad(GameRun run)
    {
        run.Restart();
        while (AssetStore.Shared.PendingLoads > 0) run.Host.StepFrame();
    }

    private static long HeapAfterCollection()
    {
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        return GC.GetTotalMemory(forceFullCollection: true);
    }
}
