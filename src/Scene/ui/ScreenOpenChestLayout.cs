/*
 * Builds the chest screen's object tree and stores the parts that change later in fields and lists
 * of ScreenOpenChest. Build lays out the backdrop, title and gold counter, then works down the
 * screen through BestReward, the spent keys, the chest grid and Bottom. KeyRow draws both rows of
 * keys, and Chest calls OpenLook twice, for gold and for an item. Parts that belong to a later
 * state are built at once but start inactive, so showing them is a matter of switching objects on
 * and off.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The chest screen: the best reward on offer at the top, the keys, nine chests in a grid, and along the bottom
/// the tap hint, the choice once the keys ran out (three keys for an advert, or No Thanks), or Next.
/// </summary>
public static class ScreenOpenChestLayout
{
    /// <summary>
    /// Build's grid height counts three rows, which is 9 / 3; another number of chests or columns
    /// needs that row count changed too.
    /// </summary>
    public const int CHESTS = 9;
    public const int COLUMNS = 3;
    public const float CELL_WIDTH = 310f;
    public const float CELL_HEIGHT = 240f;
    public const float GRID_TOP = 780f;
    public const float GRID_GAP = 6f;
    /// <summary>
    /// The chest sits 10 off the cell's centre, so it reaches 218 / 2 + 10 = 119 of the 120 the
    /// cell has on that side; a taller chest would spill into the next row.
    /// </summary>
    public const float CHEST_WIDTH = 232f;
    public const float CHEST_HEIGHT = 218f;

    /// <summary>The bottom panels stand this far up, above the banner advert's strip.</summary>
    public const float BOTTOM = AdBannerLayout.HEIGHT + 20f;
    /// <summary>
    /// The side of one key; three of them with two gaps of 20 make a row 400 wide.
    /// </summary>
    public const float KEY = 120f;

    /// <summary>
    /// The helpers append to the screen's lists in the order they build, so an index is also a
    /// position: key 0 is the leftmost of its row and chest 0 the first cell added to the grid.
    /// </summary>
    public static ScreenOpenChest Build(Transform parent, UIArt art, UIStyle style)
    {
        var screen = ScreenLayout.Build<ScreenOpenChest>(parent, nameof(ScreenOpenChest), isHideAllOtherScreen: true);
        var root = screen.Transform;
        ScreenLayout.Backdrop(root, art, style, 0.45f);
        ScreenLayout.Title(root, style, "Treasure Chests", 140f, 90f);
        (screen.goldText, _) = GoldCounterLayout.Build(root, art, 330f, 50f);
        // Both key sprites are set before the rows are built, because the KeyRow calls here and in
        // Bottom read them back from the screen.
        screen.keyEnable = art.Get("Chest/key");
        screen.keyDisable = art.Get("Chest/key-spent");

        BestReward(screen, root, art);
        // Once the keys ran out, the spent keys show under the best reward.
        var spent = UIKit.Place(UIKit.Node("KeyTop", root), 0f, 655f, 3 * KEY + 2 * 20f, KEY);
        KeyRow(spent, art, screen.listTopKeys, screen.keyDisable);
        spent.SceneObject.SetActive(false);
        screen.keyTop = spent.SceneObject;

        var grid = UIKit.List("Chests", root, new Vector2(CELL_WIDTH, CELL_HEIGHT), new Vector2(14f, GRID_GAP), COLUMNS);
        // The size must follow the cell size and gaps given to the list above: 3 * 310 + 2 * 14 =
        // 958 wide and 3 * 240 + 2 * 6 = 732 high, so the grid ends at 780 + 732 = 1512.
        UIKit.Place(UIKit.RectOf(grid), 0f, GRID_TOP, COLUMNS * CELL_WIDTH + 2 * 14f, 3 * CELL_HEIGHT + 2 * GRID_GAP);
        for (int i = 0; i < CHESTS; i++) screen.listChests.Add(Chest(grid.Transform, art, i));

        Bottom(screen, root, art);
        return screen;
    }

    /// <summary>The item on offer rising from an opening chest, or the coin with the most gold when nothing is left to win.</summary>
    private static void BestReward(ScreenOpenChest screen, Transform root, UIArt art)
    {
        var area = UIKit.Place(UIKit.Node("BestReward", root), 0f, 260f, 700f, 400f);
        PopupLayout.Ribbon(area, art, "Best Reward", 520f, 0f);
        var glow = UIKit.Icon("Glow", area, art, "Chest/halo", 360f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(glow), 0f, -50f, 360f, 360f);
        var chest = UIKit.Icon("Chest", area, art, "Chest/chest-opening", 240f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(chest), 0f, -100f, 240f, 225f);
        // The picture has no sprite yet and a clear colour, and it takes no taps. It shares the
        // middle of the area with the coin below.
        screen.specialImg = UIKit.Picture("SpecialImg", area, null, UIPalette.Clear);
        screen.specialImg.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(screen.specialImg), 0f, 5f, 190f, 190f);

        // The gold alternative to the item picture. The icon ends at -70 + 65 = -5 and the
        // left-aligned amount starts at 90 - 90 = 0, so the number begins beside the coin however
        // many digits it has.
        var coin = UIKit.Node("BestRewardCoin", area);
        UIKit.PlaceCentre(coin, 0f, 10f, 300f, 150f);
        var icon = UIKit.Icon("Coin", coin, art, "Coins/coin", 130f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(icon), -70f, 0f, 130f, 130f);
        screen.bestrewardTxt = UIKit.Label("BestRewardTxt", coin, "90", 80f, Color.White, TextAlignment.Left, UIPalette.Plum);
        UIKit.PlaceCentre(UIKit.RectOf(screen.bestrewardTxt), 90f, 0f, 180f, 120f);
        coin.SceneObject.SetActive(false);
        screen.bestrewardCoin = coin.SceneObject;
    }

    /// <summary>
    /// Adds three keys to the row and to the given list. The middle key is at 0 and its neighbours
    /// at -140 and 140, which fills a row 400 wide exactly; both callers size their row with the
    /// same 3 * KEY + 2 * 20.
    /// </summary>
    private static void KeyRow(Transform row, UIArt art, List<Image> keys, Sprite? sprite)
    {
        for (int i = 0; i < 3; i++)
        {
            var key = UIKit.Picture("Key" + i, row, sprite, UIPalette.Gold);
            key.RaycastTarget = false;
            UIKit.PlaceCentre(UIKit.RectOf(key), (i - 1) * (KEY + 20f), 0f, KEY, KEY);
            keys.Add(key);
        }
    }

    /// <summary>One chest: closed as its button, open with gold or with the item, lit when won and shaded when only revealed.</summary>
    private static ChestItem Chest(Transform grid, UIArt art, int index)
    {
        var cell = UIKit.Node("Chest" + index, grid);
        var chest = cell.SceneObject.AddComponent<ChestItem>();
        // The halo is added before the chest pictures so that it lies behind them, and it is 20
        // larger than the cell is high, so it reaches slightly past it.
        var halo = UIKit.Icon("HighLight", cell, art, "Chest/halo", 260f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(halo), 0f, 0f, 260f, 260f);
        halo.SceneObject.SetActive(false);
        chest.chestSpecialHighLight = halo.SceneObject;

        // The closed picture is itself the button, so unlike the open looks it keeps its raycast
        // target. It has the same size and place as they do, so the chest doesn't jump when one
        // replaces the other.
        var closed = UIKit.Picture("BtnChest", cell, art.Get("Chest/chest-closed"), UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(closed), 0f, -10f, CHEST_WIDTH, CHEST_HEIGHT);
        chest.btnChest = closed.SceneObject.AddComponent<Button>();
        chest.btnChest.Transition = SelectableTransition.Scale;

        // The coin and its amount go in after OpenLook has added the shade, so the shade covers
        // the chest but not the gold; the item picture follows the same order.
        var coin = OpenLook(cell, art, "ChestCoin", out var coinShade);
        var coinIcon = UIKit.Icon("Coin", coin, art, "Coins/coin", 96f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(coinIcon), -45f, 75f, 90f, 90f);
        chest.goldInChestText = UIKit.Label("GoldInChestText", coin, "0", 64f, Color.White, TextAlignment.Left, UIPalette.Plum);
        UIKit.PlaceCentre(UIKit.RectOf(chest.goldInChestText), 55f, 75f, 130f, 80f);
        chest.chestCoin = coin.SceneObject;
        chest.chestShadow = coinShade;

        var special = OpenLook(cell, art, "ChestSpecial", out var specialShade);
        chest.chestSpecialImage = UIKit.Picture("ChestSpecialImage", special, null, UIPalette.Clear);
        chest.chestSpecialImage.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(chest.chestSpecialImage), 0f, 62f, 140f, 140f);
        chest.chestSpecial = special.SceneObject;
        chest.chestSpecialShadow = specialShade;
        return chest;
    }

    /// <summary>The open chest with a faint dark copy over it, shown when the chest is only revealed.</summary>
    private static RectTransform OpenLook(Transform cell, UIArt art, string name, out SceneObject shade)
    {
        var look = UIKit.Stretch(UIKit.Node(name, cell));
        var open = UIKit.Picture("Open", look, art.Get("Chest/chest-open"), UIPalette.Pink);
        open.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(open), 0f, -10f, CHEST_WIDTH, CHEST_HEIGHT);
        var dark = UIKit.Picture("Shadow", look, art.Get("Chest/chest-open"), UIPalette.Shade);
        dark.RaycastTarget = false;
        dark.Color = UIPalette.Shade;
        UIKit.PlaceCentre(UIKit.RectOf(dark), 0f, -10f, CHEST_WIDTH, CHEST_HEIGHT);
        // The shade has its own switch inside the look, so showing the look alone gives the lit
        // chest, and the shade must be turned on as well for a revealed one.
        dark.SceneObject.SetActive(false);
        shade = dark.SceneObject;
        look.SceneObject.SetActive(false);
        return look;
    }

    /// <summary>The keys held with the tap hint; the choice once the keys ran out; Next.</summary>
    private static void Bottom(ScreenOpenChest screen, Transform root, UIArt art)
    {
        // Keys take 0 to 120 and the hint 125 to 215 of the panel's 220. This is the only bottom
        // panel that starts active.
        var tap = UIKit.PlaceBottom(UIKit.Node("TapToOpenBot", root), 0f, BOTTOM, 1000f, 220f);
        var keys = UIKit.Place(UIKit.Node("Keys", tap), 0f, 0f, 3 * KEY + 2 * 20f, KEY);
        KeyRow(keys, art, screen.listKeys, screen.keyEnable);
        var hint = UIKit.Label("Hint", tap, "<b>Tap a chest to open it!</b>", 60f, Color.White, outline: UIPalette.Plum with { A = 0.9f });
        UIKit.Place(UIKit.RectOf(hint), 0f, 125f, 1000f, 90f);
        screen.tapToOpenBot = tap.SceneObject;

        // Stands in the same strip as the tap hint, so the two must not show together. The advert
        // button takes the upper 130 and No Thanks the lower 90 of 230, leaving 10 between them.
        var choice = UIKit.PlaceBottom(UIKit.Node("NoThankBot", root), 0f, BOTTOM, 1000f, 230f);
        // The leading spaces push the caption right to make room for the advert mark at -170.
        screen.btnX3 = UIKit.Button("BtnX3", choice, art, ButtonColour.Green, "     +3 Keys", 56f);
        UIKit.Place(UIKit.RectOf(screen.btnX3), 0f, 0f, 540f, 130f);
        var ad = UIKit.Icon("Ad", screen.btnX3.Transform, art, "Icons/ad", 80f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(ad), -170f, 8f, 80f, 80f);
        screen.btnNoThank = UIKit.Button("BtnNoThank", choice, art, ButtonColour.Secondary, "No Thanks", 44f);
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnNoThank), 0f, 0f, 340f, 90f);
        choice.SceneObject.SetActive(false);
        screen.noThankBot = choice.SceneObject;

        screen.btnNext = UIKit.Button("BtnNext", root, art, ButtonColour.Primary, "Next", 70f);
        // Next would cover the tap hint or the choice, as it spans 30 to 200 above BOTTOM, so it
        // starts hidden.
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnNext), 0f, BOTTOM + 30f, 520f, 170f);
        screen.btnNext.SceneObject.SetActive(false);
    }
}
