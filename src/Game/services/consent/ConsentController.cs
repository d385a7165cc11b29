using System.Collections;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Services.Ads;

namespace StyleDuel.Game.Services.Consent;

/// <summary>
/// The terms gate before the game wakes: an overlay with a spinner while the answer is pending, then
/// either nothing (the terms were accepted before, or consent rules do not apply) or the terms panel
/// with the privacy link and Accept. The game starts only when the gate is settled. An advert SDK that
/// does not answer within <see cref="SDK_TIME_OUT"/> seconds is not waited for: the panel shows.
/// </summary>
public sealed class ConsentController : Behaviour, IConsentPanel
{
    public const float SDK_TIME_OUT = 10f;
    public const float SPINNER_DEGREES_PER_SECOND = 150f;
    public const string PRIVACY_POLICY_URL = "https://styleduel.app/privacy";

    public SceneObject? canvasConsent;
    public SceneObject? loadingObj;
    public SceneObject? panelConsent;
    public Button? btnConsentURL;
    public Button? btnAccept;

    /// <summary>The privacy page the panel's link opens.</summary>
    public string privacyPolicyUrl = PRIVACY_POLICY_URL;

    /// <summary>The advert SDK the terms are asked of; without one only the stored acceptance answers.</summary>
    public IMediationSdk? mediationSdk;

    private readonly MainThreadQueue m_MainThread = new();
    private IConsentService? m_ConsentService;
    private Action? m_OnGetDone;
    private bool m_IsAnswered;

    public IConsentService? ConsentService => m_ConsentService;

    public void StartGetConsent(ServicesConfig config, Action onGetDone)
    {
        m_OnGetDone = onGetDone;
        m_IsAnswered = false;
        canvasConsent?.SetActive(true);
        loadingObj?.SetActive(true);
        panelConsent?.SetActive(false);
        if (AppServices.IsDevelopment || mediationSdk is null)
        {
            m_ConsentService = new ConsentMock(KeyValueStore.Shared);
        }
        else
        {
            var module = new ApplovinConsentModule(mediationSdk, KeyValueStore.Shared, m_MainThread);
            module.Init(config.ApplovinConfig);
            m_ConsentService = module;
        }
        StartRoutine(EndWaitAfterTimeOut());
        m_ConsentService.CheckConsent(OnConsentState);
    }

    /// <summary>Answers arrive once: a late SDK answer after the time-out, or a second tap, changes nothing.</summary>
    private void OnConsentState(bool isAccept)
    {
        if (m_IsAnswered) return;
        m_IsAnswered = true;
        if (isAccept)
        {
            Finish();
            return;
        }
        panelConsent?.SetActive(true);
        loadingObj?.SetActive(false);
        btnConsentURL?.OnClick.SetListener(() => AppServices.OpenUrl(privacyPolicyUrl));
        btnAccept?.OnClick.SetListener(() =>
        {
            if (m_OnGetDone is null) return;
            m_ConsentService!.SetAcceptConsent();
            Finish();
        });
    }

    private void Finish()
    {
        canvasConsent?.SetActive(false);
        var done = m_OnGetDone;
        m_OnGetDone = null;
        done?.Invoke();
    }

    private IEnumerator EndWaitAfterTimeOut()
    {
        yield return new WaitRealSeconds(SDK_TIME_OUT);
        if (m_IsAnswered) yield break;
        Log.Warning("Consent: the advert SDK gave no answer within " + SDK_TIME_OUT + " s; showing the terms");
        OnConsentState(false);
    }

    /// <summary>Hands on the SDK's answer, and turns the spinner while the overlay is up.</summary>
    protected override void OnFrame()
    {
        m_MainThread.Drain();
        if (loadingObj is { ActiveInHierarchy: true } spinner && canvasConsent is not { ActiveSelf: false })
            spinner.Transform.LocalRotation += SPINNER_DEGREES_PER_SECOND * World.Time.UnscaledDeltaTime;
    }
}
