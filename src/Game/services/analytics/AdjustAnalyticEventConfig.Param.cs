namespace StyleDuel.Game.Services.Analytics;

public partial class AdjustAnalyticEventConfig
{
    /// <summary>One game event of the table with its settings per platform.</summary>
    public sealed class Param
    {
        public string gameEvent = string.Empty;
        public PlatformParam android = new();
        public PlatformParam iOS = new();

        /// <summary>The column of the running platform: Android's on Android, iOS's elsewhere.</summary>
        public PlatformParam ForPlatform(TargetPlatform platform) => platform == TargetPlatform.Android ? android : iOS;
    }
}
