/*
 * Builds the consent dialog in code: a canvas of its own at sort order 80, a text panel with two
 * answer buttons and a close button, and the DesktopConsentForm component that holds them. Build
 * makes the parts, places them and stores them in the component's fields; it handles no tap and
 * records no answer itself.
 */
using StyleDuel.Engine.UI;
using StyleDuel.Game.Services.Consent;

namespace StyleDuel.Scene.UI;

/// <summary>The desktop consent platform's local form: what the data is used for, consent or not, and a close button that answers nothing.</summary>
public static class ConsentFormLayout
{
    public const int SORT_ORDER = 80;
    public const string TEXT =
        "Style Duel and its partners would like to use data from this device to show adverts that suit you, " +
        "to measure them and to understand how the game is played. Do you consent?";

    public static DesktopConsentForm Build(UIArt art)
    {
        var (root, form, safe) = OverlayCanvas.Form("ConsentFormCanvas", SORT_ORDER);
        var view = root.SceneObject.AddComponent<DesktopConsentForm>();
        view.form = form;

        var panel = OverlayCanvas.TextPanel(safe, art, "Panel", "Your Data", TEXT, 44f, 1100f);
        view.btnConsent = UIKit.Button("BtnConsent", panel.Transform, art, ButtonColour.Green, "Consent");
        // Placed 190 units above the decline button, more than either button's height, so the two
        // can't overlap.
        UIKit.PlaceBottom(UIKit.RectOf(view.btnConsent), 0f, 290f, 600f, 170f);
        view.btnDecline = UIKit.Button("BtnDecline", panel.Transform, art, ButtonColour.Secondary, "Do not consent", 48f);
        UIKit.PlaceBottom(UIKit.RectOf(view.btnDecline), 0f, 100f, 600f, 150f);
        view.btnClose = PopupLayout.CloseButton(panel.Transform, art);
        return view;
    }
}
