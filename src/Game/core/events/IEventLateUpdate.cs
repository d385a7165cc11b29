public interface IEventLateUpdate : IEventBehaviour
{
    void BehaviourLateUpdate(float deltaTime);
}
