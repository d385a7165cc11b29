/*
 * Fills the shared popup frame from both ends, stars and question down from the body's top,
 * answers up from its bottom, and returns it still inactive.
 */
using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The rate-us popup: five stars, the question, and the two answers.</summary>
public static class PopupRateUsLayout
{
    public const float STAR = 110f;

    public static PopupRateUs Build(Transform parent, UIArt art)
    {
        var popup = PopupLayout.Build<PopupRateUs>(parent, art, "Rate Us", 860f, 980f);
        var body = PopupLayout.Body(popup);
        for (int i = 0; i < 5; i++)
        {
            var star = UIKit.Icon("Star" + i.ToString(CultureInfo.InvariantCulture), body, art, "Icons/star", STAR, UIPalette.Gold);
            // Index 2 is the centre: with a step of 130, the stars stand at -260, -130, 0, 130 and
            // 260.
            UIKit.Place(UIKit.RectOf(star), (i - 2) * (STAR + 20f), 10f, STAR, STAR);
        }
        PopupLayout.Message(body, "Enjoying Style Duel?\nTell us with a rating!", 150f, 200f);
        // The lower answer ends at 20 + 150 = 170, so 190 leaves a gap of 20.
        popup.btnLoveIt = PopupLayout.Action(body, art, "BtnLoveIt", ButtonColour.Primary, "Love It!", 190f);
        popup.btnNoThank = PopupLayout.Action(body, art, "BtnNoThank", ButtonColour.Secondary, "No, Thanks", 20f);
        return popup;
    }
}
