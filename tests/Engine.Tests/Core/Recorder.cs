using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Core;

/// <summary>A behaviour that writes every lifecycle call it gets into a shared journal as "name:Call".</summary>
public class Recorder : Behaviour
{
    // Set by a test before it adds recorders, since the wake call comes during the add itself.
    [ThreadStatic] public static List<string>? NextJournal;

    public List<string> Journal = NextJournal ?? [];
    public Action<Recorder>? WhenWaking;
    public Action<Recorder>? WhenFrame;
    public Action<Recorder>? WhenEnabled;

    private void Note(string call) => Journal.Add($"{SceneObject.Name}:{call}");

    protected override void OnWake()
    {
        Note("Wake");
        WhenWaking?.Invoke(this);
    }

    protected override void OnEnable()
    {
        Note("Enable");
        WhenEnabled?.Invoke(this);
    }

    protected override void OnStart() => Note("Start");

    protected override void OnFrame()
    {
        Note("Frame");
        WhenFrame?.Invoke(this);
    }

    protected override void OnAfterFrame() => Note("AfterFrame");

    protected override void OnEndOfFrame() => Note("EndOfFrame");

    protected override void OnFixedStep() => Note("Fixed");

    protected override void OnPause(bool paused) => Note(paused ? "Pause" : "Resume");

    protected override void OnQuit() => Note("Quit");

    protected override void OnDisable() => Note("Disable");

    protected override void OnDestroy() => Note("Destroy");
}
