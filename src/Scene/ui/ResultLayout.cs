using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The pieces the win and the lose screens share: a shade over the posed models, the gold counter of the top bar,
/// the result banner, the reward caption and gold row, the three key slots, the green doubling button with its
/// inline coin, and No Thanks on its soft plate. Placement is from the screen's top edge in reference units.
/// </summary>
public static class ResultLayout
{
    public const float BANNER_TOP = 250f;
    public const float MIDDLE = 760f;
    public const float REWARD_TOP = 990f;
    public const float ROW_TOP = 1070f;
    public const float GOLD_X = -160f;
    public const float KEY_X = 170f;
    public const float KEY_SLOTS_TOP = 1235f;
    public const float KEY_SLOT = 120f;

    /// <summary>A result screen with the shared pieces wired; <paramref name="reveal"/> is the panel they sit on.</summary>
    public static T Build<T>(Transform parent, UIArt art, UIStyle style, string title, string banner, out RectTransform reveal)
        where T : ScreenLevelResult, new()
    {
        var screen = ScreenLayout.Build<T>(parent, typeof(T).Name, isHideAllOtherScreen: true);
        var root = screen.Transform;
        UIKit.Stretch(UIKit.RectOf(UIKit.Fill("Shade", root, UIPalette.Shade)));
        var main = UIKit.Stretch(UIKit.Node("MainPanel", root));
        screen.mainPanel = main.SceneObject;
        TopBar(screen, main, art);
        reveal = UIKit.Stretch(UIKit.Node("RevealPanel", main));

        screen.banner = UIKit.Picture("Banner", reveal, art.Get(banner), UIPalette.Pink);
        screen.banner.RaycastTarget = false;
        UIKit.Place(UIKit.RectOf(screen.banner), 0f, BANNER_TOP, 900f, 275f);
        screen.bannerTitle = UIKit.Label("BannerTitle", reveal, "<b>" + title + "</b>", 104f, Color.White, outline: UIPalette.Plum with { A = 0.85f });
        UIKit.Place(UIKit.RectOf(screen.bannerTitle), 0f, BANNER_TOP + 50f, 700f, 140f);

        screen.rewardTxt = UIKit.Label("RewardTxt", reveal, "<b>Your reward</b>", 58f, style.TitleColour, outline: style.TitleOutline with { A = 0.85f });
        UIKit.Place(UIKit.RectOf(screen.rewardTxt), 0f, REWARD_TOP, 800f, 80f);
        (screen.coinObj, var coin, screen.goldAddText) = RewardRow(reveal, art, "CoinObj", "Coins/coin", GOLD_X);
        screen.goldIcon = coin.Transform;
        // The key slots stay in view at the continue step, when the reveal panel hides and a won key flies in.
        Keys(screen, main, art);

        Buttons(screen, main, art, style);
        return screen;
    }

    /// <summary>An icon with its "x{n}" beside it, on the reward line, centred on <paramref name="x"/>.</summary>
    public static (SceneObject Row, Image Icon, TextLabel Amount) RewardRow(Transform parent, UIArt art, string name, string picture, float x)
    {
        var row = UIKit.Place(UIKit.Node(name, parent), x, ROW_TOP, 320f, 130f);
        var icon = UIKit.Icon("Icon", row, art, picture, 120f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(icon), -90f, 0f, 120f, 120f);
        var amount = UIKit.Label("Amount", row, "", 90f, Color.White, TextAlignment.Left, UIPalette.Plum with { A = 0.85f });
        UIKit.PlaceCentre(UIKit.RectOf(amount), 80f, 0f, 180f, 120f);
        row.SceneObject.SetActive(false);
        return (row.SceneObject, icon, amount);
    }

    /// <summary>The player's gold at the top right, as on the main menu, shown from the continue step on.</summary>
    private static void TopBar(ScreenLevelResult screen, Transform main, UIArt art)
    {
        var bar = UIKit.Stretch(UIKit.Node("TopPanel", main));
        (screen.goldText, var coin) = GoldCounterLayout.Build(bar, art, 300f, MainMenuLayout.TOP_BAR + 25f, 340f);
        screen.goldIconTop = coin.Transform;
        bar.SceneObject.SetActive(false);
        screen.topPanel = bar.SceneObject;
    }

    private static void Keys(ScreenLevelResult screen, Transform main, UIArt art)
    {
        // The chest screen's keys: a slot shows the key as it will open a chest, or spent.
        var empty = art.Get("Chest/key-spent");
        screen.keyEnable = art.Get("Chest/key");
        screen.keyDisable = empty;
        var slots = UIKit.Place(UIKit.Node("Keys", main), 0f, KEY_SLOTS_TOP, 500f, KEY_SLOT);
        for (int i = 0; i < 3; i++)
        {
            var slot = UIKit.Picture("Key" + i.ToString(System.Globalization.CultureInfo.InvariantCulture), slots, empty, UIPalette.Lilac);
            slot.RaycastTarget = false;
            UIKit.PlaceCentre(UIKit.RectOf(slot), (i - 1) * 150f, 0f, KEY_SLOT, KEY_SLOT);
            screen.listKeys.Add(slot);
        }
    }

    private static void Buttons(ScreenLevelResult screen, Transform main, UIArt art, UIStyle style)
    {
        screen.btnX2 = UIKit.Button("BtnX2", main, art, ButtonColour.Green, "", 64f);
        UIKit.PlaceBottom(UIKit.RectOf(screen.btnX2), 0f, 330f, 680f, 200f);
        var ad = UIKit.Icon("AdIcon", screen.btnX2.Transform, art, "Icons/ad", 90f, Color.White);
        UIKit.PlaceCentre(UIKit.RectOf(ad), -240f, 8f, 90f, 90f);
        var caption = screen.btnX2.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true)!;
        caption.SpriteSheet = InlineSheet(art, style);
        UIKit.RectOf(caption).AnchoredPosition = new Vector2(50f, 7f);
        screen.goldAddTextX2 = caption;
        screen.btnX2.SceneObject.SetActive(false);

        var plate = UIKit.Panel("BtnNoThank", main, art, "Result/no-thanks", UIPalette.Plum with { A = 0.4f });
        UIKit.PlaceBottom(UIKit.RectOf(plate), 0f, 160f, 420f, 120f);
        screen.btnNoThank = plate.SceneObject.AddComponent<Button>();
        screen.btnNoThank.Transition = SelectableTransition.Scale;
        var label = UIKit.Label("Label", plate.Transform, "No Thanks", 54f, Color.White);
        UIKit.Stretch(UIKit.RectOf(label));
        plate.SceneObject.SetActive(false);
    }

    /// <summary>The inline sprites "&lt;sprite index=0&gt;" (the gold coin) and "gold_white" from the kit's text sheet.</summary>
    internal static TextSpriteSheet InlineSheet(UIArt art, UIStyle style)
    {
        var sheet = new TextSpriteSheet("inline-" + style.GroupName);
        if (art.Get("Inline/inline") is not { } cells) return sheet;
        var texture = cells.Texture;
        float cell = texture.Height;
        sheet.Add(new Sprite(texture, new Rect(0f, 0f, cell, cell), new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit, "coin"));
        sheet.Add(new Sprite(texture, new Rect(cell, 0f, cell, cell), new Vector2(0.5f, 0.5f), Sprite.DefaultPixelsPerUnit, "gold_white"));
        return sheet;
    }
}
