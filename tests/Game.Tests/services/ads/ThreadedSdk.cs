/*
 * Stands in for the mediation SDK where a test needs to choose the moment and the thread of a
 * callback. Only the initialization and revenue events keep their subscribers, and the two Raise
 * methods fire them. Commands do nothing and queries give fixed answers, so no call made on this
 * object leads to an event by itself.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Game.Tests.services.ads;

/// <summary>A mediation SDK that raises its events only when the test says so, from whichever thread the test is on.</summary>
internal sealed class ThreadedSdk : IMediationSdk
{
    public event Action? SdkInitialized;
    /// <summary>
    /// Empty accessors throw the handler away, so this event can't be raised; a test that needs it
    /// must first turn it into a field-like event such as AdRevenuePaid.
    /// </summary>
    public event Action<AdKind, string>? AdLoaded { add { } remove { } }
    public event Action<AdKind, string, AdErrorCode>? AdLoadFailed { add { } remove { } }
    public event Action<AdKind, string, AdErrorCode>? AdDisplayFailed { add { } remove { } }
    public event Action<AdKind, string>? AdHidden { add { } remove { } }
    public event Action<string>? AdReceivedReward { add { } remove { } }
    public event Action<AdKind, string>? AdClicked { add { } remove { } }
    public event Action<AdInfo>? AdRevenuePaid;

    public ConsentDialogState ConsentDialogState => ConsentDialogState.Unknown;
    public string CountryCode => "US";
    public float ScreenDensity => 1f;

    /// <summary>
    /// Handlers run synchronously on the caller's thread, and without a subscriber the call does
    /// nothing.
    /// </summary>
    public void RaiseInitialized() => SdkInitialized?.Invoke();

    public void RaiseRevenue(AdInfo info) => AdRevenuePaid?.Invoke(info);

    public void SetSdkKey(string sdkKey) { }
    public void SetVerboseLogging(bool isOn) { }
    public void InitializeSdk() { }
    public void SetHasUserConsent(bool hasUserConsent) { }
    public void SetLocalExtraParameter(AdKind kind, string adUnitId, string key, object? value) { }
    public void CreateBanner(string adUnitId, bool isTop) { }
    public void SetBannerBackgroundColor(string adUnitId, Color color) { }
    public void ShowBanner(string adUnitId) { }
    public void HideBanner(string adUnitId) { }
    public float GetAdaptiveBannerHeight(float width) => 50f;
    public void LoadAd(AdKind kind, string adUnitId) { }
    public bool IsAdReady(AdKind kind, string adUnitId) => false;
    public void ShowAd(AdKind kind, string adUnitId) { }
}
