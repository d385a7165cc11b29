using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>The place of a restore-purchases button's controller; nothing asks for a restore yet.</summary>
public sealed class RestorePurchaseController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart
{
    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param)
    {
    }

    public void BehaviourAwake()
    {
    }

    public void BehaviourStart()
    {
    }
}
