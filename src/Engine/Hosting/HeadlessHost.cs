namespace StyleDuel.Engine;

/// <summary>
/// Runs the frame loop with no window and no GL, on a manual clock that moves a fixed step per frame.
/// Tests build a scene in <see cref="World"/>, inject input and step frames.
/// </summary>
public sealed class HeadlessHost
{
    public HeadlessHost(World? world = null, double frameStep = 1.0 / 60)
    {
        if (!(frameStep >= 0)) throw new ArgumentOutOfRangeException(nameof(frameStep), frameStep, "The frame step cannot be negative.");
        World = world ?? new World();
        FrameStep = frameStep;
        // With no desktop to hand links or crashes to, they are recorded instead.
        AppServices.RecordsActions = true;
        if (!World.HasFrameService(AssetStore.Shared))
            World.AddFrameService(AssetStore.Shared);
        // Nothing here draws, so pictures decode only where something reads their pixels.
        AssetStore.Shared.PicturesAreDrawn = false;
    }

    public World World { get; }

    public ManualClock Clock { get; } = new();

    /// <summary>Real seconds the clock moves per frame.</summary>
    public double FrameStep { get; set; }

    /// <summary>Frames this host has run.</summary>
    public int FramesRun { get; private set; }

    /// <summary>Moves the clock one frame step and runs a frame.</summary>
    public void StepFrame()
    {
        Clock.Advance(FrameStep);
        World.RunFrame(Clock.Seconds);
        FramesRun++;
    }

    public void StepFrames(int count)
    {
        for (var i = 0; i < count; i++) StepFrame();
    }

    /// <summary>Runs frames until at least <paramref name="seconds"/> of clock time have passed.</summary>
    public void StepSeconds(double seconds)
    {
        if (FrameStep <= 0) throw new InvalidOperationException("A zero frame step never advances time.");
        var until = Clock.Seconds + seconds - 1e-9;
        do StepFrame();
        while (Clock.Seconds < until);
    }
}
