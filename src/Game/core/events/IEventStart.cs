/*
 * Lets a controller take a start call, which has no arguments.
 */
namespace StyleDuel.Game.Core.Events;

public interface IEventStart : IEventBehaviour
{
    void BehaviourStart();
}
