namespace StyleDuel.Game.Core.Events;

/// <summary>A controller driven by the scene root; asked before every call whether its own object is active.</summary>
public interface IEventBehaviour
{
    bool IsActive();
}
