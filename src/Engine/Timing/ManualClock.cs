namespace StyleDuel.Engine;

/// <summary>A clock that moves only when told to, for tests and the headless host.</summary>
public sealed class ManualClock : IClock
{
    public double Seconds { get; private set; }

    public void Advance(double seconds)
    {
        if (!(seconds >= 0)) throw new ArgumentOutOfRangeException(nameof(seconds), seconds, "A clock only moves forward.");
        Seconds += seconds;
    }
}
