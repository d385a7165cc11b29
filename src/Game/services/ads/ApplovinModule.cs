using System.Globalization;

namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// The advert service over the mediation SDK: banners, interstitials and rewarded adverts, with a
/// pre-bid from the pre-bidding SDK handed to the mediation SDK as a local extra parameter. It loads,
/// shows, hides, says whether a format is ready and reports revenue; it knows nothing of gold,
/// placements or gaps. The SDKs call back from their own threads, so every SDK event is moved to the
/// main-thread queue before it touches the state, and every answer to a caller arrives through that
/// queue too, never inside the caller's call.
/// </summary>
public sealed class ApplovinModule : IAdsService
{
    public const string APPLOVIN_VERBOSE_LOGGING = "APPLOVIN_VERBOSE_LOGGING";
    public const string AMAZON_AD_RESPONSE = "amazon_ad_response";
    public const string AMAZON_AD_ERROR = "amazon_ad_error";
    public const int BANNER_BID_WIDTH = 320;
    public const int BANNER_BID_HEIGHT = 50;
    public const int VIDEO_BID_WIDTH = 320;
    public const int VIDEO_BID_HEIGHT = 480;

    /// <summary>Immediate reloads after failed loads, per full-screen format and run of the app.</summary>
    public const int MAX_RELOAD_AFTER_FAIL = 3;

    private readonly IMediationSdk m_Sdk;
    private readonly IPreBidSdk m_PreBid;
    private readonly MainThreadQueue m_MainThread;
    private readonly KeyValueStore m_Prefs;

    private AdsPlatformConfig m_Config = new();
    private AdsPlatformConfig m_amazonConfig = new();
    private bool m_IsAutoReload;
    private bool m_IsAcceptConsent;
    private bool m_IsInit;
    private int m_LoadFullAdCount;
    private int m_LoadRewardCount;
    private readonly AdsStateData m_FullAdsState = new();
    private readonly AdsStateData m_RewardAdsState = new();
    private Action<bool>? m_AfterInitCallback;

    public Action<string, float, Dictionary<string, object>>? pushEventAction;
    public Action<AdsEnum, float>? onAdRevenueAction;
    public IPreBidRequest? bannerAdRequest;
    public IPreBidRequest? interstitialVideoAdRequest;
    public IPreBidRequest? rewardedVideoAdRequest;
    public bool isFirstLoadInter = true;
    public bool isFirstLoadReward = true;

    public ApplovinModule(IMediationSdk sdk, IPreBidSdk preBid, MainThreadQueue mainThread, KeyValueStore prefs)
    {
        m_Sdk = sdk;
        m_PreBid = preBid;
        m_MainThread = mainThread;
        m_Prefs = prefs;
    }

    /// <summary>True once the mediation SDK has reported that it is initialised.</summary>
    public bool IsInit => m_IsInit;

    /// <summary>
    /// Trims and keeps the running platform's ids, starts the pre-bidding SDK when it has an
    /// application id and the mediation SDK when it has an SDK key. Without a key the module stays
    /// uninitialised for the whole run. The key is never logged.
    /// </summary>
    public void Init(AdsConfig adsConfig, AmazonConfig amazonConfig, bool isAcceptConsent, bool isAutoReload,
        Action<bool>? afterInitCallback, Action<string, float, Dictionary<string, object>>? pushEventAction)
    {
        var max = adsConfig.Current;
        max.Trim();
        Log.Warning("Applovin App ID:" + (max.appID.Length == 0 ? string.Empty : "(set, not logged)"));
        Log.Warning("Applovin Banner ID:" + max.bannerID);
        Log.Warning("Applovin Inter ID:" + max.interstitialID);
        Log.Warning("Applovin Reward ID:" + max.rewardID);
        this.pushEventAction = pushEventAction;

        var aps = amazonConfig.Current;
        aps.Trim();
        Log.Warning("Amazon AppID:" + aps.appID);
        Log.Warning("Amazon Banner ID:" + aps.bannerID);
        Log.Warning("Amazon Inter ID:" + aps.interstitialID);
        Log.Warning("Amazon Reward ID:" + aps.rewardID);
        if (aps.appID.Length > 0) m_PreBid.Initialize(aps.appID);
        m_amazonConfig = aps;

        m_Config = max;
        m_IsAutoReload = isAutoReload;
        m_IsAcceptConsent = isAcceptConsent;
        if (max.appID.Length == 0) return;
        m_AfterInitCallback = afterInitCallback;
        m_Sdk.SetSdkKey(max.appID);
        m_Sdk.SetVerboseLogging(m_Prefs.GetInt(APPLOVIN_VERBOSE_LOGGING, 0) != 0);
        m_Sdk.SdkInitialized += OnSdkInitializedEvent;
        m_Sdk.InitializeSdk();
    }

