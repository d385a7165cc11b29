using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The frame the world map's reward screens share: a shade over the menu that takes its taps, a popup panel with a
/// title ribbon, the big OK button at its foot, and the item cells some of them list.
/// </summary>
public static class RewardLayout
{
    public const float OK_WIDTH = 440f;
    public const float OK_HEIGHT = 150f;
    public const float CELL = 200f;

    /// <summary>A hidden overlay screen of type <typeparamref name="T"/> and its panel, <paramref name="height"/> tall.</summary>
    public static (T Screen, RectTransform Panel) Build<T>(Transform parent, UIArt art, string name, string title, float height)
        where T : ScreenUI, new()
    {
        var screen = ScreenLayout.Build<T>(parent, name, isHideAllOtherScreen: false);
        var shade = UIKit.Fill("BlackPanel", screen.Transform, UIPalette.Shade);
        UIKit.Stretch(UIKit.RectOf(shade));
        var panel = UIKit.Panel("MainPanel", screen.Transform, art, "Panels/popup-frame", UIPalette.WarmWhite);
        var rect = UIKit.PlaceCentre(UIKit.RectOf(panel), 0f, 40f, 880f, height);
        PopupLayout.Ribbon(panel.Transform, art, title, 720f, -PopupLayout.RIBBON_HEIGHT * 0.35f);
        return (screen, rect);
    }

    /// <summary>The OK button at the panel's foot.</summary>
    public static Button OkButton(RectTransform panel, UIArt art, string caption = "OK")
    {
        var ok = UIKit.Button("BtnOK", panel, art, ButtonColour.Green, caption);
        UIKit.PlaceBottom(UIKit.RectOf(ok), 0f, 60f, OK_WIDTH, OK_HEIGHT);
        return ok;
    }

    /// <summary>A gold amount with its coin: a coin and "x120" beside it, centred <paramref name="top"/> down the panel.</summary>
    public static TextLabel Gold(RectTransform panel, UIArt art, float top, float size)
    {
        var row = UIKit.Place(UIKit.Node("Gold", panel), 0f, top, 600f, size * 1.3f);
        var coin = UIKit.Icon("Coin", row, art, "Coins/coin", size * 1.3f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(coin), -size, 0f, size * 1.3f, size * 1.3f);
        var amount = UIKit.Label("TextNumberGold", row, "x0", size, UIPalette.Plum, TextAlignment.Left);
        UIKit.PlaceCentre(UIKit.RectOf(amount), size * 1.3f, 0f, size * 3f, size * 1.3f);
        return amount;
    }

    /// <summary>The cell template of an item list: a slot with the item's icon, kept hidden beside the list.</summary>
    public static RankupItem ItemCell<T>(Transform parent, UIArt art, string name) where T : RankupItem, new()
    {
        var slot = UIKit.Panel(name, parent, art, "Panels/slot", UIPalette.WarmWhite);
        slot.RaycastTarget = false;
        UIKit.RectOf(slot).SizeDelta = new Vector2(CELL, CELL);
        var cell = slot.SceneObject.AddComponent<T>();
        // White, so the icon shows once it has loaded.
        cell.icon = UIKit.Picture("Icon", slot.Transform, null, Color.White);
        cell.icon.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(cell.icon), 18f);
        slot.SceneObject.SetActive(false);
        return cell;
    }

    /// <summary>A grid of item cells, <paramref name="columns"/> wide, in a rectangle <paramref name="top"/> down the panel.</summary>
    public static Transform Grid(RectTransform panel, float top, float height, int columns, float cell)
    {
        float width = columns * cell + (columns - 1) * 20f;
        var grid = UIKit.List("Content", panel, new Vector2(cell, cell), new Vector2(20f, 20f), columns);
        UIKit.Place(UIKit.RectOf(grid), 0f, top, width, height);
        return grid.Transform;
    }

    /// <summary>A grid of item cells, <paramref name="columns"/> wide, that scrolls up and down inside <paramref name="window"/>.</summary>
    public static Transform ScrollingGrid(RectTransform window, int columns, float cell)
    {
        window.SceneObject.AddComponent<Image>().Color = UIPalette.Clear;
        window.SceneObject.AddComponent<RectMask>();
        var content = UIKit.Node("Content", window);
        content.SetShape(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero);
        var grid = content.SceneObject.AddComponent<GridLayoutGroup>();
        grid.CellSize = new(cell, cell);
        grid.Spacing = new(20f, 20f);
        grid.Constraint = GridConstraint.FixedColumnCount;
        grid.ConstraintCount = columns;
        grid.ChildAlignment = Alignment.UpperCenter;
        content.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        var scroll = window.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        return content;
    }
}
