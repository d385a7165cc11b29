using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Game.Services.Consent;

/// <summary>
/// The terms answer on devices: the stored acceptance, or else the advert SDK's word on whether consent
/// rules apply to the player. "Rules do not apply" lets the game start but is not the player's
/// acceptance: it is kept under its own marker, and the SDK is asked again at the next start, so the
/// terms return once the rules apply. The SDK answers from its own thread; the answer is handed on
/// through the queue the terms gate drains.
/// </summary>
public sealed class ApplovinConsentModule : IConsentService
{
    public const string IS_ACCEPT_CONSENT = ConsentMock.IS_ACCEPT_CONSENT;
    public const string IS_CONSENT_NOT_APPLY = "IS_CONSENT_NOT_APPLY";

    public AdsConfig m_ApplovinConfig = new();

    private readonly IMediationSdk m_Sdk;
    private readonly KeyValueStore m_Store;
    private readonly MainThreadQueue m_MainThread;
    // The acceptance itself is kept exactly as the editor's service keeps it.
    private readonly ConsentMock m_Stored;
    private Action<bool>? m_OnConsentState;

    public ApplovinConsentModule(IMediationSdk sdk, KeyValueStore store, MainThreadQueue mainThread)
    {
        m_Sdk = sdk;
        m_Store = store;
        m_MainThread = mainThread;
        m_Stored = new ConsentMock(store);
    }

    public void Init(AdsConfig adsConfig) => m_ApplovinConfig = adsConfig;

    public void CheckConsent(Action<bool> onConsentState)
    {
        if (IsHaveConsent())
        {
            onConsentState(true);
            return;
        }
        var platform = m_ApplovinConfig.Current;
        platform.appID = (platform.appID ?? string.Empty).Trim();
        if (platform.appID.Length == 0)
        {
            Log.Error("Applovin ID null, cannot init SDK for Consent");
            onConsentState(false);
            return;
        }
        m_OnConsentState = onConsentState;
        m_Sdk.SetSdkKey(platform.appID);
        m_Sdk.SdkInitialized += OnSdkInitializedEvent;
        m_Sdk.InitializeSdk();
    }

    public bool IsHaveConsent() => m_Stored.IsHaveConsent();

    public void SetAcceptConsent() => m_Stored.SetAcceptConsent();

    private void OnSdkInitializedEvent() => m_MainThread.Post(OnSdkInitialized);

    private void OnSdkInitialized()
    {
        m_Sdk.SdkInitialized -= OnSdkInitializedEvent;
        var answer = m_OnConsentState;
        m_OnConsentState = null;
        if (answer is null) return;
        bool isNotApply = m_Sdk.ConsentDialogState == ConsentDialogState.DoesNotApply;
        if (isNotApply) m_Store.SetInt(IS_CONSENT_NOT_APPLY, 1);
        else m_Store.DeleteKey(IS_CONSENT_NOT_APPLY);
        m_Store.Flush();
        answer(isNotApply);
    }
}
