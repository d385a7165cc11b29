/*
 * Lets a controller take fixed-update calls that pass a time step.
 */
namespace StyleDuel.Game.Core.Events;

public interface IEventFixedUpdate : IEventBehaviour
{
    void BehaviourFixedUpdate(float deltaTime);
}
