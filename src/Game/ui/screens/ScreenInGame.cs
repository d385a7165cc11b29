using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Components;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The dress-up screen, where the player dresses and makes up the model for the theme: item-type tabs on two
/// bottom menus (dress-up and makeup), one item list per tab, the buy popup, the drawing pen, the worn-set
/// panel and the theme tips, then the preview and the submit. This file holds its references, wiring, show and
/// labels; the tabs and menus, the lists and the actions are in the files beside it.
/// </summary>
public sealed partial class ScreenInGame : ScreenUI
{
    public const string LEVEL_PREFIX = "LEVEL ";
    public const float DELAY = 0.2f;
    public const float BACK_DELAY = 0.4f;
    public const float CAMERA_TIME = 0.8f;

    public TextLabel? txtLevel;
    public TextLabel? goldText;
    public TextLabel? textPreviewScore;
    public Button? btnRestart;

    public ItemsScrollView? itemsScrollViewPrefab;
    public ItemsScrollView? itemsScrollViewPrefabVeloa2Columns;
    public ItemsScrollView? itemsScrollViewPrefabMakeupFloat;
    public ItemsScrollView? itemsScrollViewPrefab2Columns;

    public List<ItemTypeButton> listButtonTypeDressUp = new();
    public List<ItemTypeButton> listButtonTypeMakeUp = new();

    public RectTransform? menuDressUp;
    public RectTransform? menuMakeUp;
    public RectTransform? menuChooseRight;
    public RectTransform? menuPreview;
    public RectTransform? topBar;
    public RectTransform? contentScrollItemType;

    public Button? btnDressUp;
    public Button? btnMakeUp;
    public Button? btnPreview;
    public Button? btnPreviewMakeupScreen;
    public Button? btnSubmitLook;
    public Button? btnSetting;
    public Button? btnBack;
    public Button? btnSkintone;
    public Button? btnMakeupFloat;
    public Button? btnDressUpFloat;

    /// <summary>Test buttons that decide the match; a development run alone has them.</summary>
    public Button? btnLevelWin;
    public Button? btnLevelLose;

    public MenuBuyItem? menuBuy;
    public DrawMakeUp? drawMakeUp;
    public BonusSet? bonusSet;
    public ThemeTips? themeTips;
    public ScrollRect? scrollDressUp;
    public ScrollRect? scrollMakeUp;

    /// <summary>The item list shown last.</summary>
    public ItemsScrollView? scrollCurrent;

    public float timeEff = 0.3f;
    public Ease easing = Ease.Linear;
    public bool m_initSort;
    public float m_tmpTopBarPosY = -1f;
    public bool isFromMakeup;

    /// <summary>Set while the screen switches between its menus; item taps wait until it clears.</summary>
    public bool isTweenLock;

    // One look is handed in per match: a second tap must not spend uses or start the reveal again.
    private bool m_IsSubmitted;

    public override bool IS_PAUSE_GAME => false;

    /// <summary>Set by the change-model screen when it saved a new look; the next show then keeps the model in place.</summary>
    public bool isSaveModel { get; set; }

    public bool IsSubmitted => m_IsSubmitted;

    /// <summary>The list template the switches choose.</summary>
    public ItemsScrollView? itemsScrollView
    {
        get
        {
            var game = Game;
            if (game.isMakeupFloatButton) return itemsScrollViewPrefabMakeupFloat;
            if (game.isUI2Columns) return itemsScrollViewPrefab2Columns;
            if (game.isVeloaUI2Columns) return itemsScrollViewPrefabVeloa2Columns;
            return itemsScrollViewPrefab;
        }
    }

    private bool IsTwoColumns => Game.isVeloaUI2Columns || Game.isUI2Columns;

    private string Id(string word) => word + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    protected override void OnWake()
    {
        if (AppServices.IsDevelopment)
        {
            SetEvent(btnLevelWin, () => EventController.RaiseEvent(EventList.GamePlay.LEVEL_WIN));
            SetEvent(btnLevelLose, () => EventController.RaiseEvent(EventList.GamePlay.LEVEL_LOSE));
        }
        else
        {
            // Outside development nothing may decide a match for the player.
            btnLevelWin?.SceneObject.SetActive(false);
            btnLevelLose?.SceneObject.SetActive(false);
        }
        foreach (var tab in listButtonTypeDressUp.Concat(listButtonTypeMakeUp))
        {
            var tapped = tab;
            SetEvent(tab.button, () => OnTabClick(tapped));
            if (tab.ItemType == ItemTypeButton.TYPE_MAKEUP) btnMakeUp = tab.button;
        }
        SetEvent(btnMakeupFloat, () => OnMakeUpClick(PLACEMENT_MAKEUP_FLOAT));
        SetEvent(btnDressUp, OnDressUpClick);
        SetEvent(btnDressUpFloat, OnDressUpClick);
        SetEvent(btnPreview, () => OnPreviewClick(isEndMakeup: false));
        SetEvent(btnPreviewMakeupScreen, () => OnPreviewClick(isEndMakeup: true));
        SetEvent(btnSetting, () =>
        {
            Services?.PushEvent(LevelEvent.ClickSettings());
            ShowSetting();
        });
        SetEvent(btnSubmitLook, () =>
        {
            Services?.PushEvent(LevelEvent.ClickSubmitLook());
            SubmitLook();
            EventController.RaiseEvent(EventList.UI.CLICK_SUBMIT);
        });
        SetEvent(btnBack, BackToGamePlay);
        SetEvent(btnSkintone, OnSkintoneClick);
    }

