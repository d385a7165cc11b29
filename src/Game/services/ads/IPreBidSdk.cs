namespace StyleDuel.Game.Services.Ads;

/// <summary>The pre-bidding SDK whose bids the advert module hands to the mediation SDK.</summary>
public interface IPreBidSdk
{
    /// <summary>Starts the SDK for an application: testing, logging and geo-location off, custom MRAID policy, mediation network MAX, MRAID 1.0 to 3.0.</summary>
    void Initialize(string appId);

    IPreBidRequest CreateBannerRequest(int width, int height, string slotId);

    IPreBidRequest CreateVideoRequest(int width, int height, string slotId);
}
