using BenchmarkDotNet.Attributes;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services;
using StyleDuel.Game.Services.Consent;
using StyleDuel.Game.UI.Screens;
using StyleDuel.Scene.Demo;

namespace StyleDuel.Bench;

/// <summary>
/// One window frame of the dress-up screen while its item list scrolls (the model over the theme's background,
/// the menus, and a list of icon cells rebinding as rows come and go) through the engine, against bare raylib
/// replaying what such a frame draws. Both uncapped in one process; the memory column is the bytes a scrolling
/// frame allocates. Goal: within 1.15x, no allocation per frame, 60 frames a second. Needs an X display.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class DressUpFrameBenchmark
{
    /// <summary>Enough for the game to start, the demo's match to open and its first list to slide in and load its icons.</summary>
    public const int WarmUpFrames = 240;

    /// <summary>How far the list moves each frame, in canvas units: a brisk scroll that brings a new row every few frames.</summary>
    public const float ScrollPerFrame = 24f;

    private readonly string _data = Directory.CreateTempSubdirectory("styleduel-bench-").FullName;
    private BareRaylibReplay? _peer;
    private WindowHost? _host;
    private RecycledList? _list;
    private float _offset;
    private float _direction = 1f;
    private Action? _stepEngine;

    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetUpEngine()
    {
        AcceptTerms();
        var world = new World();
        LoadOnDefaultSwitches(world);
        _host = new WindowHost(world, new WindowHostOptions { FramesPerSecond = 0 });
        if (!_host.Open()) throw new InvalidOperationException("no window: run the benchmark under xvfb-run");
        for (int i = 0; i < WarmUpFrames; i++) _host.Step();
        _list = OpenList();
        _stepEngine = () => _host.Step();
        // One pass down and back, so every row's icon has been loaded once before measuring.
        for (int i = 0; i < 200; i++) Scroll(() => _host.Step());
    }

    [GlobalCleanup(Target = nameof(EngineFrame))]
    public void TearDownEngine()
    {
        _host?.Close();
        Directory.Delete(_data, recursive: true);
    }

    [GlobalSetup(Target = nameof(BareRaylibFrame))]
    public void SetUpRaylib()
    {
        AcceptTerms();
        FrameSnapshot snapshot = FrameSnapshot.OfScene(LoadOnDefaultSwitches, host =>
        {
            host.StepFrames(WarmUpFrames);
            _list = OpenList();
            for (int i = 0; i < 37; i++) Scroll(host.StepFrame);
        });
        Console.WriteLine($"// dress-up frame: {snapshot.QuadCount} quads and fans, {snapshot.TextRunCount} text runs");
        _peer = new BareRaylibReplay(snapshot);
    }

    [GlobalCleanup(Target = nameof(BareRaylibFrame))]
    public void TearDownRaylib()
    {
        _peer?.Dispose();
        Directory.Delete(_data, recursive: true);
    }

    [Benchmark]
    public void EngineFrame() => Scroll(_stepEngine!);

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame() => _peer!.Draw();

    /// <summary>
    /// The dress-up demo on the switch record's defaults (no A/B test applied): the one-column list, whose ten dresses
    /// run past the panel, so the list has somewhere to scroll.
    /// </summary>
    private static void LoadOnDefaultSwitches(World world)
    {
        const string scene = "DressUpBench";
        world.RegisterScene(scene, w =>
        {
            DressUpDemoScene.Build(w);
            w.FindFirst<ServicesController>()!.config.abTestConfigs = [];
        });
        world.LoadSceneNow(scene);
    }

    /// <summary>A data folder whose player accepted the terms on an earlier start, so the game opens without the terms panel.</summary>
    private void AcceptTerms()
    {
        AppServices.DataFolder = _data;
        var store = new KeyValueStore(_data);
        store.SetInt(ConsentMock.IS_ACCEPT_CONSENT, 1);
        store.Flush();
    }

    private static RecycledList OpenList() =>
        Pool.Get<ScreenInGame>()?.scrollCurrent?.scroller ?? throw new InvalidOperationException("the dress-up screen opened no list");

    /// <summary>Moves the list one step down, turning at either end, then runs the frame.</summary>
    private void Scroll(Action step)
    {
        var list = _list!;
        float max = MathF.Max(0f, list.ScrollRect.Content!.Rect.Height - list.ScrollRect.GetViewSize(Axis.Vertical));
        _offset += _direction * ScrollPerFrame;
        if (_offset >= max || _offset <= 0f)
        {
            _offset = Math.Clamp(_offset, 0f, max);
            _direction = -_direction;
        }
        list.ScrollPosition = _offset;
        step();
    }
}
