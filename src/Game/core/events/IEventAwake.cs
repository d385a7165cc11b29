public interface IEventAwake : IEventBehaviour
{
    void BehaviourAwake();
}
