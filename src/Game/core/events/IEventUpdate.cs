namespace StyleDuel.Game.Core.Events;

public interface IEventUpdate : IEventBehaviour
{
    /// <summary>Every frame, with the frame's scaled time step in seconds.</summary>
    void BehaviourUpdate(float deltaTime);
}
