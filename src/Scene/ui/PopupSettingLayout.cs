/*
 * Stacks the settings buttons down from the top of the shared popup's body and returns the popup
 * inactive, with its button fields set.
 */
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The settings popup: rate us, feedback and the privacy page, and below them the quit button a match shows.</summary>
public static class PopupSettingLayout
{
    /// <summary>
    /// Step between row tops: a 150-unit button and a 25-unit gap.
    /// </summary>
    public const float ROW = 175f;

    public static PopupSetting Build(Transform parent, UIArt art)
    {
        var popup = PopupLayout.Build<PopupSetting>(parent, art, "Settings", 860f, 1000f);
        var body = PopupLayout.Body(popup);
        popup.btnEnjoyUs = Row(body, art, "BtnEnjoyUs", ButtonColour.Primary, "Rate Us", 0);
        popup.btnFeedback = Row(body, art, "BtnFeedback", ButtonColour.Secondary, "Feedback", 1);
        popup.btnPrivacy = Row(body, art, "BtnPrivacy", ButtonColour.Secondary, "Privacy Policy", 2);
        popup.btnQuit = Row(body, art, "BtnQuit", ButtonColour.Green, "Quit Match", 3);
        // As the last row, it leaves no hole between the others while hidden.
        popup.btnQuit.SceneObject.SetActive(false);
        return popup;
    }

    private static Button Row(Transform body, UIArt art, string name, ButtonColour colour, string caption, int row)
    {
        var button = UIKit.Button(name, body, art, colour, caption);
        // Row 3 runs from 545 to 695, inside the body's 760 units (1000 less 240); a fifth row
        // would need a taller panel.
        UIKit.Place(UIKit.RectOf(button), 0f, 20f + row * ROW, 620f, 150f);
        return button;
    }
}
