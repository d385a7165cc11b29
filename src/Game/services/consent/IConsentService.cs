using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Consent;

/// <summary>Whether the player has accepted the terms, and where that acceptance is kept.</summary>
public interface IConsentService
{
    void CheckConsent(Action<bool> onConsentState);

    bool IsHaveConsent();

    void SetAcceptConsent();
}
