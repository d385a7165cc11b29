namespace StyleDuel.Engine.Raylib;

/// <summary>How the window host opens and when it stops.</summary>
public sealed record WindowHostOptions
{
    public int Width { get; init; } = 540;

    public int Height { get; init; } = 960;

    public string Title { get; init; } = "Style Duel";

    /// <summary>The frame-rate cap; 0 runs as fast as the machine can (benchmarks).</summary>
    public int FramesPerSecond { get; init; } = 60;

    /// <summary>Stop after this many frames; none runs until the window closes or the game quits.</summary>
    public int? Frames { get; init; }

    /// <summary>Write the window's picture here as a PNG after the last frame (needs <see cref="Frames"/>).</summary>
    public string? ScreenshotPath { get; init; }
}
