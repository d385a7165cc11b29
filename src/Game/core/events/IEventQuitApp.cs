/*
 * Lets a controller take a call when the app quits.
 */
namespace StyleDuel.Game.Core.Events;

public interface IEventQuitApp : IEventBehaviour
{
    void BehaviourQuitApp();
}
