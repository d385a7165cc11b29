namespace StyleDuel.Game.Services.Ads;

/// <summary>
/// The advert mediation SDK as the advert module and the terms gate use it. Its events may come from a
/// thread of its own, so whoever subscribes moves the work to the main thread before touching state.
/// </summary>
public interface IMediationSdk
{
    event Action? SdkInitialized;
    event Action<AdKind, string>? AdLoaded;
    event Action<AdKind, string, AdErrorCode>? AdLoadFailed;
    event Action<AdKind, string, AdErrorCode>? AdDisplayFailed;
    event Action<AdKind, string>? AdHidden;
    event Action<string>? AdReceivedReward;
    event Action<AdKind, string>? AdClicked;
    event Action<AdInfo>? AdRevenuePaid;

    ConsentDialogState ConsentDialogState { get; }

    /// <summary>The player's country as the SDK's configuration gives it.</summary>
    string CountryCode { get; }

    /// <summary>Screen pixels per density-independent pixel.</summary>
    float ScreenDensity { get; }

    void SetSdkKey(string sdkKey);

    void SetVerboseLogging(bool isOn);

    /// <summary>Starts the SDK; <see cref="SdkInitialized"/> follows later.</summary>
    void InitializeSdk();

    void SetHasUserConsent(bool hasUserConsent);

    /// <summary>A value for the next load of the unit, such as a pre-bid answer.</summary>
    void SetLocalExtraParameter(AdKind kind, string adUnitId, string key, object? value);

    void CreateBanner(string adUnitId, bool isTop);

    void SetBannerBackgroundColor(string adUnitId, Color color);

    void ShowBanner(string adUnitId);

    void HideBanner(string adUnitId);

    /// <summary>The adaptive banner height, in density-independent pixels, for a width (-1: the whole screen).</summary>
    float GetAdaptiveBannerHeight(float width);

    void LoadAd(AdKind kind, string adUnitId);

    bool IsAdReady(AdKind kind, string adUnitId);

    void ShowAd(AdKind kind, string adUnitId);
}
