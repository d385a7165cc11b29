namespace StyleDuel.Game.Services.Ads;

/// <summary>The three kinds of advert unit the mediation SDK serves.</summary>
public enum AdKind
{
    Banner = 0,
    Interstitial = 1,
    Rewarded = 2,
}
