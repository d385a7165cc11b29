using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Tests.services;

/// <summary>A controller that notes the name of every named event it receives, with the frame it came on.</summary>
internal sealed class EventNotes : Behaviour, IController, IEventListener
{
    public List<(string name, int frame, EventParam param)> Events { get; } = new();

    public int Count(string name) => Events.Count(e => e.name == name);

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param) => Events.Add((gameEvent, World.Time.FrameCount, param));
}
