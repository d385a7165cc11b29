using System.Collections;

namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// The advert network of this desktop, behind the mediation SDK's contract: it starts after a delay,
/// fills loads after a delay at its fill rate (never offline), plays full-screen adverts with a
/// countdown, grants a rewarded advert's reward only when it played to the end, shows a banner strip,
/// and pays a small revenue per impression. Every answer is an event raised later, on a frame of its
/// own, never inside the call that asked. Scripted answers (fill, fail, watched, skip, amounts) are
/// used first, in order; with nobody at the window an advert without a scripted answer is watched.
/// </summary>
public sealed class DesktopAdNetwork : Behaviour, IMediationSdk
{
    public const string NETWORK_NAME = "StyleDuel House";

    private readonly Random m_Random = new();
    private readonly List<(AdKind kind, string adUnitId)> m_LoadRequests = new();
    private readonly Dictionary<(AdKind kind, string adUnitId, string key), object?> m_Extras = new();
    private readonly Dictionary<AdKind, string> m_Ready = new();
    private readonly HashSet<AdKind> m_Loading = new();
    private DesktopAdNetworkConfig? m_Config;
    private string m_SdkKey = string.Empty;
    private bool m_IsBannerLoaded;
    private bool m_IsBannerPaid;
    // A banner may be asked to show before its creation has finished; it shows once it has loaded.
    private string? m_ShownBannerUnitId;

    public event Action? SdkInitialized;
    public event Action<AdKind, string>? AdLoaded;
    public event Action<AdKind, string, AdErrorCode>? AdLoadFailed;
    public event Action<AdKind, string, AdErrorCode>? AdDisplayFailed;
    public event Action<AdKind, string>? AdHidden;
    public event Action<string>? AdReceivedReward;
    public event Action<AdKind, string>? AdClicked;
    public event Action<AdInfo>? AdRevenuePaid;

    /// <summary>The settings; read from the data folder on first use unless set before.</summary>
    public DesktopAdNetworkConfig Config
    {
        get => m_Config ??= DesktopAdNetworkConfig.Load(AppServices.DataFolder);
        set => m_Config = value.Checked();
    }

    /// <summary>
    /// Whether a player sits at the window: unscripted adverts then wait for the close button. A run that
    /// records its outward actions has no desktop, so nobody is there.
    /// </summary>
    public bool HasPlayer { get; set; } = !AppServices.RecordsActions;

    public bool IsInitialized { get; private set; }

    public ConsentDialogState ConsentDialogState => !IsInitialized ? ConsentDialogState.Unknown
        : Config.isConsentRulesApply ? ConsentDialogState.Applies : ConsentDialogState.DoesNotApply;

    public string CountryCode => Config.countryCode;

    public float ScreenDensity => AppServices.ScreenDpi / 160f;

    /// <summary>What the player consented to, as the game last told the SDK; null until told.</summary>
    public bool? HasUserConsent { get; private set; }

    /// <summary>Every full-screen load asked for, oldest first.</summary>
    public IReadOnlyList<(AdKind kind, string adUnitId)> LoadRequests => m_LoadRequests;

    /// <summary>The full-screen advert playing now, or null.</summary>
    public DesktopAdShow? Showing { get; private set; }

    public string? BannerUnitId { get; private set; }

    public bool IsBannerTop { get; private set; }

    /// <summary>A created banner that is shown and has loaded: the strip the window draws.</summary>
    public bool IsBannerVisible => BannerUnitId is not null && m_ShownBannerUnitId == BannerUnitId && m_IsBannerLoaded;

    /// <summary>The local extra parameter last set under <paramref name="key"/> for a unit, or null.</summary>
    public object? GetLocalExtraParameter(AdKind kind, string adUnitId, string key) =>
        m_Extras.TryGetValue((kind, adUnitId, key), out var value) ? value : null;

    public void SetSdkKey(string sdkKey) => m_SdkKey = sdkKey ?? string.Empty;

    public void SetVerboseLogging(bool isOn)
    {
        if (isOn) Log.Message("Advert network: verbose logging on");
    }

    /// <summary>Starts without ad unit ids; without an SDK key it never reports itself initialised.</summary>
    public void InitializeSdk()
    {
        if (m_SdkKey.Length == 0)
        {
            Log.Error("Advert network: started without an SDK key; it stays uninitialised");
            return;
        }
        Later(Config.initDelay, () =>
        {
            IsInitialized = true;
            SdkInitialized?.Invoke();
        });
    }

    public void SetHasUserConsent(bool hasUserConsent) => HasUserConsent = hasUserConsent;

    public void SetLocalExtraParameter(AdKind kind, string adUnitId, string key, object? value) => m_Extras[(kind, adUnitId, key)] = value;

    // ---- banner ----

    public void CreateBanner(string adUnitId, bool isTop)
    {
        BannerUnitId = adUnitId;
        IsBannerTop = isTop;
        m_IsBannerLoaded = false;
        m_IsBannerPaid = false;
        Later(Config.loadDelay, () =>
        {
            if (BannerUnitId != adUnitId) return;
            if (IsOffline)
            {
                AdLoadFailed?.Invoke(AdKind.Banner, adUnitId, AdErrorCode.NetworkError);
                return;
            }
            m_IsBannerLoaded = true;
            AdLoaded?.Invoke(AdKind.Banner, adUnitId);
            PayBannerOnce();
        });
    }

    public void SetBannerBackgroundColor(string adUnitId, Color color)
    {
    }

    public void ShowBanner(string adUnitId)
    {
        m_ShownBannerUnitId = adUnitId;
        PayBannerOnce();
    }

