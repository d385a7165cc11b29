namespace StyleDuel.Engine;

/// <summary>Where a host reads the time of each frame from.</summary>
public interface IClock
{
    /// <summary>Seconds since an arbitrary start; never decreases.</summary>
    double Seconds { get; }
}
