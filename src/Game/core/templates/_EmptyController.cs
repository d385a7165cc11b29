using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Core.Templates;

/// <summary>The pattern every controller follows: register, answer for its own object, listen, wake, start.</summary>
public sealed class _EmptyController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart
{
    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        if (gameEvent == EventList.NONE) Log.Message("event none");
    }

    public void BehaviourAwake()
    {
    }

    public void BehaviourStart()
    {
    }
}