    public string GetInfo(AdsEnum adsType) => adsType switch
    {
        < AdsEnum.INTERSTITIAL => m_Config.bannerID,
        AdsEnum.INTERSTITIAL => m_Config.interstitialID,
        AdsEnum.REWARD => m_Config.rewardID,
        _ => "ApplovinAds",
    };

    public bool IsAcceptGDPR() => m_IsAcceptConsent;

    public void Load(AdsEnum adsType, Action<AdsEventArgs>? loadCallback)
    {
        if (adsType > AdsEnum.REWARD) return;
        if (!m_IsInit)
        {
            Answer(loadCallback, AdsEventArgs.FAIL);
            return;
        }
        if (adsType < AdsEnum.INTERSTITIAL) RequestBannerAmazon(adsType, loadCallback);
        else RequestFullScreenAmazon(adsType == AdsEnum.INTERSTITIAL ? AdKind.Interstitial : AdKind.Rewarded, loadCallback);
    }

    public void Show(AdsEnum adsType, Action<AdsEventArgs>? showCallback)
    {
        if (adsType > AdsEnum.REWARD) return;
        if (!m_IsInit)
        {
            Answer(showCallback, AdsEventArgs.FAIL);
            return;
        }
        switch (adsType)
        {
            case < AdsEnum.INTERSTITIAL:
                m_Sdk.ShowBanner(m_Config.bannerID);
                m_Sdk.SetBannerBackgroundColor(m_Config.bannerID, Color.White);
                Answer(showCallback, AdsEventArgs.DONE);
                break;
            case AdsEnum.INTERSTITIAL:
                m_FullAdsState.isWaitToShow = true;
                if (!IsLoaded(AdsEnum.INTERSTITIAL))
                {
                    Answer(showCallback, AdsEventArgs.FAIL);
                    return;
                }
                m_FullAdsState.onShow = showCallback;
                m_Sdk.ShowAd(AdKind.Interstitial, m_Config.interstitialID);
                break;
            default:
                if (!IsLoaded(AdsEnum.REWARD))
                {
                    Answer(showCallback, AdsEventArgs.FAIL_NOT_LOADED);
                    return;
                }
                m_RewardAdsState.onShow = showCallback;
                m_Sdk.ShowAd(AdKind.Rewarded, m_Config.rewardID);
                break;
        }
    }

    /// <summary>Clicks are never reported.</summary>
    public void SetOnClick(AdsEnum adsType, Action? clickCallback)
    {
    }

    /// <summary>A full-screen advert is ready only when the SDK has it and the device can reach the internet.</summary>
    public bool IsLoaded(AdsEnum adsType)
    {
        if (!m_IsInit) return false;
        return adsType switch
        {
            < AdsEnum.INTERSTITIAL => true,
            AdsEnum.INTERSTITIAL => m_Sdk.IsAdReady(AdKind.Interstitial, m_Config.interstitialID) && IsReachable,
            AdsEnum.REWARD => m_Sdk.IsAdReady(AdKind.Rewarded, m_Config.rewardID) && IsReachable,
            _ => false,
        };
    }

    public void Hide(AdsEnum adsType)
    {
        if (m_IsInit && adsType < AdsEnum.INTERSTITIAL) m_Sdk.HideBanner(m_Config.bannerID);
    }

    public double GetEcpm(AdsEnum adsType) => 0;

    /// <summary>The adaptive banner height for the whole screen width, in screen pixels.</summary>
    public float GetBannerHeight()
    {
        var height = m_Sdk.GetAdaptiveBannerHeight(-1);
        var density = m_Sdk.ScreenDensity;
        Log.Warning("GetAdaptiveBannerHeight: " + Text(height));
        Log.Warning("GetScreenDensity: " + Text(density));
        return height * density;
    }

