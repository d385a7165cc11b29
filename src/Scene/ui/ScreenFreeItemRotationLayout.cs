using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The day's free items: a popup with their icons in two rows of four, and a line saying they are free today.</summary>
public static class ScreenFreeItemRotationLayout
{
    public const int COLUMNS = 4;
    public const float CELL = 180f;

    public static ScreenFreeItemRotation Build(Transform parent, UIArt art)
    {
        var popup = PopupLayout.Build<ScreenFreeItemRotation>(parent, art, "Free Today", 900f, 780f);
        var body = PopupLayout.Body(popup);
        var note = UIKit.Label("Note", body, "<b>Wear these for free all day!</b>", 48f, UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(note), 0f, 0f, 760f, 80f);
        popup.content = RewardLayout.Grid(body, 110f, 2 * CELL + 20f, COLUMNS, CELL);
        popup.itemTemplate = RewardLayout.ItemCell<RankupItem>(popup.Transform, art, "ItemCell");
        return popup;
    }
}
