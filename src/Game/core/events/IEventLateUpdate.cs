/*
 * Lets a controller take late-update calls that pass a time step.
 */
namespace StyleDuel.Game.Core.Events;

public interface IEventLateUpdate : IEventBehaviour
{
    void BehaviourLateUpdate(float deltaTime);
}
