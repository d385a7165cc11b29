using System.Collections;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.Services;

/// <summary>
/// The hub's advert policy: when adverts load and show, the gap between interstitials, the no-ads
/// switches, what a shown advert counts, and that a reward is granted only for an advert watched to
/// the end. The advert service decides only whether something is ready.
/// </summary>
public sealed partial class ServicesController
{
    public const float ADS_LOAD_PERIOD = 3f;
    public const string SHOW_FULL_AD = "show_full_ad";
    public const string SHOW_REWARD_AD = "show_reward_ad";

    private Routine? m_AdsLoading;

    private float RealTime => World.Time.RealTimeSinceStart;

    private bool IsNoFullAds => config.IsNoAds || m_ServiceData.isNoAds;

    /// <summary>The advert module is ready: load and show the banner, and keep loading adverts for the rest of the run.</summary>
    private void StartAds()
    {
        m_Ads?.Load(bannerPos, null);
        SetActiveBanner(bannerPos, true);
        m_AdsLoading ??= StartRoutine(LoadAdsForever());
    }

    private IEnumerator LoadAdsForever()
    {
        var wait = new WaitRealSeconds(ADS_LOAD_PERIOD);
        while (true)
        {
            m_Ads?.Load(AdsEnum.REWARD, null);
            if (!m_ServiceData.isNoAds) m_Ads?.Load(AdsEnum.INTERSTITIAL, null);
            yield return wait;
        }
    }

    public void SetActiveBanner(AdsEnum type, bool isActive)
    {
        if (!isActive) m_Ads?.Hide(type);
        else if (!m_ServiceData.isNoAds) m_Ads?.Show(type, null);
    }

    /// <summary>The no-ads switch of the service record, saved at once; the banner follows it where the scene places it.</summary>
    public void ActiveNoAds(bool isActive)
    {
        m_ServiceData.isNoAds = isActive;
        SaveData();
        SetActiveBanner(bannerPos, !isActive);
    }

    /// <summary>A development run reports nothing loaded; it grants rewards without an advert anyway.</summary>
    public bool IsRewardLoaded() => !AppServices.IsDevelopment && m_Ads?.IsLoaded(AdsEnum.REWARD) == true;

    public bool IsCanShowFullAds() => m_Ads?.IsLoaded(AdsEnum.INTERSTITIAL) == true;

    public bool IsCanShowFullAdsWithTime(float timeCondition) => lastFullAdsTime < 0 || RealTime - lastFullAdsTime >= timeCondition;

    public void ShowFullAdsWithTime(float timeCondition, string? position, Action? closeCallback) =>
        ShowFullAdsWithTime(timeCondition, closeCallback, null, position);

    /// <summary>An interstitial when adverts are on and the gap since the last one has passed; otherwise the close callback at once.</summary>
    public bool ShowFullAdsWithTime(float timeCondition, Action? closeCallback, Action? canShowCallback, string? position)
    {
        if (!IsNoFullAds && IsCanShowFullAdsWithTime(timeCondition))
        {
            ShowFullAds(closeCallback, canShowCallback, null, position);
            return true;
        }
        closeCallback?.Invoke();
        return false;
    }

    public void ShowFullAds(string? position, Action? closeCallback) => ShowFullAds(closeCallback, null, null, position);

    /// <summary>
    /// Asks for an interstitial; a shown one is pushed with its placement, restarts the gap and counts
    /// toward the interstitial milestones. The close callback runs last in every case, so the flow goes on.
    /// </summary>
    public void ShowFullAds(Action? closeCallback, Action? canShowCallback, Action? cantShowCallback, string? position)
    {
        if (IsNoFullAds || m_Ads is null)
        {
            Log.Message("show full ads");
            closeCallback?.Invoke();
            return;
        }
        m_Ads.Show(AdsEnum.INTERSTITIAL, result =>
        {
            if (result.isSuccess)
            {
                PushEvent(SHOW_FULL_AD, position, 1f, null);
                lastFullAdsTime = RealTime;
                var count = GetEventCount(SHOW_FULL_AD);
                if (count is > 0 and < 100)
                {
                    EventController.RaiseEvent(EventList.Service.PUSH_SHOW_INTER, new EventParam(null, (long)count));
                    if (count % 10 == 0) PushEvent("inter_" + count, 1f, null);
                }
                canShowCallback?.Invoke();
            }
            else
            {
                cantShowCallback?.Invoke();
            }
            closeCallback?.Invoke();
        });
    }

    /// <summary>
    /// A rewarded advert: <paramref name="closeCallback"/> grants the reward and runs only for an advert
    /// watched to the end; <paramref name="skipCallback"/> runs for one closed early or failing. With
    /// nothing loaded the player is told so and neither runs. With adverts switched off the reward is
    /// granted at once.
    /// </summary>
    public void ShowRewardAds(Action? closeCallback, Action? skipCallback = null, bool isResetInterCD = true)
    {
        if (AppServices.IsDevelopment || config.IsNoAds || m_ServiceData.isNoAdsReward)
        {
            closeCallback?.Invoke();
            return;
        }
        if (!IsRewardLoaded())
        {
            ShowAdsNotReady();
            return;
        }
        Log.Message("Show reward ads");
        if (m_Ads!.IsLoaded(AdsEnum.REWARD))
            m_Ads.Show(AdsEnum.REWARD, result => OnRewardAdsResult(result, closeCallback, skipCallback, isResetInterCD));
        else if (m_ServiceData.isInterFallbackForReward)
            ShowFullAds(null, closeCallback, skipCallback, null);
        else
            skipCallback?.Invoke();
    }

    private void OnRewardAdsResult(AdsEventArgs result, Action? closeCallback, Action? skipCallback, bool isResetInterCD)
    {
        if (result.isSuccess)
        {
            if (isResetInterCD) lastFullAdsTime = RealTime;
            PushEvent(SHOW_REWARD_AD, 1f, null);
            var count = GetEventCount(SHOW_REWARD_AD);
            if (count is > 0 and < 100 && count % 5 == 0) PushEvent("reward_" + count, 1f, null);
        }
        if (result.isSuccess && !result.isSkip) closeCallback?.Invoke();
        else skipCallback?.Invoke();
    }

    /// <summary>The toast over every layout says so; the toasts are looked up in the scene, as a hub without a UI has none.</summary>
    private void ShowAdsNotReady()
    {
        Log.Message(ToastNotify.ADS_NOT_READY);
        World.FindFirst<ToastGroup>()?.Notify?.ShowAdsNotReady();
    }
}
