namespace StyleDuel.Game.Services.Consent;

/// <summary>
/// The consent platform of this desktop. A device counts as inside the rules' region only as a test
/// device (the request's debug geography with a test device id); there the form is required until the
/// player answers it, and the answer is kept in the platform store, so later starts do not ask again.
/// Elsewhere no form is needed. The form is the window's local form, or, with nobody at the window, the
/// scripted answer. Every answer arrives through the main-thread queue, never inside the call.
/// </summary>
public sealed class DesktopConsentPlatform : IConsentPlatform
{
    public const string CMP_CONSENT_STATUS = "CMP_CONSENT_STATUS";
    public const string CMP_CONSENT_GIVEN = "CMP_CONSENT_GIVEN";

    private readonly KeyValueStore m_Store;
    private readonly MainThreadQueue m_MainThread;
    private readonly DesktopConsentPlatformConfig m_Config;

    public DesktopConsentPlatform(KeyValueStore store, MainThreadQueue mainThread, DesktopConsentPlatformConfig config)
    {
        m_Store = store;
        m_MainThread = mainThread;
        m_Config = config;
    }

    /// <summary>The window's form. A run that records its outward actions has no desktop and nobody to ask, so the scripted answer decides there.</summary>
    public IConsentFormView? FormView { get; set; }

    public ConsentStatus ConsentStatus { get; private set; } = ConsentStatus.Unknown;

    public bool IsConsentFormAvailable { get; private set; }

    public bool IsConsentGiven => ConsentStatus == ConsentStatus.Obtained && m_Store.GetInt(CMP_CONSENT_GIVEN) == 1;

    /// <summary>Only an answer the player gave is kept; any other stored status counts as none.</summary>
    private bool IsAnswerStored => m_Store.GetInt(CMP_CONSENT_STATUS) == (int)ConsentStatus.Obtained;

    public void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<string?> onUpdated) => m_MainThread.Post(() =>
    {
        if (m_Config.isUpdateError)
        {
            onUpdated("Consent information update failed");
            return;
        }
        bool isInRegion = request.debugGeography == DebugGeography.EEA && request.testDeviceHashedIds.Any(id => !string.IsNullOrWhiteSpace(id));
        ConsentStatus = IsAnswerStored ? ConsentStatus.Obtained : isInRegion ? ConsentStatus.Required : ConsentStatus.NotRequired;
        IsConsentFormAvailable = isInRegion;
        onUpdated(null);
    });

    public void LoadForm(Action<string?> onLoaded) => m_MainThread.Post(() => onLoaded(m_Config.isFormError ? "Consent form failed to load" : null));

    public void ShowForm(Action<string?> onDismissed)
    {
        if (ConsentStatus != ConsentStatus.Required)
        {
            m_MainThread.Post(() => onDismissed(null));
            return;
        }
        var scripted = m_Config.formAnswer;
        if (scripted.Length == 0 && !AppServices.RecordsActions && FormView is { } view)
        {
            view.Present(answer => m_MainThread.Post(() => Settle(answer, onDismissed)));
            return;
        }
        m_MainThread.Post(() =>
        {
            switch (scripted)
            {
                case DesktopConsentPlatformConfig.ERROR:
                    onDismissed("Consent form failed to show");
                    break;
                case DesktopConsentPlatformConfig.CONSENT:
                    Settle(true, onDismissed);
                    break;
                case DesktopConsentPlatformConfig.DECLINE:
                    Settle(false, onDismissed);
                    break;
                default:
                    Settle(null, onDismissed);
                    break;
            }
        });
    }

    /// <summary>An answer is kept and settles the status; a dismissal leaves the form required.</summary>
    private void Settle(bool? answer, Action<string?> onDismissed)
    {
        if (answer is { } isConsent)
        {
            ConsentStatus = ConsentStatus.Obtained;
            m_Store.SetInt(CMP_CONSENT_STATUS, (int)ConsentStatus.Obtained);
            m_Store.SetInt(CMP_CONSENT_GIVEN, isConsent ? 1 : 0);
            m_Store.Flush();
        }
        onDismissed(null);
    }
}
