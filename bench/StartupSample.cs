namespace StyleDuel.Bench;

/// <summary>What one start-up run reported; the settled figures only where the child runs on after its first frame.</summary>
internal sealed class StartupSample
{
    public double FirstFrameMs { get; set; }

    public double PeakAtFirstFrameMiB { get; set; }

    public double? ShownToFirstFrameMs { get; set; }

    public double? PeakSettledMiB { get; set; }

    public double? LongestFrameMs { get; set; }
}
