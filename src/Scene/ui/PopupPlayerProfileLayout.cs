using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The player's profile, in its plain form and with the rank title: the avatar on top, the rest below it.</summary>
public static class PopupPlayerProfileLayout
{
    public static T Build<T>(Transform parent, UIArt art) where T : PopupPlayerProfile, new()
    {
        var popup = PopupLayout.Build<T>(parent, art, "Profile", 900f, 1000f);
        var body = PopupLayout.Body(popup);
        var avatar = UIKit.Picture("ProfileAvatarImage", body, null, UIPalette.Lilac);
        UIKit.Place(UIKit.RectOf(avatar), 0f, 0f, 260f, 260f);
        popup.profileAvatarImage = avatar;
        popup.btnChooseAvatar = avatar.SceneObject.AddComponent<Button>();
        popup.btnChooseAvatar.Transition = SelectableTransition.Scale;

        if (popup is PopupPlayerProfileWithBadge badge)
        {
            badge.textBadgeText = UIKit.Label("TextBadgeText", body, "", 44f, UIPalette.Primary);
            UIKit.Place(UIKit.RectOf(badge.textBadgeText), 0f, 280f, 700f, 70f);
        }
        var soon = UIKit.Label("ComingSoon", body, UnbuiltScreens.COMING_SOON, 56f, UIPalette.Plum);
        UIKit.PlaceBottom(UIKit.RectOf(soon), 0f, 60f, 760f, 90f);
        popup.SceneObject.AddComponent<UnbuiltScreen>().screen = popup;
        return popup;
    }
}
