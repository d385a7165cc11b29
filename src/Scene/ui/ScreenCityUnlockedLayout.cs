/*
 * Builds three versions of one screen and stores each in its own field of the group. They share
 * the pin, city name, gold amount and button; the variant number decides the object's name and
 * whether item parts are added, and each call passes its own panel height.
 */
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The city-unlocked screen in its three layouts: the city and its gold alone (no items), with up to six item
/// cells in two rows, and with more items in a grid that scrolls.
/// </summary>
public static class ScreenCityUnlockedLayout
{
    public static void Build(Transform parent, UIArt art, UIGroup group)
    {
        group.ScreenCityUnlockedV1 = Build(parent, art, 1, 900f);
        group.ScreenCityUnlockedV2 = Build(parent, art, 2, 1300f);
        group.ScreenCityUnlockedV3 = Build(parent, art, 3, 1500f);
    }

    private static ScreenCityUnlocked Build(Transform parent, UIArt art, int variant, float height)
    {
        var (screen, panel) = RewardLayout.Build<ScreenCityUnlocked>(parent, art, "ScreenCityUnlockedV" + variant, "City Unlocked!", height);
        var pin = UIKit.Icon("Pin", panel, art, "WorldMap/pin", 150f, UIPalette.Pink);
        UIKit.Place(UIKit.RectOf(pin), 0f, 110f, 150f, 150f);
        screen.textCityName = UIKit.Label("TextCityName", panel, "", 84f, UIPalette.Primary, outline: UIPalette.WarmWhite);
        UIKit.Place(UIKit.RectOf(screen.textCityName), 0f, 270f, 760f, 120f);
        screen.textNumberGold = RewardLayout.Gold(panel, art, 410f, 80f);
        // Variant 1 skips this block, so textNumberItems, itemTemplate and content are not set
        // here; code that fills the screen must allow for that.
        if (variant > 1)
        {
            screen.textNumberItems = UIKit.Label("TextNumberItems", panel, "", 50f, UIPalette.Plum);
            UIKit.Place(UIKit.RectOf(screen.textNumberItems), 0f, 540f, 760f, 80f);
            screen.itemTemplate = RewardLayout.ItemCell<RankupItem>(screen.Transform, art, "ItemCell");
            // Both item areas start at 640, just below the count, which ends at 540 + 80 = 620.
            // Variant 3 fits four 170-wide cells, 680 in all, into its 760 width.
            screen.content = variant == 2
                ? RewardLayout.Grid(panel, 640f, 420f, 3, RewardLayout.CELL)
                : RewardLayout.ScrollingGrid(UIKit.Place(UIKit.Node("Items", panel), 0f, 640f, 760f, 600f), 4, 170f);
        }
        screen.btnOK = RewardLayout.OkButton(panel, art, "Collect");
        return screen;
    }
}
