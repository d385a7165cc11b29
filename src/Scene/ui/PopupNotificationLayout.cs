using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>A notice: a star over its message; it closes with its close button.</summary>
public static class PopupNotificationLayout
{
    public static PopupNotification Build(Transform parent, UIArt art)
    {
        var popup = PopupLayout.Build<PopupNotification>(parent, art, "Notice", 860f, 640f);
        var body = PopupLayout.Body(popup);
        var star = UIKit.Icon("Star", body, art, "Icons/star", 120f, UIPalette.Gold);
        UIKit.Place(UIKit.RectOf(star), 0f, 0f, 120f, 120f);
        PopupLayout.Message(body, "Something new is waiting for you!", 140f, 200f);
        return popup;
    }
}
