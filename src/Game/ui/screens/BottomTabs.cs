using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The main menu's tab bar: home, shop, a locked placeholder, daily tasks and the world map. Its state is built
/// afresh at every show of the menu, with the home tab the active one.
/// </summary>
public sealed class BottomTabs : ScreenBehaviour
{
    /// <summary>The shop opens from this level.</summary>
    public const int SHOP_LEVEL = 3;

    public MainMenuTab? tabHome;
    public MainMenuTab? tabShop;
    public MainMenuTab? tabLock;
    public MainMenuTab? tabDailyTask;
    public MainMenuTab? tabWorldMap;

    private List<MainMenuTab>? m_ListTab;

    /// <summary>Every tab below the bar, inactive ones included, collected once.</summary>
    public List<MainMenuTab> ListTab => m_ListTab ??= SceneObject.GetComponentsInChildren<MainMenuTab>(includeInactive: true);

    protected override void OnWake()
    {
        SetEvent(tabHome, OnHomeClick);
        SetEvent(tabShop, OnShopClick);
        SetEvent(tabLock, () => tabLock?.ShowToolTip());
        SetEvent(tabDailyTask, OnDailyTaskClick);
        SetEvent(tabWorldMap, OnWorldMapClick);
    }

    public void SetEvent(MainMenuTab? tab, Action action) => tab?.SetEvent(action);

    public void Show()
    {
        var game = Game;
        SetTabEnable(tabShop, true);
        SetTabEnable(tabHome, true);
        SetTabEnable(tabDailyTask, game.isHaveDailyTask);
        SetTabEnable(tabWorldMap, game.isModelAtMainUI && game.isHaveWorldMap);
        SetTabEnable(tabLock, IsShowTabLock());
        SetTabIsLock(tabHome, false);
        SetTabIsLock(tabDailyTask, false);
        SetTabIsLock(tabShop, PlayerData.level < SHOP_LEVEL);
        SetTabActiveOn(tabHome);
        if (tabShop is not null && !tabShop.IsLock)
        {
            ShopScreen?.InitCheckSaleOff();
            tabShop.SetNotiSaleOff(PlayerData.isNotiSaleOff);
        }
    }

    /// <summary>The placeholder fills the bar when neither the daily tasks nor the world map has an active tab.</summary>
    public bool IsShowTabLock() => !IsTabOn(tabDailyTask) && !IsTabOn(tabWorldMap);

    public void SetTabActiveOn(MainMenuTab? tab)
    {
        foreach (var each in ListTab) each.SetStateActive(each == tab);
        if (tab != tabShop && tab != tabLock) ShopScreen?.Hide();
    }

    public void SetTabEnable(MainMenuTab? tab, bool isEnable) => tab?.SceneObject.SetActive(isEnable);

    public void SetTabIsLock(MainMenuTab? tab, bool isLock) => tab?.SetIsLock(isLock);

    /// <summary>A new day's tasks, and the first view of them once a game was played; else the dot says whether one can be claimed.</summary>
    public void CheckDailyTask()
    {
        if (!Game.isHaveDailyTask) return;
        var dailyTask = UI.ScreenDailyTask;
        dailyTask.CheckNewDailyTaskDay();
        var player = PlayerData;
        if (player.totalGames >= 1 && !player.isViewDailyTask)
        {
            tabDailyTask?.SetActiveNoti(false);
            UI.ShowScreen(dailyTask);
        }
        else
        {
            tabDailyTask?.SetActiveNoti(player.IsNotiDailyTask());
        }
    }

    private void OnHomeClick()
    {
        if (tabHome is null || tabHome.IsActive) return;
        SetTabActiveOn(tabHome);
    }

    private void OnShopClick()
    {
        if (tabShop is null || tabShop.IsActive) return;
        if (tabShop.IsLock)
        {
            tabShop.ShowToolTip();
            return;
        }
        SetTabActiveOn(tabShop);
        tabShop.SetNotiSaleOff(false);
        PlayerData.isNotiSaleOff = false;
        EventController.RaiseEvent(EventList.SAVE_DATA);
        UI.ShowScreen(ShopScreen);
        Services?.PushEvent(LevelEvent.ClickShop());
    }

    private void OnDailyTaskClick()
    {
        SetTabActiveOn(tabDailyTask);
        tabDailyTask?.SetActiveNoti(false);
        Services?.PushEvent(LevelEvent.ClickBtnTask());
        UI.ShowScreen(UI.ScreenDailyTask);
    }

    private void OnWorldMapClick()
    {
        SetTabActiveOn(tabWorldMap);
        Services?.PushEvent(LevelEvent.ClickButtonWorldMap());
        UI.ShowScreen(UI.ScreenWorldMap);
    }

    private static bool IsTabOn(MainMenuTab? tab) => tab is not null && tab.SceneObject.ActiveSelf;

    /// <summary>The shop of the switched-on kind: the one without purchases first.</summary>
    private ScreenShopNoIAP? ShopScreen => Game.isHaveShopNoIAP ? UI.ScreenShopNoIAP : Game.isHaveShopIAP ? UI.ScreenShopIAP : null;
}
