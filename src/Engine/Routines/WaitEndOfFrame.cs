namespace StyleDuel.Engine;

/// <summary>Yield from a routine: resume at the end of this frame, after deferred destruction.</summary>
public sealed class WaitEndOfFrame
{
    public static readonly WaitEndOfFrame Instance = new();

    private WaitEndOfFrame() { }
}