    public override void Show()
    {
        base.Show();
        // A screen laid out while hidden takes its real size only now; the slides read positions from it.
        UISystem.Of(World).SettleLayout();
        var game = Game;
        var hub = GamePlay;
        hub.drawMakeUp = drawMakeUp;
        hub.onShowDrawMakeUp = ShowDrawMakeUp;
        m_IsSubmitted = false;
        if (btnSubmitLook is not null) btnSubmitLook.Interactable = true;
        foreach (var scaler in SceneObject.GetComponentsInChildren<AspectRatioScaler>(includeInactive: true)) scaler.UpdateRect();
        UpdateGold();
        themeTips?.SceneObject.SetActive(game.isThemeRequirement);

        if (game.orderCategoriesVersion > 0 && Config.DataOrderCategory is { } order)
        {
            SortTabs(listButtonTypeDressUp, order.listDataOrderDressup);
            SortTabs(listButtonTypeMakeUp, order.listDataOrderMakeup);
            ShowDressUp(false);
            m_initSort = true;
        }
        if (IsTwoColumns && btnPreview is not null) SetLocalX(btnPreview.Transform, -200f);
        if (game.isUIOverFlow && menuDressUp?.SceneObject.GetComponentInChildren<HorizontalLayoutGroup>(includeInactive: true) is { } row)
            row.Spacing = 35f;
        if (game.isMakeupFloatButton)
        {
            btnDressUp?.SceneObject.SetActive(false);
            btnMakeUp?.SceneObject.SetActive(false);
            btnDressUp = btnDressUpFloat;
            btnMakeupFloat?.SceneObject.SetActive(true);
            btnPreviewMakeupScreen?.SceneObject.SetActive(true);
        }
        ResetScroll();

        var player = PlayerData;
        if (game.limitUseWatchAdsItem <= 0) player.CheckUnlockItemWithTime();
        else player.CheckUnlockItemWithTimesLeft();

        if (game.isSkintoneIngame && isSaveModel) hub.human?.SceneObject.SetActive(true);
        else hub.ShowPlayerHuman();
        if (game.isSkintoneIngame) isSaveModel = false;
        // The submit froze the rental countdowns of what the model wears; they run again from here.
        hub.human?.SetIsLockChange(false);

        btnPreview?.SceneObject.SetActive(true);
        if (game.isMakeupFloatButton) btnPreviewMakeupScreen?.SceneObject.SetActive(true);
        menuPreview?.SceneObject.SetActive(false);
        ShowTopBar();
        ShowDressUp(false);
        ShowMenuChooseRight();
        ShowDrawMakeUp(false);

        textPreviewScore?.Transform.Parent?.SceneObject.SetActive(game.isShowItemInfo);
        bonusSet?.SceneObject.SetActive(false);
        UIGroup.UnloadUnusedAssets();
    }

    public override void Hide()
    {
        base.Hide();
        KillDelays();
        scrollCurrent?.UnloadResource();
    }

    /// <summary>Names the level and hides the list template (the router calls it after showing the screen).</summary>
    public void SetLevel(int level)
    {
        if (txtLevel is not null) txtLevel.Text = LEVEL_PREFIX + level.ToString(CultureInfo.InvariantCulture);
        itemsScrollView?.SceneObject.SetActive(false);
    }

    public void UpdateGold()
    {
        if (goldText is not null) goldText.Text = PlayerData.gold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>With item info on, the look's score as it stands.</summary>
    public void ShowTotalScore()
    {
        if (!Game.isShowItemInfo) return;
        var hub = GamePlay;
        hub.CalculatePlayerScore();
        if (textPreviewScore is not null) textPreviewScore.Text = hub.playerScore.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Every open item list re-reads its visible cells.</summary>
    public void RefreshItemsScrollView()
    {
        if (menuChooseRight is null) return;
        for (int i = 0; i < menuChooseRight.ChildCount; i++)
        {
            var child = menuChooseRight.GetChild(i).SceneObject;
            if (!child.ActiveSelf || child.GetComponent<ItemsScrollView>() is not { } list || IsTemplate(list)) continue;
            list.RefreshCells();
        }
    }

    /// <summary>The drawing pen's panel opens or closes, and the pen goes back to where it rests either way.</summary>
    public void ShowDrawMakeUp(bool isActive)
    {
        if (drawMakeUp is null) return;
        drawMakeUp.SceneObject.SetActive(isActive);
        drawMakeUp.ResetPenDraw();
    }

    public void ShowSetting() => UI.ShowPopup(UI.Popup.PopupSetting);

    public void OnChangeModelClick() => UI.ShowScreen(UI.ScreenChangeModel);

    /// <summary>Stable sort by the id of each tab's row in the order table (99 without one), then the siblings follow.</summary>
    private static void SortTabs(List<ItemTypeButton> tabs, List<DataOrder> rows)
    {
        if (rows.Count == 0) return;
        int KeyOf(ItemTypeButton tab) =>
            rows.Find(row => ItemTypeButton.NAME_PREFIX + row.order == tab.Name)?.id ?? OrderCategories.UNLISTED_ORDER;
        var sorted = tabs.OrderBy(KeyOf).ToList();
        tabs.Clear();
        tabs.AddRange(sorted);
        for (int i = 0; i < tabs.Count; i++) tabs[i].Transform.SetSiblingIndex(i);
    }

    private static void SetLocalX(Transform transform, float x)
    {
        var p = transform.LocalPosition;
        transform.LocalPosition = new Vector3(x, p.Y, p.Z);
    }
}
