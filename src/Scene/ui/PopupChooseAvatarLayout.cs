using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The avatar chooser: the player avatars in a grid, in unlock order, with their lock and selection marks.</summary>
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

        popup.textUnlockNext = UIKit.Label("TextUnlockNext", body, "", 42f, UIPalette.Plum);
        UIKit.PlaceBottom(UIKit.RectOf(popup.textUnlockNext), 0f, 10f, 760f, 90f);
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
        locked.SceneObject.SetActive(false);
        item.lockObj = locked.SceneObject;
    }
}