    private static bool IsReachable => AppServices.Reachability != InternetReachability.NotReachable;

    // ---- start-up ----

    private void OnSdkInitializedEvent() => m_MainThread.Post(OnSdkInitialized);

    private void OnSdkInitialized()
    {
        if (m_IsInit) return;
        m_Sdk.SdkInitialized -= OnSdkInitializedEvent;
        m_IsInit = true;
        // The SDK is told what the player chose, never a blanket yes.
        m_Sdk.SetHasUserConsent(m_IsAcceptConsent);
        m_Sdk.AdLoaded += (kind, _) => m_MainThread.Post(() => OnAdLoaded(kind));
        m_Sdk.AdLoadFailed += (kind, _, code) => m_MainThread.Post(() => OnAdLoadFailed(kind, code));
        m_Sdk.AdDisplayFailed += (kind, _, code) => m_MainThread.Post(() => OnAdDisplayFailed(kind, code));
        m_Sdk.AdHidden += (kind, _) => m_MainThread.Post(() => OnAdHidden(kind));
        m_Sdk.AdReceivedReward += _ => m_MainThread.Post(OnAdReceivedReward);
        m_Sdk.AdClicked += (kind, _) => m_MainThread.Post(() => OnAdClicked(kind));
        m_Sdk.AdRevenuePaid += info => m_MainThread.Post(() => OnAdRevenuePaidEvent(info));
        m_AfterInitCallback?.Invoke(true);
    }

    // ---- loading ----

    /// <summary>Every banner load asks for a new pre-bid, releasing the previous request first.</summary>
    private void RequestBannerAmazon(AdsEnum adsType, Action<AdsEventArgs>? loadCallback)
    {
        if (m_Config.bannerID.Length == 0)
        {
            Answer(loadCallback, AdsEventArgs.FAIL_NO_ID);
            return;
        }
        if (m_amazonConfig.bannerID.Length == 0)
        {
            LoadBannerAds(adsType, loadCallback);
            return;
        }
        bannerAdRequest?.Release();
        var request = m_PreBid.CreateBannerRequest(BANNER_BID_WIDTH, BANNER_BID_HEIGHT, m_amazonConfig.bannerID);
        bannerAdRequest = request;
        SendBid(request, AdKind.Banner, m_Config.bannerID, () => LoadBannerAds(adsType, loadCallback));
    }

    private void LoadBannerAds(AdsEnum adsType, Action<AdsEventArgs>? loadCallback)
    {
        if (m_Config.bannerID.Length == 0)
        {
            Answer(loadCallback, AdsEventArgs.FAIL_NO_ID);
            return;
        }
        m_Sdk.CreateBanner(m_Config.bannerID, adsType == AdsEnum.BANNER_TOP);
        m_Sdk.SetBannerBackgroundColor(m_Config.bannerID, Color.White);
        Answer(loadCallback, AdsEventArgs.DONE);
    }

    /// <summary>A full-screen format pre-bids once per run of the app, on its first load with a slot id.</summary>
    private void RequestFullScreenAmazon(AdKind kind, Action<AdsEventArgs>? loadCallback)
    {
        var unitId = UnitId(kind);
        if (unitId.Length == 0)
        {
            Answer(loadCallback, AdsEventArgs.FAIL_NO_ID);
            return;
        }
        bool isInter = kind == AdKind.Interstitial;
        var slotId = isInter ? m_amazonConfig.interstitialID : m_amazonConfig.rewardID;
        if (slotId.Length == 0 || !(isInter ? isFirstLoadInter : isFirstLoadReward))
        {
            LoadFullScreenAds(kind, loadCallback);
            return;
        }
        PreBidFullScreen(kind, slotId, unitId, loadCallback);
    }

