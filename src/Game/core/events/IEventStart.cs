public interface IEventStart : IEventBehaviour
{
    void BehaviourStart();
}
