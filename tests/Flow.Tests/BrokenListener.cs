using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Flow.Tests;

/// <summary>A controller that fails on every named event, placed ahead of the game's own controllers.</summary>
internal sealed class BrokenListener : Behaviour, IController, IEventListener
{
    public int Failures { get; private set; }

    /// <summary>Puts one first under the persistent container's controllers, so it hears every event first.</summary>
    public static void AddFirst(World world)
    {
        var controllers = world.FindFirst<StaticObjectsContainer>()!.staticControllersParent!;
        var obj = SceneObject.Create(world, nameof(BrokenListener), controllers);
        obj.Transform.SetAsFirstSibling();
        obj.AddComponent<BrokenListener>();
    }

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        Failures++;
        throw new InvalidOperationException("a screen that fails on " + gameEvent);
    }
}
