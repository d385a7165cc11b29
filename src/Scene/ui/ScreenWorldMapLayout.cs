/*
 * Builds the world map from a sky fill, a masked vertical scroll view and a header strip, and
 * stores the list, cell template, header and back button on the screen. HEADER ties the halves
 * together: the view gives up that height at the top and the strip fills it.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The world map over the whole view: the header with the way back, and the list of city cells below it.</summary>
public static class ScreenWorldMapLayout
{
    public const float HEADER = 220f;

    public static ScreenWorldMap Build(Transform parent, UIArt art)
    {
        var screen = ScreenLayout.Build<ScreenWorldMap>(parent, nameof(ScreenWorldMap), isHideAllOtherScreen: false);
        var root = screen.Transform;
        var sky = UIKit.Fill("Sky", root, UIPalette.Hex(0xCFE6FF));
        UIKit.Stretch(UIKit.RectOf(sky));

        var view = UIKit.Stretch(UIKit.Node("Scroller", root));
        view.SizeDelta = new Vector2(0f, -HEADER);
        // Shrinking alone would trim both ends, so the view also drops by half the header. In a
        // parent 1920 high it is 1700 high and 110 lower, leaving 220 free at the top and none at
        // the bottom.
        view.AnchoredPosition = new Vector2(0f, -HEADER / 2f);
        view.SceneObject.AddComponent<Image>().Color = UIPalette.Clear;
        view.SceneObject.AddComponent<RectMask>();
        var content = UIKit.Node("Content", view);
        // Full width and hung from the top edge with zero height, so added height extends
        // downwards.
        content.SetShape(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), Vector2.Zero);
        var scroll = view.SceneObject.AddComponent<ScrollRect>();
        scroll.Content = content;
        scroll.Horizontal = false;
        var list = view.SceneObject.AddComponent<RecycledList>();
        list.LookAhead = 200f;
        screen.scroller = list;
        // The lambda captures art and builds a cell only when it is called with a parent.
        screen.cellTemplate = new CellTemplate("CityCell", cellParent => CityCellViewLayout.Build(cellParent, art));

        var top = UIKit.Panel("TopRect", root, art, "Panels/tab-bar", UIPalette.WarmWhite);
        var topRect = UIKit.RectOf(top);
        topRect.SetShape(new(0f, 1f), new(1f, 1f), new(0.5f, 1f), new(0f, HEADER));
        topRect.AnchoredPosition = Vector2.Zero;
        screen.topRect = topRect;
        var title = UIKit.Label("Title", top.Transform, "<b>World Map</b>", 72f, UIPalette.Primary, outline: UIPalette.WarmWhite);
        UIKit.Stretch(UIKit.RectOf(title)).AnchoredPosition = new Vector2(0f, 10f);
        var back = UIKit.Button("BtnBack", top.Transform, art, ButtonColour.Secondary, "Back", 44f);
        var backRect = UIKit.RectOf(back);
        backRect.SetShape(new(0f, 0.5f), new(0f, 0.5f), new(0f, 0.5f), new(230f, 120f));
        backRect.AnchoredPosition = new Vector2(30f, 10f);
        screen.btnBack = back;
        return screen;
    }
}
