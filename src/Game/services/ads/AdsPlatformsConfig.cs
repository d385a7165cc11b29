namespace StyleDuel.Game.Services.Ads;

/// <summary>An advert SDK's ids for each platform.</summary>
public abstract class AdsPlatformsConfig
{
    public AdsPlatformConfig android = new();
    public AdsPlatformConfig ios = new();

    /// <summary>The record of the platform the game runs as: Android's on Android, iOS's everywhere else.</summary>
    public AdsPlatformConfig Current => AppServices.Platform == TargetPlatform.Android ? android : ios;
}
