using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Flow.Tests;

/// <summary>A controller under the scene root that notes every named event it receives, with its sender.</summary>
internal sealed class EventRecorder : Behaviour, IController, IEventListener
{
    public List<(string Name, object? Sender)> Events { get; } = new();

    public static void AddTo(World world)
    {
        var root = world.FindFirst<EventController>()!;
        SceneObject.Create(world, nameof(EventRecorder), root.SceneObject.Transform).AddComponent<EventRecorder>();
    }

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param) => Events.Add((gameEvent, param.sender));
}
