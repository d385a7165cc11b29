/*
 * Looks up World.Current again on each access and keeps no copy, so values follow whichever world
 * is current at that moment.
 */
namespace StyleDuel.Engine;

/// <summary>Shortcuts to the time of the world current on this thread.</summary>
public static class Time
{
    /// <summary>
    /// Inside a fixed step this gives the fixed step's length, not the frame's.
    /// </summary>
    public static float DeltaTime => World.Current.Time.DeltaTime;

    public static float UnscaledDeltaTime => World.Current.Time.UnscaledDeltaTime;

    public static float TimeScale
    {
        get => World.Current.Time.TimeScale;
        set => World.Current.Time.TimeScale = value;
    }

    public static float Now => World.Current.Time.Time;

    public static float RealTimeSinceStart => World.Current.Time.RealTimeSinceStart;

    public static int FrameCount => World.Current.Time.FrameCount;

    public static float FixedDeltaTime => World.Current.Time.FixedDeltaTime;
}
