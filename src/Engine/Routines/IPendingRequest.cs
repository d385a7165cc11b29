namespace StyleDuel.Engine;

/// <summary>Something that finishes later (a load, a promise); a routine can wait for it.</summary>
public interface IPendingRequest
{
    bool IsDone { get; }
}
