using System.Collections;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Services.Ads;
using StyleDuel.Game.Services.Analytics;
using StyleDuel.Game.Services.Consent;

namespace StyleDuel.Game.Services;

/// <summary>
/// The hub's consent-platform stage: ask the platform whether a form is needed, show it when it is,
/// and only once that is settled start attribution, the social SDK and the real advert module, each
/// told what the player chose.
/// </summary>
public sealed partial class ServicesController
{
    public const string CMP_DEVICE_HASHED_ID = "CMP_DEVICE_HASHED_ID";

    /// <summary>Scene setting: the consent platform; the desktop one, with the data folder's settings, when none is set.</summary>
    public IConsentPlatform? consentPlatform;

    /// <summary>Scene setting: the window's consent form that the desktop consent platform shows.</summary>
    public IConsentFormView? consentFormView;

    /// <summary>Scene setting: the advert network behind the advert module; one is added to the hub's object when none is set.</summary>
    public DesktopAdNetwork? adNetwork;

    /// <summary>
    /// Whether the player's consent allows data sharing and tracking: given on the consent form, or not
    /// needed where the rules do not apply. Declined, dismissed or unknown (a platform error) is no.
    /// False until the consent-platform stage settles.
    /// </summary>
    public bool IsAcceptConsent { get; private set; }

    /// <summary>True once the consent-platform stage has settled and the SDKs were started.</summary>
    public bool IsConsentSettled { get; private set; }

    private IConsentPlatform ConsentPlatform =>
        consentPlatform ??= new DesktopConsentPlatform(KeyValueStore.Shared, m_MainThread, DesktopConsentPlatformConfig.Load(AppServices.DataFolder))
        {
            FormView = consentFormView,
        };

    private DesktopAdNetwork AdNetwork => adNetwork ??= SceneObject.AddComponent<DesktopAdNetwork>();

    private void RequestCMP()
    {
        var testId = KeyValueStore.Shared.GetString(CMP_DEVICE_HASHED_ID, string.Empty);
        Log.Warning("CMP Test Id:" + testId);
        var request = new ConsentRequestParameters { tagForUnderAgeOfConsent = false };
        if (!string.IsNullOrWhiteSpace(testId))
        {
            Log.Warning("Enable CMP Test");
            request.debugGeography = DebugGeography.EEA;
            request.testDeviceHashedIds = [testId];
        }
        m_CheckConsentStatus = StartRoutine(WaitConsentSettled());
        ConsentPlatform.RequestConsentInfoUpdate(request, OnConsentInfoUpdated);
    }

    private IEnumerator WaitConsentSettled()
    {
        yield return new WaitUntil(() => m_IsCMPDontShow || ConsentPlatform.ConsentStatus == ConsentStatus.Obtained);
        m_CheckConsentStatus = null;
        RequestATT();
    }

    private void OnConsentInfoUpdated(string? error)
    {
        if (error is not null)
        {
            Log.Warning("CMP: " + error);
            m_IsCMPDontShow = true;
            return;
        }
        if (ConsentPlatform.IsConsentFormAvailable) LoadForm();
        else m_IsCMPDontShow = true;
    }

    private void LoadForm() => ConsentPlatform.LoadForm(loadError =>
    {
        if (loadError is not null)
        {
            Log.Warning("CMP: " + loadError);
            m_IsCMPDontShow = true;
            return;
        }
        if (ConsentPlatform.ConsentStatus != ConsentStatus.Required)
        {
            m_IsCMPDontShow = true;
            return;
        }
        ConsentPlatform.ShowForm(showError =>
        {
            if (showError is not null) Log.Warning("CMP: " + showError);
            // A form dismissed without an answer leaves the status required; the game goes on without consent.
            m_IsCMPDontShow = true;
        });
    });

    private void RequestATT() => InitSDKAfterATT(true);

    private void InitSDKAfterATT(bool isHaveIDFA)
    {
        var status = ConsentPlatform.ConsentStatus;
        IsAcceptConsent = status == ConsentStatus.NotRequired || (status == ConsentStatus.Obtained && ConsentPlatform.IsConsentGiven);
        IsConsentSettled = true;
        Log.Message("Consent settled: " + status + (IsAcceptConsent ? ", data sharing allowed" : ", no data sharing"));
        m_AdjustAnalytic?.InitAdjust(config.adjustConfig.androidID, config.adjustConfig.iosID, IsAcceptConsent);
        m_SetUpFacebook = new SetUpFacebookModule(m_FacebookSdk!, this, m_MainThread);
        m_SetUpFacebook.Init(_ =>
        {
            m_FacebookSdk!.SetAdvertiserTracking(IsAcceptConsent);
            RaiseInitEvent(EventList.Service.FACEBOOK_LOADED);
        });
        InitAdsAfterGDPR(IsAcceptConsent, IsAcceptConsent);
    }

    /// <summary>The real advert module, told the player's consent; in a development run the loaded mock instead.</summary>
    private void InitAdsAfterGDPR(bool isAcceptConsent, bool isAlowAppTracking)
    {
        if (AppServices.IsDevelopment)
        {
            m_Ads = new AdsMock(config.IsEditorAdsLoaded, m_MainThread);
            RaiseInitEvent(EventList.Service.INIT_AD_DONE);
            return;
        }
        var network = AdNetwork;
        var module = new ApplovinModule(network, new DesktopPreBidder(network), m_MainThread, KeyValueStore.Shared);
        module.Init(config.ApplovinConfig, config.AmazonConfig, isAcceptConsent, true, isReady =>
        {
            if (isReady) RaiseInitEvent(EventList.Service.INIT_AD_DONE);
        }, PushEvent);
        module.onAdRevenueAction = OnAdRevenue;
        m_Ads = module;
        Log.Message("Ads:" + module);
        module.SetOnClick(AdsEnum.BANNER_BOTTOM, () => PushEvent("click_banner_ads", 1f, null));
        RequestUserIdfa();
    }
}
