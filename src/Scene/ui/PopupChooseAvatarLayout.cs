using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The avatar chooser: the player avatars in a grid, in unlock order, each with its selection mark and its lock,
/// which names the level that unlocks it; below them, how many stages unlock the next one.
/// </summary>
public static class PopupChooseAvatarLayout
{
    /// <summary>The player level from which each avatar picture is unlocked, in picture order.</summary>
    public static readonly IReadOnlyList<int> LevelUnlock = [1, 1, 2, 3, 4, 7, 10, 15, 20, 25];

    public const float CELL = 180f;

    public static PopupChooseAvatar Build(Transform parent, UIArt art)
    {
        var popup = PopupLayout.Build<PopupChooseAvatar>(parent, art, "Choose Avatar", 900f, 1160f);
        var body = PopupLayout.Body(popup);
        var grid = UIKit.List("Avatars", body, new Vector2(CELL, CELL), new Vector2(24f, 24f), 4);
        UIKit.Place(UIKit.RectOf(grid), 0f, 10f, 4 * CELL + 3 * 24f, 3 * CELL + 2 * 24f);
        for (int i = 0; i < LevelUnlock.Count; i++) Item(grid.Transform, art, i);

        // The hint ends at the middle right, and the avatar picture it speaks of follows it.
        popup.textUnlockNext = UIKit.Label("TextUnlockNext", body, "", 44f, UIPalette.Plum, TextAlignment.Right);
        UIKit.PlaceBottom(UIKit.RectOf(popup.textUnlockNext), -70f, 10f, 620f, 100f);
        var next = UIKit.Icon("NextAvatar", popup.textUnlockNext.Transform, art, "Icons/profile", 96f, UIPalette.Sky);
        var nextRect = UIKit.RectOf(next);
        nextRect.SetShape(new Vector2(1f, 0.5f), new Vector2(1f, 0.5f), new Vector2(0f, 0.5f), new Vector2(96f, 96f));
        nextRect.AnchoredPosition = new Vector2(16f, 0f);
        return popup;
    }

    private static void Item(Transform grid, UIArt art, int index)
    {
        string number = index.ToString(CultureInfo.InvariantCulture);
        var holder = UIKit.Node("Avatar" + number, grid);
        var item = holder.SceneObject.AddComponent<AvatarChooseItem>();
        item.levelUnlock = LevelUnlock[index];

        var picture = UIKit.Picture("AvatarImage", holder, art.Get("Avatars/avatar-" + number), UIPalette.Lilac);
        UIKit.Stretch(UIKit.RectOf(picture));
        item.avatarImage = picture;
        item.btnSelect = picture.SceneObject.AddComponent<Button>();
        item.btnSelect.Transition = SelectableTransition.Scale;

        var select = UIKit.Icon("Select", holder, art, "Marks/select-ring", CELL, UIPalette.Clear);
        UIKit.Stretch(UIKit.RectOf(select));
        select.SceneObject.SetActive(false);
        item.selectObj = select.SceneObject;

        var locked = UIKit.Icon("Lock", holder, art, "Marks/lock-cover", CELL, UIPalette.Shade);
        UIKit.Stretch(UIKit.RectOf(locked));
        var level = UIKit.Label("Level", locked.Transform, "<b>Lv " + LevelUnlock[index].ToString(CultureInfo.InvariantCulture) + "</b>",
            34f, Color.White, outline: UIPalette.Plum);
        UIKit.PlaceBottom(UIKit.RectOf(level), 0f, 4f, CELL, 48f);
        locked.SceneObject.SetActive(false);
        item.lockObj = locked.SceneObject;
    }
}