    // Apart from the periodic loads above, which would otherwise make this closure on every call.
    private void PreBidFullScreen(AdKind kind, string slotId, string unitId, Action<AdsEventArgs>? loadCallback)
    {
        var request = m_PreBid.CreateVideoRequest(VIDEO_BID_WIDTH, VIDEO_BID_HEIGHT, slotId);
        if (kind == AdKind.Interstitial)
        {
            isFirstLoadInter = false;
            interstitialVideoAdRequest = request;
        }
        else
        {
            isFirstLoadReward = false;
            rewardedVideoAdRequest = request;
        }
        SendBid(request, kind, unitId, () => LoadFullScreenAds(kind, loadCallback));
    }

    /// <summary>A failed bid never stops the load: its error object travels to the mediation SDK instead of a bid.</summary>
    private void SendBid(IPreBidRequest request, AdKind kind, string unitId, Action load) =>
        request.LoadAd(
            bid => m_MainThread.Post(() =>
            {
                m_Sdk.SetLocalExtraParameter(kind, unitId, AMAZON_AD_RESPONSE, bid);
                load();
            }),
            error => m_MainThread.Post(() =>
            {
                m_Sdk.SetLocalExtraParameter(kind, unitId, AMAZON_AD_ERROR, error);
                load();
            }));

    private void LoadFullScreenAds(AdKind kind, Action<AdsEventArgs>? loadCallback)
    {
        var unitId = UnitId(kind);
        if (unitId.Length == 0)
        {
            Answer(loadCallback, AdsEventArgs.FAIL_NO_ID);
            return;
        }
        var state = State(kind);
        state.onLoad = loadCallback;
        if (state.isLoading) return;
        if (IsLoaded(Format(kind)))
        {
            state.onLoad = null;
            Answer(loadCallback, AdsEventArgs.DONE);
            return;
        }
        state.isLoading = true;
        state.isLoaded = false;
        if (kind == AdKind.Interstitial) state.isWaitToShow = false;
        m_Sdk.LoadAd(kind, unitId);
    }

    // ---- SDK events, on the main thread ----

    private void OnAdLoaded(AdKind kind)
    {
        if (kind == AdKind.Banner)
        {
            AdsStateData.DebugLog("BannerAd_OnAdLoaded");
            return;
        }
        var state = State(kind);
        state.isLoading = false;
        state.isLoaded = true;
        AnswerOnce(ref state.onLoad, AdsEventArgs.DONE);
        AdsStateData.DebugLog(kind == AdKind.Interstitial ? "InterstitialAd_OnAdLoaded" : "RewardedAdsView_OnAdLoaded");
    }

    private void OnAdLoadFailed(AdKind kind, AdErrorCode code)
    {
        if (kind == AdKind.Banner)
        {
            AdsStateData.DebugLog("BannerAd_OnAdFailedToLoad:" + code);
            return;
        }
        var state = State(kind);
        state.isLoading = false;
        state.isLoaded = false;
        AnswerOnce(ref state.onLoad, AdsEventArgs.FAIL);
        bool isInter = kind == AdKind.Interstitial;
        AdsStateData.DebugLog((isInter ? "InterstitialAd_OnAdFailedToLoad : " : "RewardedAdsView_OnAdFailedToLoad : ") + code);

        ref int count = ref isInter ? ref m_LoadFullAdCount : ref m_LoadRewardCount;
        if (count >= MAX_RELOAD_AFTER_FAIL) return;
        count++;
        AdsStateData.DebugLog((isInter ? "Reload full ad after failed to load:" : "Reload reward after failed to load:") + Text(count));
        Load(Format(kind), null);
    }

    private void OnAdDisplayFailed(AdKind kind, AdErrorCode code)
    {
        if (kind == AdKind.Banner) return;
        var state = State(kind);
        state.isLoading = false;
        state.isLoaded = false;
        AnswerOnce(ref state.onShow, AdsEventArgs.FAIL);
        if (kind == AdKind.Rewarded)
        {
            AdsStateData.DebugLog("RewardedAdsView_OnAdFailedToShow : " + code);
            return;
        }
        if (m_IsAutoReload) Load(AdsEnum.INTERSTITIAL, null);
    }

