using System.Diagnostics;

namespace StyleDuel.Engine;

/// <summary>The machine's monotonic clock, for hosts that run in real time.</summary>
public sealed class SystemClock : IClock
{
    private readonly long _start = Stopwatch.GetTimestamp();

    public double Seconds => Stopwatch.GetElapsedTime(_start).TotalSeconds;
}
