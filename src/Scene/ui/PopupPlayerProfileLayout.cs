using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The player's profile, in its plain form and with the rank title: the avatar on top (a tap opens the chooser),
/// the rank title under it, the name field with its edit button, and the three statistics.
/// </summary>
public static class PopupPlayerProfileLayout
{
    public const float AVATAR = 240f;
    public const float STAT_ROW = 100f;

    public static T Build<T>(Transform parent, UIArt art) where T : PopupPlayerProfile, new()
    {
        var popup = PopupLayout.Build<T>(parent, art, "Profile", 900f, 1160f);
        var body = PopupLayout.Body(popup);
        var avatar = UIKit.Picture("ProfileAvatarImage", body, null, UIPalette.Lilac);
        UIKit.Place(UIKit.RectOf(avatar), 0f, 0f, AVATAR, AVATAR);
        popup.profileAvatarImage = avatar;
        popup.btnChooseAvatar = avatar.SceneObject.AddComponent<Button>();
        popup.btnChooseAvatar.Transition = SelectableTransition.Scale;
        var ring = UIKit.Icon("Ring", avatar.Transform, art, "Marks/outline-ring", AVATAR, UIPalette.Clear);
        UIKit.Stretch(UIKit.RectOf(ring));

        if (popup is PopupPlayerProfileWithBadge badge)
        {
            var pill = UIKit.Panel("Badge", body, art, "Panels/pill", UIPalette.Primary);
            pill.RaycastTarget = false;
            UIKit.Place(UIKit.RectOf(pill), 0f, AVATAR + 10f, 460f, 80f);
            badge.textBadgeText = UIKit.Label("TextBadgeText", pill.Transform, "", 40f, Color.White);
            UIKit.Stretch(UIKit.RectOf(badge.textBadgeText)).SizeDelta = new Vector2(-40f, 0f);
        }

        NameRow(popup, body, art, AVATAR + 110f);
        popup.textTotalGames = Stat(body, art, "TotalGames", "Games played", 0);
        popup.textTotalWins = Stat(body, art, "TotalWins", "Wins", 1);
        popup.textHighestScore = Stat(body, art, "HighestScore", "Best score", 2);
        return popup;
    }

    /// <summary>The name in its field, which shows what was typed as typed, and the edit button beside it.</summary>
    private static void NameRow(PopupPlayerProfile popup, Transform body, UIArt art, float top)
    {
        var frame = UIKit.Panel("PlayerName", body, art, "Panels/input-field", UIPalette.WarmWhite);
        UIKit.Place(UIKit.RectOf(frame), -60f, top, 560f, 110f);
        var field = frame.SceneObject.AddComponent<InputField>();
        var text = UIKit.Label("Text", frame.Transform, "", 52f, UIPalette.Plum);
        UIKit.Stretch(UIKit.RectOf(text)).SizeDelta = new Vector2(-50f, -10f);
        field.TextComponent = text;
        var hint = UIKit.Label("Placeholder", frame.Transform, "Your name", 48f, UIPalette.PlumSoft);
        UIKit.Stretch(UIKit.RectOf(hint)).SizeDelta = new Vector2(-50f, -10f);
        field.Placeholder = hint;
        popup.ifdPlayerName = field;

        popup.btnEditName = UIKit.IconButton("BtnEditName", body, art, "Icons/edit", 110f, UIPalette.Gold);
        UIKit.Place(UIKit.RectOf(popup.btnEditName), 300f, top, 110f, 110f);
    }

    /// <summary>One statistic: its name on the left of a slot, its number on the right.</summary>
    private static TextLabel Stat(Transform body, UIArt art, string name, string caption, int row)
    {
        var slot = UIKit.Panel(name, body, art, "Panels/slot", UIPalette.WarmWhite);
        slot.RaycastTarget = false;
        UIKit.PlaceBottom(UIKit.RectOf(slot), 0f, 10f + (2 - row) * (STAT_ROW + 16f), 700f, STAT_ROW);
        var label = UIKit.Label("Caption", slot.Transform, caption, 44f, UIPalette.Plum, TextAlignment.Left);
        UIKit.Stretch(UIKit.RectOf(label)).SizeDelta = new Vector2(-80f, 0f);
        var value = UIKit.Label("Value", slot.Transform, "0", 48f, UIPalette.Primary, TextAlignment.Right);
        UIKit.Stretch(UIKit.RectOf(value)).SizeDelta = new Vector2(-80f, 0f);
        value.FontStyle = FontLibrary.Bold;
        return value;
    }
}
