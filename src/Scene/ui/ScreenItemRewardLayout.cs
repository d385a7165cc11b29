/*
 * Builds the reward screen on the shared reward panel and hands back the component with its icon
 * and button assigned; the picture itself is left empty for later code to fill.
 */
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The item reward of a world-map milestone: the item in its slot and OK.</summary>
public static class ScreenItemRewardLayout
{
    public static ScreenItemReward Build(Transform parent, UIArt art)
    {
        var (screen, panel) = RewardLayout.Build<ScreenItemReward>(parent, art, nameof(ScreenItemReward), "New Item!", 900f);
        var slot = UIKit.Panel("Slot", panel, art, "Panels/slot", UIPalette.WarmWhite);
        slot.RaycastTarget = false;
        UIKit.Place(UIKit.RectOf(slot), 0f, 140f, 420f, 420f);
        screen.itemIcon = UIKit.Picture("ItemIcon", slot.Transform, null, Color.White);
        screen.itemIcon.RaycastTarget = false;
        // The 30 margin on each side keeps the picture inside the slot's frame: 420 - 2 * 30
        // leaves 360 by 360.
        UIKit.Stretch(UIKit.RectOf(screen.itemIcon), 30f);
        var caption = UIKit.Label("Caption", panel, "<b>Yours to keep!</b>", 52f, UIPalette.Plum);
        UIKit.Place(UIKit.RectOf(caption), 0f, 590f, 700f, 80f);
        screen.btnOK = RewardLayout.OkButton(panel, art, "Collect");
        return screen;
    }
}
