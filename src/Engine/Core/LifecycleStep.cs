namespace StyleDuel.Engine;

/// <summary>One lifecycle call the world makes on a behaviour.</summary>
internal enum LifecycleStep
{
    Wake,
    Enable,
    Start,
    Frame,
    FixedStep,
    AfterFrame,
    EndOfFrame,
    Pause,
    Resume,
    Quit,
    Disable,
    Destroy,
}
