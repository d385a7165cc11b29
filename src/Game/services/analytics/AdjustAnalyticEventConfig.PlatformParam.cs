namespace StyleDuel.Game.Services.Analytics;

public partial class AdjustAnalyticEventConfig
{
    /// <summary>An event's settings on one platform: its attribution token, whether it goes to Firebase, whether it carries revenue.</summary>
    public sealed class PlatformParam
    {
        public string adjustEventId = string.Empty;
        public bool isPushEventFirebase;
        public bool isAdjustRev;
    }
}
