/*
 * Assembles a main menu with its tabs, the screens and popups it can open and the supporting
 * groups, for tests that drive the menu. The constructor runs the caller's preparation first, then
 * builds everything under one UI group, adds the root and finally puts the group in the Pool.
 * Tests then call ShowMenu, and disposing the fixture disposes the UIFixture beneath it.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Tests.ui;

/// <summary>
/// A layout with a main menu wired as the scene wires it (buttons, gold, sparkle, rank badge, world-map bar, tab bar),
/// the popups and screens it opens, and a scene root with the router, located and started.
/// </summary>
internal sealed class MainMenuFixture : IDisposable
{
    public readonly UIFixture Ui = new();
    public readonly UIGroup Group;
    public readonly ScreenMainMenu Menu;
    public readonly BottomTabs Tabs;

    /// <param name="wireDailyTask">Wires the daily-task screen before it can wake.</param>
    public MainMenuFixture(Action<UIFixture>? before = null, Action<ScreenDailyTask>? wireDailyTask = null)
    {
        // Runs before any group or screen exists, so a test can prepare state that they read while
        // being built or woken.
        before?.Invoke(Ui);
        Group = Ui.AddGroup();
        var root = Group.Transform;
        // A readonly field cannot be assigned inside a lambda, so the tab bar is kept in a local
        // and copied to Tabs afterwards. That relies on AddScreen running the callback before it
        // returns.
        BottomTabs? tabs = null;
        Menu = UIFixture.AddScreen<ScreenMainMenu>(root, "Menu", menu =>
        {
            // Menu, Matching and ChangeModel are set to hide the other screens; DailyTask and Shop
            // are added without that flag.
            menu.isHideAllOtherScreen = true;
            menu.btnStartNewGame = UIFixture.AddButton(menu.Transform, "Start");
            menu.btnSetting = UIFixture.AddButton(menu.Transform, "Setting");
            menu.btnProfile = UIFixture.AddButton(menu.Transform, "Profile");
            menu.btnChangeModel = UIFixture.AddButton(menu.Transform, "ChangeModel");
            menu.goldText = SceneObject.Create<RectTransform>("Gold", menu.Transform).AddComponent<TextLabel>();
            menu.starEffect = SceneObject.Create<RectTransform>("Stars", menu.Transform);
            menu.blockClick = SceneObject.Create<RectTransform>("Block", menu.Transform);
            // The badge and the world-map bar get their components on inactive objects, so they
            // start out of sight until something shows them.
            menu.badgeRankUp = Hidden("Badge", menu.Transform).AddComponent<BadgeRankUp>();
            menu.worldMapUI = Hidden("WorldMap", menu.Transform).AddComponent<WorldMapProgressBar>();
            tabs = SceneObject.Create<RectTransform>("Tabs", menu.Transform).AddComponent<BottomTabs>();
            tabs.tabHome = Tab(tabs.Transform, "Home");
            tabs.tabShop = Tab(tabs.Transform, "Shop");
            tabs.tabLock = Tab(tabs.Transform, "Lock");
            tabs.tabDailyTask = Tab(tabs.Transform, "DailyTask");
            tabs.tabWorldMap = Tab(tabs.Transform, "WorldMap");
            menu.bottomTabs = tabs;
        });
        Tabs = tabs!;
        UIFixture.AddScreen<ScreenMatching>(root, "Matching", s => s.isHideAllOtherScreen = true);
        // With no callback given, the daily-task screen is added without extra wiring.
        UIFixture.AddScreen(root, "DailyTask", wireDailyTask);
        UIFixture.AddScreen<ScreenShopNoIAP>(root, "Shop");
        UIFixture.AddScreen<ScreenChangeModel>(root, "ChangeModel", s => s.isHideAllOtherScreen = true);
        UIFixture.AddPopup<PopupRateUs>(Group, "RateUs");
        UIFixture.AddPopup<PopupSetting>(Group, "Setting");
        UIFixture.AddPopup<PopupPlayerProfile>(Group, "Profile");
        UIFixture.AddPopup<PopupPlayerProfileWithBadge>(Group, "ProfileWithBadge");
        UIFixture.AddPopup<PopupChooseAvatar>(Group, "ChooseAvatar");
        // These three are bare components on their own objects, with no fields wired; a test that
        // needs a working coin effect has to supply its template and callback.
        new SceneObject(nameof(EffectCoinGroup)).AddComponent<EffectCoinGroup>();
        new SceneObject(nameof(Play.Themes.BackgroundGroup)).AddComponent<Play.Themes.BackgroundGroup>();
        new SceneObject(nameof(Core.Resources.ResourceLoader)).AddComponent<Core.Resources.ResourceLoader>();
        // Comes after all the objects above, so that they exist when the root locates and starts
        // things.
        Ui.AddRoot();
        Pool.Set(Group);
    }

    public void Dispose() => Ui.Dispose();

    /// <summary>
    /// Fetches the menu from the Pool rather than from the Menu field, so it also depends on the
    /// menu having been registered there.
    /// </summary>
    public void ShowMenu() => Group.ShowScreen(Pool.Get<ScreenMainMenu>());

    /// <summary>
    /// The object is switched off before it is returned, so a component the caller adds lands on an
    /// inactive object.
    /// </summary>
    private static SceneObject Hidden(string name, Transform parent)
    {
        var obj = SceneObject.Create<RectTransform>(name, parent);
        obj.SetActive(false);
        return obj;
    }

    /// <summary>
    /// Builds a tab in its plain state: the On image is active, while lock, tooltip, sale mark and
    /// dot start hidden, so a test that finds one of them active knows the code turned it on.
    /// </summary>
    private static MainMenuTab Tab(Transform parent, string name)
    {
        var tab = SceneObject.Create<RectTransform>(name, parent);
        var component = tab.AddComponent<MainMenuTab>();
        component.button = UIFixture.AddButton(tab.Transform, "Button");
        component.imageOn = SceneObject.Create<RectTransform>("On", tab.Transform).AddComponent<Image>();
        component.imageLock = Hidden("Lock", tab.Transform).AddComponent<Image>();
        component.tooltip = Hidden("Tooltip", tab.Transform).AddComponent<CanvasGroup>();
        component.notiSaleOff = Hidden("Sale", tab.Transform);
        component.noti = Hidden("Dot", tab.Transform);
        return component;
    }
}
