using BenchmarkDotNet.Attributes;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;
using StyleDuel.Scene.Gallery;

namespace StyleDuel.Bench;

/// <summary>
/// One window frame of the widget gallery through the engine (input, the world's frame with its UI, the draw
/// list, the window renderer, the buffer swap) against bare raylib drawing the same textured quads, fans and
/// text runs of a gallery frame in a loop. Both run uncapped in one process, so the Ratio column is the
/// engine's cost over raylib's own. Goal: within 1.3x, and no allocation per frame. Needs an X display.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class WindowFrameBenchmark
{
    private const int WarmUpFrames = 90;

    private WindowHost? _host;
    private BareRaylibReplay? _replay;

    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetUpEngine()
    {
        var world = new World();
        GalleryScene.Load(world);
        _host = new WindowHost(world, new WindowHostOptions { FramesPerSecond = 0 });
        if (!_host.Open())
        {
            throw new InvalidOperationException("no window: run the benchmark under xvfb-run");
        }
        for (int i = 0; i < WarmUpFrames; i++)
        {
            _host.Step();
        }
    }

    [GlobalCleanup(Target = nameof(EngineFrame))]
    public void TearDownEngine() => _host?.Close();

    [GlobalSetup(Target = nameof(BareRaylibFrame))]
    public void SetUpRaylib()
    {
        FrameSnapshot snapshot = FrameSnapshot.OfGallery(WarmUpFrames);
        Console.WriteLine($"// gallery frame: {snapshot.QuadCount} quads and fans, {snapshot.TextRunCount} text runs");
        _replay = new BareRaylibReplay(snapshot);
    }

    [GlobalCleanup(Target = nameof(BareRaylibFrame))]
    public void TearDownRaylib() => _replay?.Dispose();

    [Benchmark]
    public void EngineFrame() => _host!.Step();

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame() => _replay!.Draw();
}
