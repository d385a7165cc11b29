using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Tests.core;

/// <summary>A controller that writes every call it gets into a shared journal as "name:Call".</summary>
public class Probe : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart, IEventUpdate, IEventPauseApp, IEventQuitApp
{
    public static List<string> Journal { get; set; } = new();

    /// <summary>Runs inside <see cref="OnEventRaise"/> before the call is written down.</summary>
    public Action<Probe, string>? OnEvent;

    /// <summary>A call that throws instead of being written down.</summary>
    public string? throwOn;

    private void Note(string call)
    {
        if (call == throwOn) throw new InvalidOperationException(Name + " fails in " + call);
        Journal.Add(Name + ":" + call);
    }

    public void LocateController()
    {
        Controllers.Add(this);
        Note("Locate");
    }

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        Note(gameEvent);
        OnEvent?.Invoke(this, gameEvent);
    }

    public void BehaviourAwake() => Note("Awake");

    public void BehaviourStart() => Note("Start");

    public void BehaviourUpdate(float deltaTime) => Note("Update");

    public void BehaviourPauseApp(bool isPause) => Note(isPause ? "Pause" : "Resume");

    public void BehaviourQuitApp() => Note("Quit");
}

/// <summary>A group that notes its registration and may raise an event while registering.</summary>
public sealed class ProbeGroup : _BaseBehaviour, IGroup
{
    public string? raiseOnLocate;

    public void LocateGroup()
    {
        Pool.Set(this);
        Probe.Journal.Add(Name + ":LocateGroup");
        if (raiseOnLocate is not null) EventController.RaiseEvent(raiseOnLocate);
    }
}

/// <summary>A terms panel that holds its callback until the test accepts.</summary>
public sealed class ProbeConsent : Behaviour, IConsentPanel
{
    public Action? pending;

    public void StartGetConsent(ServicesConfig config, Action onGetDone) => pending = onGetDone;

    public void Accept()
    {
        var done = pending;
        pending = null;
        done?.Invoke();
    }
}
