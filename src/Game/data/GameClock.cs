namespace StyleDuel.Game.Data;

/// <summary>
/// The device's local clock as the game rules read it ("now" of the records and of retention).
/// A test puts a fixed clock in place for the code it runs with <see cref="Use"/>; the override
/// flows with the calling context, so parallel tests never see each other's clocks.
/// </summary>
public static class GameClock
{
    private static readonly AsyncLocal<TimeProvider?> s_Override = new();

    public static TimeProvider Current => s_Override.Value ?? TimeProvider.System;

    /// <summary>Local date and time now.</summary>
    public static DateTime Now => Current.GetLocalNow().DateTime;

    /// <summary>Runs the calling flow on <paramref name="clock"/> until the returned scope is disposed.</summary>
    public static IDisposable Use(TimeProvider clock)
    {
        var previous = s_Override.Value;
        s_Override.Value = clock;
        return new Scope(previous);
    }

    private sealed class Scope(TimeProvider? previous) : IDisposable
    {
        public void Dispose() => s_Override.Value = previous;
    }
}
