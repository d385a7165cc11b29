namespace StyleDuel.Game.Core.Events;

/// <summary>Receives every named event; filtering by name is the listener's business.</summary>
public interface IEventListener : IEventBehaviour
{
    void OnEventRaise(string gameEvent, EventParam param);
}