    /// <summary>
    /// A closed interstitial answers done. A rewarded advert closed before its reward was earned still
    /// has its caller waiting, and is answered as skipped; one whose reward was earned was answered then.
    /// </summary>
    private void OnAdHidden(AdKind kind)
    {
        if (kind == AdKind.Banner) return;
        var state = State(kind);
        state.isLoading = false;
        state.isLoaded = false;
        AnswerOnce(ref state.onShow, kind == AdKind.Interstitial ? AdsEventArgs.DONE : AdsEventArgs.DONE_SKIP);
        if (m_IsAutoReload) Load(Format(kind), null);
    }

    private void OnAdReceivedReward() => AnswerOnce(ref m_RewardAdsState.onShow, AdsEventArgs.DONE_NO_SKIP);

    private static void OnAdClicked(AdKind kind)
    {
        if (kind == AdKind.Banner) AdsStateData.DebugLog("BannerAd_OnAdClicked");
    }

    /// <summary>
    /// One paid impression: logged, added to the revenue totals, pushed as three analytics events and
    /// told to the attribution service. An amount that is not a number of dollars is logged and skipped.
    /// </summary>
    private void OnAdRevenuePaidEvent(AdInfo info)
    {
        var unitId = info.adUnitIdentifier;
        var revenue = info.revenue;
        if (!double.IsFinite(revenue) || revenue < 0)
        {
            Log.Warning("Ads Revenue Event: the revenue of " + unitId + " is not an amount (" + Text(revenue) + "); skipped");
            return;
        }
        Log.Warning("Ads Revenue Event:" + unitId);
        Log.Warning("rev:" + Text(revenue));
        Log.Warning("country code:" + m_Sdk.CountryCode);
        Log.Warning("network name:" + info.networkName);
        Log.Warning("ad unit identifier:" + unitId);
        Log.Warning("placement:" + info.placement);

        var eventName = EventName(unitId);
        var format = unitId == m_Config.interstitialID ? AdsEnum.INTERSTITIAL
            : unitId == m_Config.rewardID ? AdsEnum.REWARD
            : AdsEnum.BANNER_BOTTOM;
        var value = (float)revenue;
        onAdRevenueAction?.Invoke(format, value);
        if (pushEventAction is { } push)
        {
            push(eventName, value, new Dictionary<string, object> { ["revenue"] = revenue, ["ad_unit_id"] = unitId, ["network_name"] = info.networkName });
            push("rev_all_ad", value, new Dictionary<string, object> { ["ad_type"] = eventName, ["network_name"] = info.networkName });
            push("ad_impression", value, new Dictionary<string, object>
            {
                ["ad_platform"] = "AppLovin",
                ["ad_source"] = info.networkName,
                ["ad_unit_name"] = unitId,
                ["ad_format"] = info.adFormat,
                ["value"] = revenue,
                ["currency"] = "USD",
            });
        }
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "[Adjust ad track] revenue: {0}-{1} | network: {2} | adUnit: {3}",
            revenue, "USD", info.networkName, unitId));
    }

    /// <summary>The revenue event's name by the unit that earned it; "rev" for a unit that is none of the three.</summary>
    public string EventName(string adUnitId)
    {
        if (adUnitId == m_Config.bannerID) return "rev_banner_ad";
        if (adUnitId == m_Config.interstitialID) return "rev_full_ad";
        if (adUnitId == m_Config.rewardID) return "rev_reward_ad";
        return "rev";
    }

    // ---- helpers ----

    private AdsStateData State(AdKind kind) => kind == AdKind.Interstitial ? m_FullAdsState : m_RewardAdsState;

    private string UnitId(AdKind kind) => kind == AdKind.Interstitial ? m_Config.interstitialID : m_Config.rewardID;

    private static AdsEnum Format(AdKind kind) => kind == AdKind.Interstitial ? AdsEnum.INTERSTITIAL : AdsEnum.REWARD;

    private void Answer(Action<AdsEventArgs>? callback, AdsEventArgs result) => AdsStateData.SafeInvoke(m_MainThread, callback, result);

    /// <summary>Answers the callback in a slot and empties the slot, so no caller is answered twice.</summary>
    private void AnswerOnce(ref Action<AdsEventArgs>? slot, AdsEventArgs result)
    {
        var callback = slot;
        slot = null;
        Answer(callback, result);
    }

    private static string Text(double value) => value.ToString(CultureInfo.InvariantCulture);
}
