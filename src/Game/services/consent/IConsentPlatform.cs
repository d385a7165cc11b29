namespace StyleDuel.Game.Services.Consent;

/// <summary>
/// The consent platform of the second consent stage: it learns whether a consent form is needed, loads
/// and shows it, and keeps the player's answer. Errors are answered as text, success as null.
/// </summary>
public interface IConsentPlatform
{
    ConsentStatus ConsentStatus { get; }

    bool IsConsentFormAvailable { get; }

    /// <summary>True only when the player gave consent on the form; false when declined or never asked.</summary>
    bool IsConsentGiven { get; }

    void RequestConsentInfoUpdate(ConsentRequestParameters request, Action<string?> onUpdated);

    void LoadForm(Action<string?> onLoaded);

    /// <summary>Shows the form when it is required; the callback runs when it is answered or dismissed.</summary>
    void ShowForm(Action<string?> onDismissed);
}
