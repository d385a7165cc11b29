using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Templates;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.ABTest;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Game.Services;

/// <summary>
/// The service settings asset: platform version filter, advert switches and ids, the Adjust app tokens,
/// the event-token table (its own asset, wired by the scene), how the local stand-ins of the analytics
/// SDKs start, the support address and privacy page. Its values are designers' data shipped in the config folder.
/// </summary>
public sealed class ServicesConfig : BaseConfig
{
    public bool isVersionByPlatform;
    public string platform = "android";
    public VersionConfig versionAndroid = new();
    public VersionConfig versionIOS = new();
    public bool IsNoAds;
    public bool IsEditorAdsLoaded;
    public AdsConfig ApplovinConfig = new();
    public AmazonConfig AmazonConfig = new();
    public IapConfig IapConfig = new();
    public PlatformConfig adjustConfig = new();
    public AdjustAnalyticEventConfig? adjustEventConfig;
    public SdkStandInConfig firebaseStandIn = new();
    public SdkStandInConfig facebookStandIn = new();
    public RemoteConfigData remoteCustomEventFirebase = new();
    public string emailSupport = string.Empty;
    public string privacyPolicy = string.Empty;
    public string firebaseSDKVersion = string.Empty;

    /// <summary>The A/B tests, oldest first; filled from the designers' test list.</summary>
    public ABTestConfig[] abTestConfigs = [];

    public VersionConfig GetPlatformVersion() => GetPlatformVersion(platform);

    public VersionConfig GetPlatformVersion(string platformName) =>
        string.Equals(platformName, "ios", StringComparison.OrdinalIgnoreCase) ? versionIOS : versionAndroid;

    /// <summary>With versions by platform, only the test the platform's version names is active.</summary>
    public void SetActiveAbByVersion()
    {
        if (!isVersionByPlatform) return;
        var abTest = GetPlatformVersion().abTest;
        foreach (var test in abTestConfigs) test.IsActive = test.KeyName == abTest;
    }

    /// <summary>
    /// The tests that application works on, in list order: those of this platform when versions go by
    /// platform, and only those whose definition is sound (the assignment logs the faults of the others).
    /// </summary>
    public List<ABTestConfig> GetListAbTestConfig()
    {
        var keys = new HashSet<string>(StringComparer.Ordinal);
        return abTestConfigs
            .Where(test => !isVersionByPlatform || test.IsPlatform(platform))
            .Where(test => test.IsValid() && keys.Add(test.KeyName))
            .ToList();
    }

    /// <summary>An app version and the A/B test that belongs to it.</summary>
    public sealed class VersionConfig
    {
        public string version = string.Empty;
        public string abTest = string.Empty;
    }

    /// <summary>One id per platform.</summary>
    public sealed class PlatformConfig
    {
        public string androidID = string.Empty;
        public string iosID = string.Empty;
    }

    /// <summary>A switch of the remote configuration store, with the value used in tests.</summary>
    public sealed class RemoteConfigData
    {
        public string keyName = string.Empty;
        public string remoteKeyAndroid = string.Empty;
        public string remoteKeyIOS = string.Empty;
        public string testValue = string.Empty;
    }
}
