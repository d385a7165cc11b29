namespace StyleDuel.Engine;

/// <summary>Something that finishes later, such as a load; a routine can wait until it is done.</summary>
public interface IPendingRequest
{
    bool IsDone { get; }
}
