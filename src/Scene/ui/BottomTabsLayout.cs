/*
 * Builds the main menu's tab bar and hands its five tabs to BottomTabs. Build makes the bar and a
 * row whose layout group sizes the tabs; Tab makes one tab with its markers, and Tooltip adds a
 * bubble where a tip is given. Lock, sale badge, dot and tooltip start inactive, and their
 * references go into MainMenuTab's fields so they can be switched later.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The main menu's tab bar along the bottom edge: home, shop, the locked placeholder, daily tasks and the world map.</summary>
public static class BottomTabsLayout
{
    public const float HEIGHT = 210f;
    public const float TAB_WIDTH = 200f;

    public static BottomTabs Build(Transform menu, UIArt art)
    {
        var bar = UIKit.PlaceBottom(UIKit.Node("BottomTabs", menu), 0f, 0f, 1080f, HEIGHT);
        var tabs = bar.SceneObject.AddComponent<BottomTabs>();
        var back = UIKit.Panel("Bar", bar, art, "Panels/tab-bar", UIPalette.WarmWhite);
        UIKit.Stretch(UIKit.RectOf(back));

        var row = UIKit.Stretch(UIKit.Node("Tabs", bar));
        // Leaves a row of 1040 by 180 inside the bar; the shift below makes the margins 21 above
        // and 9 beneath.
        row.SizeDelta = new Vector2(-40f, -30f);
        row.AnchoredPosition = new Vector2(0f, -6f);
        // The group shares out the row: less four gaps of 12, 1040 gives each of the five tabs
        // about 198. It arranges the row's direct children, so a tab's own icons and tooltip keep
        // the places set in Tab.
        var layout = row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        layout.ControlChildWidth = true;
        layout.ControlChildHeight = true;
        layout.ForceExpandWidth = true;
        layout.ForceExpandHeight = true;
        layout.Spacing = 12f;

        // The order of these calls is the order from left to right. The tips are fixed text and no
        // level is read here, so the shop's tip has to be changed together with the rule that
        // opens the shop.
        tabs.tabHome = Tab(row, art, "TabHome", "Tabs/tab-home", "Home", null);
        tabs.tabShop = Tab(row, art, "TabShop", "Tabs/tab-shop", "Shop", "Reach level 3 to open the shop");
        tabs.tabLock = Tab(row, art, "TabLock", "Icons/lock", "Soon", "More is coming soon");
        tabs.tabDailyTask = Tab(row, art, "TabDailyTask", "Tabs/tab-tasks", "Tasks", null);
        tabs.tabWorldMap = Tab(row, art, "TabWorldMap", "Tabs/tab-map", "Map", null);
        return tabs;
    }

    /// <summary>
    /// Makes one tab whose background panel is also its button and the parent of its other
    /// pictures. Those are added from back to front, so reordering them changes what covers what.
    /// </summary>
    private static MainMenuTab Tab(Transform row, UIArt art, string name, string icon, string caption, string? tip)
    {
        var bg = UIKit.Panel(name, row, art, "Panels/tab-bg-off", UIPalette.Hex(0xF3E6EE));
        var tab = bg.SceneObject.AddComponent<MainMenuTab>();
        tab.button = bg.SceneObject.AddComponent<Button>();
        // A press changes the tab's size, which leaves the background picture free to show the on
        // or off sprite.
        tab.button.Transition = SelectableTransition.Scale;
        tab.imageBg = bg;
        tab.spriteBgOn = art.Get("Panels/tab-bg-on");
        tab.spriteBgOff = art.Get("Panels/tab-bg-off");

        var picture = UIKit.Icon("Icon", bg.Transform, art, icon, 110f, UIPalette.Lilac);
        UIKit.PlaceCentre(UIKit.RectOf(picture), 0f, 14f, 110f, 110f);

        var on = UIKit.Panel("ImageOn", bg.Transform, art, "Panels/pill", UIPalette.Primary);
        on.RaycastTarget = false;
        UIKit.PlaceBottom(UIKit.RectOf(on), 0f, 4f, 150f, 52f);
        // As a child of the pill, the caption appears and disappears with it.
        var label = UIKit.Label("Caption", on.Transform, "<b>" + caption + "</b>", 30f, Color.White);
        UIKit.Stretch(UIKit.RectOf(label));
        tab.imageOn = on;

        var locked = UIKit.Icon("ImageLock", bg.Transform, art, "Icons/lock", 72f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(locked), 44f, -30f, 72f, 72f);
        locked.SceneObject.SetActive(false);
        tab.imageLock = locked;

        var sale = UIKit.Icon("NotiSaleOff", bg.Transform, art, "Icons/sale-badge", 72f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(sale), 60f, 56f, 72f, 72f);
        sale.SceneObject.SetActive(false);
        tab.notiSaleOff = sale.SceneObject;

        // Lies wholly within the sale badge's area and is added after it, so the dot stays visible
        // when both are on.
        var dot = UIKit.Icon("Noti", bg.Transform, art, "Icons/dot", 40f, UIPalette.Pink);
        UIKit.PlaceCentre(UIKit.RectOf(dot), 66f, 66f, 40f, 40f);
        dot.SceneObject.SetActive(false);
        tab.noti = dot.SceneObject;

        // Home, tasks and map pass null and get no tooltip, so code that uses the field has to
        // allow for that.
        if (tip is not null) tab.tooltip = Tooltip(bg.Transform, art, tip);
        return tab;
    }

    /// <summary>A bubble above the tab, pointing down at it; the pointer passes through it.</summary>
    private static CanvasGroup Tooltip(Transform tab, UIArt art, string text)
    {
        var holder = UIKit.Node("Tooltip", tab);
        // Anchored to the middle of the tab's top edge with the pivot at its own bottom, so the
        // bubble grows upwards. At 460 it is much wider than a tab and reaches over the
        // neighbours.
        holder.SetShape(new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 0f), new Vector2(460f, 120f));
        holder.AnchoredPosition = new Vector2(0f, 34f);
        var group = holder.SceneObject.AddComponent<CanvasGroup>();
        group.BlocksRaycasts = false;
        var bubble = UIKit.Panel("Bubble", holder, art, "Panels/tooltip", UIPalette.Plum);
        UIKit.Stretch(UIKit.RectOf(bubble));
        var tail = UIKit.Icon("Tail", holder, art, "Panels/tooltip-tail", 48f, UIPalette.Plum);
        var tailRect = UIKit.RectOf(tail);
        tailRect.SetShape(new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0.5f, 1f), new Vector2(48f, 28f));
        // Raised by 2 to overlap the bubble and leave no seam; the 28 high tail then ends 8 above
        // the tab, as the holder floats 34 above it.
        tailRect.AnchoredPosition = new Vector2(0f, 2f);
        var label = UIKit.Label("Text", bubble.Transform, text, 34f, Color.White);
        UIKit.Stretch(UIKit.RectOf(label)).SizeDelta = new Vector2(-40f, -20f);
        holder.SceneObject.SetActive(false);
        return group;
    }
}
