using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The screens' advert requests, made through the service hub's advert service: a rewarded advert that grants its
/// reward only when watched to the end, and an interstitial held back by the gap since the last one. Answers come
/// through the hub's main-thread queue, never inside the call.
/// </summary>
internal static class ScreenAdverts
{
    /// <summary>
    /// Shows a rewarded advert; <paramref name="onRewarded"/> runs once it was watched to the end, and the next
    /// interstitial then waits a full gap. Without a loaded advert the player is told so and nothing runs.
    /// </summary>
    public static void ShowReward(Action onRewarded)
    {
        var hub = _BaseBehaviour.Services;
        if (hub?.Ads is not { } ads || !ads.IsLoaded(AdsEnum.REWARD))
        {
            Pool.Get<ToastGroup>()?.Notify?.ShowAdsNotReady();
            return;
        }
        ads.Show(AdsEnum.REWARD, result =>
        {
            if (!result.isSuccess) return;
            hub.ResetTimeShowFullAds();
            if (!result.isSkip) onRewarded();
        });
    }

    /// <summary>
    /// Shows an interstitial when <paramref name="gap"/> seconds of real time have passed since the last one, then
    /// runs <paramref name="onClose"/>; inside the gap, or without an advert service, it runs at once.
    /// </summary>
    public static void ShowInterstitial(float gap, Action onClose)
    {
        var hub = _BaseBehaviour.Services;
        bool isDue = hub is not null && (hub.lastFullAdsTime < 0 || Engine.Time.RealTimeSinceStart - hub.lastFullAdsTime >= gap);
        if (!isDue || hub?.Ads is not { } ads)
        {
            onClose();
            return;
        }
        ads.Show(AdsEnum.INTERSTITIAL, result =>
        {
            if (result.isSuccess) hub.ResetTimeShowFullAds();
            onClose();
        });
    }
}
