/*
 * Checks how frame steps feed real and scaled time. The host steps 0.25 s per frame and no frame
 * is run beforehand, so clocks and frame count start from zero in each case.
 */
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Timing;

public class FrameTimeTests
{
    private readonly HeadlessHost _host = new(frameStep: 0.25);
    private FrameTime Time => _host.World.Time;

    [Theory]
    [InlineData(1f, 0.5, 0.5)]
    [InlineData(2f, 0.5, 1.0)]
    [InlineData(0f, 0.5, 0.0)]
    public void Scaled_time_follows_the_time_scale_and_real_time_the_clock(float scale, double realSeconds, double scaledSeconds)
    {
        Time.TimeScale = scale;
        // Two frames give 0.5 s of real time; scale 2 makes that 1.0 s of scaled time and scale 0
        // leaves it at none.
        _host.StepFrames(2);

        Assert.Equal(realSeconds, Time.RealTimeAsDouble, 6);
        Assert.Equal(scaledSeconds, Time.TimeAsDouble, 6);
        Assert.Equal(0.25f, Time.UnscaledDeltaTime);
        Assert.Equal(0.25f * scale, Time.DeltaTime);
        Assert.Equal(2, Time.FrameCount);
    }

    [Fact]
    public void A_stalled_frame_moves_scaled_time_by_at_most_the_longest_step()
    {
        // A 2 s frame counts in full for real time, but scaled time moves by only a third of a
        // second.
        _host.FrameStep = 2;
        _host.StepFrame();

        Assert.Equal(2.0, Time.RealTimeAsDouble, 6);
        Assert.Equal(1 / 3.0, Time.TimeAsDouble, 5);
        Assert.Equal(2f, Time.UnscaledDeltaTime);
    }

    [Theory]
    [InlineData(-1f)]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    public void A_bad_time_scale_is_refused_and_logged(float bad)
    {
        using var log = new LogCapture();
        // A valid value other than 1 is set first, so the check can tell a refused change from a
        // fall back to normal speed.
        Time.TimeScale = 0.5f;

        Time.TimeScale = bad;

        Assert.Equal(0.5f, Time.TimeScale);
        Assert.True(log.Has(LogType.Error, "Time scale"));
    }
}
