using BenchmarkDotNet.Attributes;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.UI.Screens;
using StyleDuel.Scene;

namespace StyleDuel.Bench;

/// <summary>
/// One window frame of the game idling on its main menu, as a player who just started it sees it (the start button
/// pulsing, its shine and sparkles running), through the engine against bare raylib replaying the draw list of
/// the same menu. Both run uncapped in one process, so the Ratio column is the engine's cost over raylib's own,
/// and the Allocated column is what an idle menu frame allocates. Goal: within 1.15x, and no allocation per frame.
/// Needs an X display.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class MainMenuFrameBenchmark
{
    private const int WarmUpFrames = 120;

    private string? _dataFolder;
    private WindowHost? _host;
    private BareRaylibReplay? _replay;

    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetUpEngine()
    {
        StartFresh();
        var world = new World();
        _host = new WindowHost(world, new WindowHostOptions { FramesPerSecond = 0 });
        if (!_host.Open())
        {
            throw new InvalidOperationException("no window: run the benchmark under xvfb-run");
        }
        GameScene.Load(world);
        for (int i = 0; i < WarmUpFrames; i++)
        {
            _host.Step();
        }
        if (!world.FindAll<ScreenMainMenu>().Any(menu => menu.IsShow))
        {
            throw new InvalidOperationException("the game did not reach its main menu");
        }
        // The game asks for 60 frames a second when it starts; the benchmark runs uncapped, as the peer does.
        AppServices.FrameRateTarget = 0;
        _host.Step();
    }

    [GlobalCleanup(Target = nameof(EngineFrame))]
    public void TearDownEngine()
    {
        _host?.Close();
        TearDown();
    }

    [GlobalSetup(Target = nameof(BareRaylibFrame))]
    public void SetUpRaylib()
    {
        StartFresh();
        FrameSnapshot snapshot = FrameSnapshot.OfMainMenu(WarmUpFrames);
        Console.WriteLine($"// main-menu frame: {snapshot.QuadCount} quads and fans, {snapshot.TextRunCount} text runs");
        _replay = new BareRaylibReplay(snapshot);
    }

    [GlobalCleanup(Target = nameof(BareRaylibFrame))]
    public void TearDownRaylib()
    {
        _replay?.Dispose();
        TearDown();
    }

    [Benchmark]
    public void EngineFrame() => _host!.Step();

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame() => _replay!.Draw();

    /// <summary>A start of a player who accepted the terms before, with no shared records of an earlier run in the process.</summary>
    private void StartFresh()
    {
        Log.WritesToConsole = false;
        Pool.ClearAll();
        MainThread.Bind();
        _dataFolder = BenchDataFolder.Create("styleduel-bench-menu-");
        AppServices.DataFolder = _dataFolder;
    }

    private void TearDown()
    {
        if (_dataFolder is not null)
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
    }
}
