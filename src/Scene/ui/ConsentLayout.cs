/*
 * Builds the terms canvas and returns its ConsentController with the spinner, the panel and both
 * buttons already in its fields. The gate is left in its waiting state, spinner showing and panel
 * hidden, so moving on to the terms is up to whoever drives the controller. Its sort order of 90
 * is above the 80 of the consent form and the 50 of the effects canvas.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Services.Consent;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The terms gate before the game starts: a shade over the whole view with a turning spinner while the
/// answer is pending, then the terms panel with the privacy link and Accept.
/// </summary>
public static class ConsentLayout
{
    public const int SORT_ORDER = 90;
    public const string TERMS =
        "Welcome to Style Duel! Before you play, please read and accept our Terms of Use and Privacy Policy. " +
        "They say how the game and its advert partners use your data.";

    public static ConsentController Build(UIArt art)
    {
        var root = OverlayCanvas.Build("CanvasConsent", SORT_ORDER, isTakesPointer: true);
        var gate = root.SceneObject.AddComponent<ConsentController>();
        gate.canvasConsent = root.SceneObject;
        var backdrop = UIKit.Picture("Backdrop", root, art.Load("Resources/Background/glam1"), UIPalette.Lilac);
        // The picture is stretched to the view's own shape, so keeping its proportions could leave
        // uncovered strips at two edges. It and the shade hang from the root, not the safe area,
        // for the same full cover.
        backdrop.PreserveAspect = false;
        UIKit.Stretch(UIKit.RectOf(backdrop));
        UIKit.Stretch(UIKit.RectOf(UIKit.Fill("Shade", root, UIPalette.Shade)));
        var safe = OverlayCanvas.SafeArea(root);

        var spinner = UIKit.Icon("Loading", safe, art, "Icons/sparkle", 180f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(spinner), 0f, 0f, 180f, 180f);
        gate.loadingObj = spinner.SceneObject;

        var panel = OverlayCanvas.TextPanel(safe, art, "PanelConsent", "Terms of Use", TERMS, 46f, 1080f);
        gate.panelConsent = panel.SceneObject;

        gate.btnConsentURL = UIKit.Button("BtnPrivacy", panel.Transform, art, ButtonColour.Secondary, "Privacy Policy", 48f);
        UIKit.PlaceBottom(UIKit.RectOf(gate.btnConsentURL), 0f, 300f, 600f, 150f);
        gate.btnAccept = UIKit.Button("BtnAccept", panel.Transform, art, ButtonColour.Green, "Accept");
        UIKit.PlaceBottom(UIKit.RectOf(gate.btnAccept), 0f, 100f, 600f, 180f);
        panel.SceneObject.SetActive(false);
        return gate;
    }
}
