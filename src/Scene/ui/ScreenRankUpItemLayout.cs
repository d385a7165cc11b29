using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The second rank-up popup: every item of the new categories the player may now wear, in a grid that scrolls.</summary>
public static class ScreenRankUpItemLayout
{
    public const float CELL = 180f;

    public static ScreenRankUpItem Build(Transform parent, UIArt art)
    {
        var popup = PopupLayout.Build<ScreenRankUpItem>(parent, art, "New Items", 900f, 1200f);
        var body = PopupLayout.Body(popup);
        popup.content = RewardLayout.ScrollingGrid(UIKit.Stretch(UIKit.Node("Items", body)), 3, CELL);
        popup.itemTemplate = RewardLayout.ItemCell<RankupItem>(popup.Transform, art, "ItemCell");
        return popup;
    }
}
