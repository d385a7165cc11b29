using BenchmarkDotNet.Attributes;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;

namespace StyleDuel.Bench;

/// <summary>
/// One window frame of the score reveal through the engine (the two dressed models over the theme's background,
/// both score panels, a star in flight with its sparks) against bare raylib replaying what the same moment of a
/// headless match draws. The match is played by <see cref="MatchPlayer"/> to that moment and then held there by a
/// time scale of 0, so every measured frame draws the same scene. Goal: within 1.15x of the peer, no allocation
/// per frame. Needs an X display.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class ScoreRevealFrameBenchmark
{
    /// <summary>Seconds into the reveal: the countdown and the opponent's entrance are over and the player's items are flying in.</summary>
    public const float MOMENT = 6f;

    private WindowHost? _host;
    private BareRaylibReplay? _peer;
    private string? _folder;

    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetUpEngine()
    {
        MainThread.Bind();
        UseFolder();
        var world = new World();
        MatchPlayer.LoadOnDefaultSwitches(world);
        _host = new WindowHost(world, new WindowHostOptions { FramesPerSecond = 0 });
        if (!_host.Open())
        {
            throw new InvalidOperationException("no window: run the benchmark under xvfb-run");
        }
        _host.Step();
        HoldAtMoment(world, () => _host.Step());
        // The game asks for 60 frames a second; measured, the frames run as fast as they can.
        AppServices.FrameRateTarget = 0;
        for (int i = 0; i < 60; i++)
        {
            _host.Step();
        }
    }

    [GlobalCleanup(Target = nameof(EngineFrame))]
    public void TearDownEngine()
    {
        _host?.Close();
        DropFolder();
    }

    [GlobalSetup(Target = nameof(BareRaylibFrame))]
    public void SetUpRaylib()
    {
        UseFolder();
        FrameSnapshot snapshot = FrameSnapshot.OfScene(MatchPlayer.LoadOnDefaultSwitches, host =>
        {
            host.StepFrame();
            HoldAtMoment(host.World, host.StepFrame);
            host.StepFrames(60);
        });
        Console.WriteLine($"// score reveal frame: {snapshot.QuadCount} quads and fans, {snapshot.TextRunCount} text runs");
        _peer = new BareRaylibReplay(snapshot);
    }

    [GlobalCleanup(Target = nameof(BareRaylibFrame))]
    public void TearDownRaylib()
    {
        _peer?.Dispose();
        DropFolder();
    }

    [Benchmark]
    public void EngineFrame() => _host!.Step();

    [Benchmark(Baseline = true)]
    public void BareRaylibFrame() => _peer!.Draw();

    /// <summary>Plays a match into its reveal and stops the game's clock there; the frames go on drawing it.</summary>
    private static void HoldAtMoment(World world, Action step)
    {
        var player = new MatchPlayer(world, step);
        player.PlayToReveal();
        player.RunFor(MOMENT);
        world.Time.TimeScale = 0f;
    }

    private void UseFolder()
    {
        Log.WritesToConsole = false;
        _folder = BenchDataFolder.Create("styleduel-reveal-");
        AppServices.DataFolder = _folder;
    }

    private void DropFolder()
    {
        if (_folder is not null) Directory.Delete(_folder, recursive: true);
        _folder = null;
    }
}
