namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// One platform's advert ids: for the mediation SDK the SDK key and the ad unit ids, for the
/// pre-bidding SDK the application id and the slot ids.
/// </summary>
public sealed class AdsPlatformConfig
{
    public string appID = string.Empty;
    public string interstitialID = string.Empty;
    public string bannerID = string.Empty;
    public string rewardID = string.Empty;

    /// <summary>Trims white space from the four ids, in place, so every later reader sees the trimmed ids.</summary>
    public void Trim()
    {
        appID = (appID ?? string.Empty).Trim();
        interstitialID = (interstitialID ?? string.Empty).Trim();
        bannerID = (bannerID ?? string.Empty).Trim();
        rewardID = (rewardID ?? string.Empty).Trim();
    }
}
