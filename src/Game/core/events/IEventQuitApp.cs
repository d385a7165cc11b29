public interface IEventQuitApp : IEventBehaviour
{
    void BehaviourQuitApp();
}
