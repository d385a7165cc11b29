using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The main menu's world-map widgets: the bar with the current city's name and the trophies to the next city,
/// which opens the map when tapped, and the current city's picture behind the menu.
/// </summary>
public static class WorldMapBarLayout
{
    public const float WIDTH = 760f;
    public const float HEIGHT = 170f;

    /// <summary>The bar, <paramref name="top"/> down from the menu's top edge; hidden until the world map is switched on.</summary>
    public static WorldMapProgressBar Build(Transform main, UIArt art, float top)
    {
        var holder = UIKit.Place(UIKit.Node("WorldMapUI", main), 0f, top, WIDTH, HEIGHT);
        var widget = holder.SceneObject.AddComponent<WorldMapProgressBar>();
        var hit = holder.SceneObject.AddComponent<Image>();
        hit.Color = UIPalette.Clear;
        widget.btnScreenWorldMap = holder.SceneObject.AddComponent<Button>();
        widget.btnScreenWorldMap.Transition = SelectableTransition.Scale;

        var pulse = UIKit.Stretch(UIKit.Node("TweenRect", holder));
        widget.tweenRect = pulse;
        var name = UIKit.Panel("City", pulse, art, "Panels/pill", UIPalette.Plum);
        name.RaycastTarget = false;
        UIKit.Place(UIKit.RectOf(name), 0f, 0f, 440f, 76f);
        var pin = UIKit.Icon("Pin", name.Transform, art, "WorldMap/pin", 70f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(pin), -185f, 4f, 70f, 70f);
        widget.cityText = UIKit.Label("CityText", name.Transform, "", 42f, Color.White);
        UIKit.Stretch(UIKit.RectOf(widget.cityText)).SizeDelta = new Vector2(-120f, 0f);
        UIKit.RectOf(widget.cityText).AnchoredPosition = new Vector2(20f, 0f);

        var row = UIKit.Place(UIKit.Node("Bar", pulse), 0f, 92f, WIDTH, 70f);
        var (group, fill) = ProgressBarLayout.Bar("BarProgress", row, art, UIPalette.Pink);
        widget.barProgress = group;
        widget.barBlueRect = fill;
        var trophy = UIKit.Icon("Trophy", group.Transform, art, "WorldMap/trophy", 96f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(trophy), -WIDTH / 2f + 10f, 4f, 96f, 96f);
        widget.textProgress = UIKit.Label("TextProgress", group.Transform, "", 40f, Color.White, outline: UIPalette.Plum with { A = 0.85f });
        UIKit.Stretch(UIKit.RectOf(widget.textProgress));
        var map = UIKit.Icon("MapIcon", group.Transform, art, "Tabs/tab-map", 96f, UIPalette.Sky);
        UIKit.PlaceCentre(UIKit.RectOf(map), WIDTH / 2f - 10f, 4f, 96f, 96f);

        widget.appearFx = ProgressBarLayout.Sparkles(pulse, art, 420f);
        holder.SceneObject.SetActive(false);
        return widget;
    }

    /// <summary>The city's picture over the menu's backdrop, shown once the first picture has loaded.</summary>
    public static WorldMapBackground Background(Transform root)
    {
        var picture = UIKit.Fill("WorldMapBG", root, UIPalette.Sky);
        picture.RaycastTarget = false;
        UIKit.Stretch(UIKit.RectOf(picture));
        var background = picture.SceneObject.AddComponent<WorldMapBackground>();
        picture.SceneObject.SetActive(false);
        return background;
    }
}
