/*
 * Lets a controller driven by the scene root take a wake call.
 */
namespace StyleDuel.Game.Core.Events;

public interface IEventAwake : IEventBehaviour
{
    void BehaviourAwake();
}
