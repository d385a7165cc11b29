namespace StyleDuel.Game.Core.Events;

public interface IEventPauseApp : IEventBehaviour
{
    /// <summary>True when the app goes to the background, false when it comes back.</summary>
    void BehaviourPauseApp(bool isPause);
}
