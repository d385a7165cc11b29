using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Consent;

/// <summary>The consent service without an advert SDK to ask: the stored acceptance alone answers.</summary>
public sealed class ConsentMock : IConsentService
{
    public const string IS_ACCEPT_CONSENT = "IS_ACCEPT_CONSENT";

    private readonly KeyValueStore m_Store;

    public ConsentMock() : this(KeyValueStore.Shared) { }

    public ConsentMock(KeyValueStore store) => m_Store = store;

    public void CheckConsent(Action<bool> onConsentState) => onConsentState(IsHaveConsent());

    public bool IsHaveConsent() => m_Store.HasKey(IS_ACCEPT_CONSENT);

    /// <summary>Flushed at once, so an acceptance survives a crash right after the tap.</summary>
    public void SetAcceptConsent()
    {
        m_Store.SetInt(IS_ACCEPT_CONSENT, 1);
        m_Store.Flush();
    }
}
