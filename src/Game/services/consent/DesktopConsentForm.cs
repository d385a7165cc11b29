/*
 * Shows the form and turns its three buttons into a single answer for the caller: true for
 * consent, false for decline, null for close.
 */
using StyleDuel.Engine.UI;

namespace StyleDuel.Game.Services.Consent;

/// <summary>The desktop consent platform's local form: consent, do not consent, or close it without an answer.</summary>
public sealed class DesktopConsentForm : Behaviour, IConsentFormView
{
    public SceneObject? form;
    public Button? btnConsent;
    public Button? btnDecline;
    public Button? btnClose;

    public void Present(Action<bool?> onAnswer)
    {
        var pending = onAnswer;
        void Answer(bool? answer)
        {
            if (pending is null) return;
            var done = pending;
            // Cleared before the callback runs, so a second tap on any button finds null and
            // returns.
            pending = null;
            form?.SetActive(false);
            done(answer);
        }
        btnConsent?.OnClick.SetListener(() => Answer(true));
        btnDecline?.OnClick.SetListener(() => Answer(false));
        btnClose?.OnClick.SetListener(() => Answer(null));
        form?.SetActive(true);
    }
}
