public interface IEventFixedUpdate : IEventBehaviour
{
    void BehaviourFixedUpdate(float deltaTime);
}
