namespace StyleDuel.Game.Services.Analytics;

/// <summary>How the local stand-in of an analytics SDK starts: after how many real seconds, and whether it fails.</summary>
public sealed class SdkStandInConfig
{
    public float readyDelay = 0.5f;
    public bool isFail;
}
