namespace StyleDuel.Engine;

/// <summary>Yield from a routine (as does null): resume on the next frame.</summary>
public sealed class WaitNextFrame
{
    public static readonly WaitNextFrame Instance = new();

    private WaitNextFrame() { }
}
