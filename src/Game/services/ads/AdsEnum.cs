using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Ads;

/// <summary>An advert format; every value below 2 is a banner, the two differing only in position.</summary>
public enum AdsEnum
{
    BANNER_TOP = 0,
    BANNER_BOTTOM = 1,
    INTERSTITIAL = 2,
    REWARD = 3,
}
