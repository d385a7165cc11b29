/*
 * Builds the make-up offer on the shared popup frame and returns it still asleep, with its button
 * field already set for whoever wakes it.
 */
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The make-up offer: a sparkle, the offer, and the button that takes it.</summary>
public static class PopupMakeupLayout
{
    public static PopupMakeup Build(Transform parent, UIArt art)
    {
        var popup = PopupLayout.Build<PopupMakeup>(parent, art, "Makeup", 860f, 820f);
        var body = PopupLayout.Body(popup);
        var sparkle = UIKit.Icon("Sparkle", body, art, "Icons/sparkle", 120f, UIPalette.Gold);
        UIKit.Place(UIKit.RectOf(sparkle), 0f, 0f, 120f, 120f);
        // Starts 10 units under the 120-unit sparkle, both being measured from the body's top.
        PopupLayout.Message(body, "Your look is missing makeup!\nGo to the makeup table?", 130f, 200f);
        popup.btnGoMakeup = PopupLayout.Action(body, art, "BtnGoMakeup", ButtonColour.Primary, "Let's Go", 20f);
        return popup;
    }
}