    public void HideBanner(string adUnitId)
    {
        if (adUnitId == m_ShownBannerUnitId) m_ShownBannerUnitId = null;
    }

    /// <summary>A tap on the banner strip.</summary>
    public void ClickBanner()
    {
        if (IsBannerVisible) AdClicked?.Invoke(AdKind.Banner, BannerUnitId!);
    }

    /// <summary>A phone's adaptive banner is 50 density-independent pixels tall at any width.</summary>
    public float GetAdaptiveBannerHeight(float width) => 50f;

    /// <summary>A banner earns once per load, when it is first seen.</summary>
    private void PayBannerOnce()
    {
        if (!IsBannerVisible || m_IsBannerPaid) return;
        m_IsBannerPaid = true;
        var unitId = BannerUnitId!;
        Later(0, () => Pay(unitId, "BANNER"));
    }

    // ---- full-screen adverts ----

    public void LoadAd(AdKind kind, string adUnitId)
    {
        if (kind == AdKind.Banner || m_Loading.Contains(kind) || Showing?.Kind == kind) return;
        m_LoadRequests.Add((kind, adUnitId));
        m_Ready.Remove(kind);
        m_Loading.Add(kind);
        Later(Config.loadDelay, () =>
        {
            m_Loading.Remove(kind);
            if (IsOffline)
            {
                AdLoadFailed?.Invoke(kind, adUnitId, AdErrorCode.NetworkError);
                return;
            }
            var scripted = Take(Config.loads);
            bool isFill = scripted is null ? m_Random.NextDouble() < Config.fillRate : scripted == DesktopAdNetworkConfig.FILL;
            if (!isFill)
            {
                AdLoadFailed?.Invoke(kind, adUnitId, AdErrorCode.NoFill);
                return;
            }
            m_Ready[kind] = adUnitId;
            AdLoaded?.Invoke(kind, adUnitId);
        });
    }

    public bool IsAdReady(AdKind kind, string adUnitId) => m_Ready.TryGetValue(kind, out var ready) && ready == adUnitId;

    public void ShowAd(AdKind kind, string adUnitId)
    {
        if (!IsAdReady(kind, adUnitId) || Showing is not null)
        {
            Later(0, () => AdDisplayFailed?.Invoke(kind, adUnitId, AdErrorCode.FullscreenAdNotReady));
            return;
        }
        m_Ready.Remove(kind);
        var scripted = Take(Config.shows) ?? (HasPlayer ? string.Empty : DesktopAdNetworkConfig.WATCHED);
        if (scripted == DesktopAdNetworkConfig.FAIL)
        {
            Later(0, () => AdDisplayFailed?.Invoke(kind, adUnitId, AdErrorCode.Unspecified));
            return;
        }
        var seconds = kind == AdKind.Rewarded ? Config.rewardSeconds : Config.interstitialSeconds;
        Showing = new DesktopAdShow(kind, adUnitId, seconds, scripted);
        Later(0, () => Pay(adUnitId, kind == AdKind.Rewarded ? "REWARDED" : "INTER"));
    }

    /// <summary>The player's close: ends the advert when it can be closed; a rewarded advert closed before its reward is a skip.</summary>
    public void CloseAd()
    {
        var show = Showing;
        if (show is null || !show.CanClose) return;
        Showing = null;
        AdHidden?.Invoke(show.Kind, show.AdUnitId);
    }

    /// <summary>Counts the playing advert down in real time; with nobody at the window it plays its scripted answer out.</summary>
    protected override void OnFrame()
    {
        var show = Showing;
        if (show is null) return;
        show.Elapsed += World.Time.UnscaledDeltaTime;
        bool isScripted = show.Scripted is DesktopAdNetworkConfig.WATCHED or DesktopAdNetworkConfig.SKIP;
        // A scripted skip of a rewarded advert always closes it before its reward is earned.
        if (show.Scripted == DesktopAdNetworkConfig.SKIP && show.Kind == AdKind.Rewarded && show.Elapsed >= MathF.Min(Config.skipSeconds, show.Seconds))
        {
            CloseAd();
            return;
        }
        if (show.Kind == AdKind.Rewarded && !show.IsRewardEarned && show.Elapsed >= show.Seconds)
        {
            show.IsRewardEarned = true;
            AdReceivedReward?.Invoke(show.AdUnitId);
        }
        if (isScripted && show.CanClose && (show.Kind == AdKind.Interstitial || show.IsRewardEarned)) CloseAd();
    }

    // ---- helpers ----

    private static bool IsOffline => AppServices.Reachability == InternetReachability.NotReachable;

    private void Pay(string adUnitId, string format)
    {
        var amount = Config.revenues.Count > 0 ? TakeAmount() : Config.revenue;
        AdRevenuePaid?.Invoke(new AdInfo(adUnitId, NETWORK_NAME, string.Empty, format, amount));
    }

    private double TakeAmount()
    {
        var amount = Config.revenues[0];
        Config.revenues.RemoveAt(0);
        return amount;
    }

    private static string? Take(List<string> script)
    {
        if (script.Count == 0) return null;
        var next = script[0];
        script.RemoveAt(0);
        return next;
    }

    /// <summary>Runs <paramref name="answer"/> after <paramref name="seconds"/> of real time, and never before the next frame.</summary>
    private void Later(float seconds, Action answer) => StartRoutine(After(seconds, answer));

    private static IEnumerator After(float seconds, Action answer)
    {
        if (seconds > 0) yield return new WaitRealSeconds(seconds);
        else yield return null;
        answer();
    }
}
