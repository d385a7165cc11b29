namespace StyleDuel.Game.Services.Consent;

/// <summary>The local consent form in the window; it answers true (consent), false (declined) or null (dismissed).</summary>
public interface IConsentFormView
{
    void Present(Action<bool?> onAnswer);
}
