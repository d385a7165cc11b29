/*
 * Builds three separate panels for the dress-up screen, each by one public method that takes the
 * screen and an offset from its top or bottom edge and returns the panel's component with its
 * fields filled. The worn-set and pen panels come back hidden, while the tips button comes back
 * showing with its box closed. Both fold-out boxes start with no room for lines, just their
 * padding, so whoever opens one must also give it its height. Line and TipLine make the single
 * rows of those two boxes.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The dress-up screen's small panels: the worn-set button with its fold-out lines, the theme tips with the
/// style's icon and one line per requirement, and the drawing pen's panel with one pen per makeup type.
/// </summary>
public static class DressUpPanelsLayout
{
    /// <summary>
    /// Shared by all three panels, the pen tray standing 20 units further right, so moving this
    /// moves the whole left-hand column.
    /// </summary>
    public const float PANEL_X = -370f;
    public const int LINE_VIEWS = 2;
    public const float TIPS_WIDTH = 440f;
    public const float PEN_PANEL = 340f;

    /// <summary>The worn-set panel, hidden until the model wears a set tag twice.</summary>
    public static BonusSet BonusSet(Transform screen, UIArt art, float top)
    {
        // The class is written with its namespace because this method has the same name. In an
        // expression such as BonusSet.WIDTH the short name would mean the method and not compile,
        // while as a type argument it still finds the class.
        var root = UIKit.Place(UIKit.Node(nameof(Game.UI.Screens.BonusSet), screen), PANEL_X, top, 300f, 120f);
        var panel = root.SceneObject.AddComponent<BonusSet>();
        var button = UIKit.Panel("BonusButton", root, art, "Panels/pill", UIPalette.Primary);
        UIKit.Stretch(UIKit.RectOf(button));
        panel.bonusButton = button.SceneObject.AddComponent<Button>();
        panel.bonusButton.Transition = SelectableTransition.Scale;
        var icon = UIKit.Icon("Icon", button.Transform, art, "DressUp/set-clothes", 90f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(icon), -90f, 0f, 90f, 90f);
        var caption = UIKit.Label("Caption", button.Transform, "<b>Sets</b>", 46f, Color.White);
        UIKit.PlaceCentre(UIKit.RectOf(caption), 40f, 0f, 180f, 80f);

        var back = UIKit.Panel("BonusBackGround", root, art, "DressUp/tip-bubble", UIPalette.Plum with { A = 0.85f });
        var backRect = UIKit.RectOf(back);
        // Anchored to the middle of the button's bottom edge with the pivot on its own top edge,
        // so the box grows downwards when its height is raised and its top stays put.
        backRect.SetShape(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(Game.UI.Screens.BonusSet.WIDTH, Game.UI.Screens.BonusSet.PADDING));
        backRect.AnchoredPosition = new Vector2(20f, -10f);
        panel.bonusBackGround = backRect;
        // The lines are made once and kept hidden, so LINE_VIEWS is the number of sets this panel
        // has views for.
        for (int i = 0; i < LINE_VIEWS; i++) panel.listLineInfo.Add(Line(backRect, art, i));
        back.SceneObject.SetActive(false);
        root.SceneObject.SetActive(false);
        return panel;
    }

    /// <summary>The theme tips: a round button showing the style, over a box of requirement lines that opens below it.</summary>
    public static ThemeTips ThemeTips(Transform screen, UIArt art, float top)
    {
        var root = UIKit.Place(UIKit.Node(nameof(Game.UI.Screens.ThemeTips), screen), PANEL_X, top, 150f, 150f);
        var tips = root.SceneObject.AddComponent<ThemeTips>();
        var button = UIKit.IconButton("BtnOpenTips", root, art, "Panels/slot", 150f, UIPalette.WarmWhite);
        UIKit.Stretch(UIKit.RectOf(button));
        tips.btnOpenTips = button;
        var icons = UIKit.Stretch(UIKit.Node("ThemeIcons", button.Transform), 16f);
        // One icon for each known style, all stacked in the same place and hidden. Each is named
        // after its style, and its picture is "DressUp/style-" plus that name, so a new style
        // needs a picture under the same name.
        foreach (var style in BackgroundGroup.KnownStats)
        {
            var icon = UIKit.Icon(style, icons, art, "DressUp/style-" + style, 110f, UIPalette.Lilac);
            UIKit.Stretch(UIKit.RectOf(icon));
            icon.SceneObject.SetActive(false);
        }
        tips.themeIcons = icons;
        var hint = UIKit.Icon("Hint", button.Transform, art, "Icons/dot", 40f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(hint), 56f, 56f, 40f, 40f);

        var box = UIKit.Panel("RectTips", root, art, "DressUp/tip-bubble", UIPalette.Plum with { A = 0.9f });
        var boxRect = UIKit.RectOf(box);
        // Hung by its top left corner from the button's bottom left, so the box opens downwards
        // and to the right. At 440 wide it is nearly three times the button's 150.
        boxRect.SetShape(new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(0f, 1f), new Vector2(TIPS_WIDTH, Game.UI.Screens.ThemeTips.PADDING));
        boxRect.AnchoredPosition = new Vector2(0f, -12f);
        var layout = box.SceneObject.AddComponent<VerticalLayoutGroup>();
        layout.Padding = new Padding(24f, 24f, 39f, 39f);
        layout.ControlChildWidth = layout.ForceExpandWidth = true;
        // The group sets each row's height from its LayoutElement and doesn't spread spare height
        // among them, so the rows stay LINE_HEIGHT tall even if the box is taller.
        layout.ControlChildHeight = true;
        layout.ForceExpandHeight = false;
        for (int i = 0; i < ItemListLayout.RequirementKeys.Length; i++) TipLine(boxRect, art, ItemListLayout.RequirementKeys[i]);
        box.SceneObject.SetActive(false);
        tips.rectTips = boxRect;
        return tips;
    }

    /// <summary>The pen panel: a pen per makeup type, each with its tip, resting on a tray the finger presses to draw.</summary>
    public static DrawMakeUp PenPanel(Transform screen, UIArt art, float bottom)
    {
        var tray = UIKit.Panel(nameof(DrawMakeUp), screen, art, "DressUp/pen-panel", UIPalette.WarmWhite with { A = 0.9f });
        UIKit.PlaceBottom(UIKit.RectOf(tray), PANEL_X + 20f, bottom, PEN_PANEL, PEN_PANEL);
        var pen = tray.SceneObject.AddComponent<DrawMakeUp>();
        // The pens go into listPenDraw in the order of MakeUpTypes, so the two lists can be
        // matched by index. They lie on one spot, all hidden, and showing two would overlap them.
        foreach (var type in ScreenInGameLayout.MakeUpTypes)
        {
            var picture = UIKit.Picture(type, tray.Transform, art.Get("DressUp/pen-" + type.ToLowerInvariant()), UIPalette.Primary);
            // Neither the pen nor the hint takes the pointer, so a press on them reaches the tray,
            // which carries the DrawMakeUp component.
            picture.RaycastTarget = false;
            var rect = UIKit.RectOf(picture);
            UIKit.PlaceCentre(rect, 0f, 0f, 110f, 300f);
            // An empty marker just below the top of the pen's picture, found by the name DRAW_TIP.
            // As a child of the pen it moves along with it.
            var tip = UIKit.Node(DrawMakeUp.DRAW_TIP, rect);
            UIKit.Place(tip, 0f, 6f, 10f, 10f);
            picture.SceneObject.SetActive(false);
            pen.listPenDraw.Add(rect);
        }
        var hint = UIKit.Label("Hint", tray.Transform, "Hold and draw", 32f, UIPalette.Plum);
        hint.RaycastTarget = false;
        UIKit.PlaceBottom(UIKit.RectOf(hint), 0f, 6f, PEN_PANEL, 44f);
        tray.SceneObject.SetActive(false);
        return pen;
    }

    private static BonusSetLineInfo Line(RectTransform back, UIArt art, int index)
    {
        var row = UIKit.Place(UIKit.Node("Line" + (index + 1), back), 0f, 20f + index * Game.UI.Screens.BonusSet.LINE_HEIGHT, 300f, 110f);
        var line = row.SceneObject.AddComponent<BonusSetLineInfo>();
        // Both pictures are handed over so that a line can change between clothes and accessory
        // later; it starts on clothes.
        line.spriteClothes = art.Get("DressUp/set-clothes");
        line.spriteAccessory = art.Get("DressUp/set-accessory");
        var icon = UIKit.Picture("ImageType", row, line.spriteClothes, UIPalette.Gold);
        icon.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(icon), -90f, 0f, 96f, 96f);
        line.imageType = icon;
        var info = UIKit.Label("TmpInfo", row, "", 52f, BonusSetLineInfo.Growing, outline: UIPalette.Plum with { A = 0.9f });
        info.RaycastTarget = false;
        UIKit.PlaceCentre(UIKit.RectOf(info), 50f, 0f, 180f, 90f);
        line.tmpInfo = info;
        row.SceneObject.SetActive(false);
        return line;
    }

    private static void TipLine(RectTransform box, UIArt art, string key)
    {
        var row = UIKit.Node(key, box);
        // The row has no size of its own, so without this minimum the layout group would have
        // nothing to give it height.
        row.SceneObject.AddComponent<LayoutElement>().MinHeight = Game.UI.Screens.ThemeTips.LINE_HEIGHT;
        var icon = UIKit.Icon("Icon", row, art, "DressUp/req-" + key, 70f, UIPalette.Lilac);
        var iconRect = UIKit.RectOf(icon);
        iconRect.SetShape(new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(0f, 0.5f), new Vector2(70f, 70f));
        iconRect.AnchoredPosition = Vector2.Zero;
        // The key itself becomes the caption, "comfort" turning into "Comfort". An empty key would
        // throw on key[0].
        var label = UIKit.Label("Text", row, "<b>" + char.ToUpperInvariant(key[0]) + key[1..] + "</b>", 44f, Color.White, TextAlignment.Left);
        label.RaycastTarget = false;
        var labelRect = UIKit.Stretch(UIKit.RectOf(label));
        // The label is 90 units narrower than the row and moved right by half of that, so its left
        // edge starts at 90, past the 70 wide icon, and its right edge stays on the row's.
        labelRect.SetShape(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), new Vector2(-90f, 0f));
        labelRect.AnchoredPosition = new Vector2(45f, 0f);
    }
}
