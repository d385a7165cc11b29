namespace StyleDuel.Game.UI.Tutorial;

public sealed partial class TutorialController
{
    /// <summary>A step's wait for one named event: the script resumes in the first frame after it stops waiting.</summary>
    public sealed class EventYieldWait : IPendingRequest
    {
        public bool isKeepWaiting = true;

        public bool IsDone => !isKeepWaiting;
    }
}
