using System.Numerics;
using BenchmarkDotNet.Attributes;
using StyleDuel.Engine;

namespace StyleDuel.Bench;

/// <summary>
/// One headless frame over a scene of 5,000 objects, 1,000 of them with an active behaviour that takes
/// frame calls, after enough frames that every list and cache has settled. Goal: no allocation per
/// frame and under half a millisecond. Peer: the same 1,000 jobs called from a plain array, the floor
/// that the engine's bookkeeping (clock, input, starts, fixed steps, routines, tweens, services) adds to.
/// </summary>
[MemoryDiagnoser]
public class FrameBenchmark
{
    private const int Objects = 5_000;
    private const int ActiveBehaviours = 1_000;

    private HeadlessHost _host = null!;
    private readonly PlainTicker[] _plain = new PlainTicker[ActiveBehaviours];

    /// <summary>The ticker's job without the engine around it.</summary>
    private sealed class PlainTicker
    {
        private float _elapsed;
        public Vector3 Position;

        public void Tick(float delta)
        {
            _elapsed += delta;
            if (_elapsed > 1f)
            {
                _elapsed -= 1f;
                Position += new Vector3(0.01f, 0, 0);
            }
        }
    }

    /// <summary>A small per-frame job, like a controller ticking a timer and nudging its object.</summary>
    private sealed class Ticker : Behaviour
    {
        private float _elapsed;

        protected override void OnFrame()
        {
            _elapsed += World.Time.DeltaTime;
            if (_elapsed > 1f)
            {
                _elapsed -= 1f;
                Transform.LocalPosition += new Vector3(0.01f, 0, 0);
            }
        }
    }

    /// <summary>A behaviour that takes no frame calls, as most UI pieces do.</summary>
    private sealed class Idle : Behaviour;

    [GlobalSetup]
    public void Setup()
    {
        _host = new HeadlessHost();
        // Fifty roots of a hundred objects each, in nested groups of ten, like screens of widgets.
        const int widgets = Objects / 100 * 90;
        var made = 0;
        var widget = 0;
        while (made < Objects)
        {
            var root = new SceneObject($"screen{made}");
            made++;
            for (var g = 0; g < 9 && made < Objects; g++)
            {
                var group = new SceneObject($"group{g}", root.Transform);
                made++;
                for (var i = 0; i < 10 && made < Objects; i++, made++)
                {
                    var obj = new SceneObject($"widget{i}", group.Transform);
                    // Spread the tickers evenly over the widgets.
                    var ticks = widget * ActiveBehaviours / widgets != (widget + 1) * ActiveBehaviours / widgets;
                    if (ticks) obj.AddComponent<Ticker>();
                    else obj.AddComponent<Idle>();
                    widget++;
                }
            }
        }
        var tickers = _host.World.FindAll<Ticker>().Count;
        if (tickers != ActiveBehaviours || made != Objects)
            throw new InvalidOperationException($"The bench scene has {made} objects and {tickers} tickers.");
        _host.StepFrames(120);
        for (var i = 0; i < _plain.Length; i++) _plain[i] = new PlainTicker();
    }

    [Benchmark]
    public void HeadlessFrame() => _host.StepFrame();

    [Benchmark(Baseline = true)]
    public void PlainLoopPeer()
    {
        foreach (var ticker in _plain) ticker.Tick(1f / 60);
    }
}
