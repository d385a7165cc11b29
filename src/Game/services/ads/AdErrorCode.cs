namespace StyleDuel.Game.Services.Ads;

/// <summary>Why the mediation SDK could not load or show an advert; logged by name.</summary>
public enum AdErrorCode
{
    Unspecified = 0,
    NoFill = 1,
    NetworkError = 2,
    FullscreenAdNotReady = 3,
    DontKeepActivitiesEnabled = 4,
}
