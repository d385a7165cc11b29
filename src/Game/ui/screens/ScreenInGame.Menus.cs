using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Analytics.TrackingEvent;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The dress-up screen's two bottom menus: which tabs show, lock and are chosen, the switch between dressing
/// and makeup with its camera move, and the slides of the menus, the list panel and the top bar.
/// </summary>
public sealed partial class ScreenInGame
{
    public const string TWEEN_MENU_BOTTOM = "TweenMenuBottom";
    public const string TWEEN_MENU_CHOOSE_RIGHT = "TweenMenuChooseRight";
    public const string TWEEN_TOP_BAR = "TweenTopBar";
    public const string DELAY_SHOW_LIST = "DelayShowList";
    public const string DELAY_CAMERA = "DelayCamera";
    public const string DELAY_BUTTONS = "DelayButtons";
    public const string DELAY_BACK = "DelayBack";
    public const string RANK_TYPE_MAKEUP = "Eyes";
    public const float MENU_BOTTOM_SHIFT_FS = 200f;
    public const float MENU_BOTTOM_SHIFT = -500f;
    public const float CHOOSE_RIGHT_SHIFT_FS = -400f;
    public const float CHOOSE_RIGHT_SHIFT = 400f;
    public const float CHOOSE_RIGHT_HIDE_TWO_COLUMNS = 900f;
    public const float TOP_BAR_HIDDEN_Y = 1500f;

    /// <summary>The top bar's resting local Y, read from the scene the first time it is needed.</summary>
    public float tmpTopBarPosY
    {
        get
        {
            if (m_tmpTopBarPosY < 0f && topBar is not null) m_tmpTopBarPosY = topBar.LocalPosition.Y;
            return m_tmpTopBarPosY;
        }
    }

    /// <summary>The dress-up menu, from the makeup menu or afresh: tabs locked, hidden and chosen, and the chosen list 0.2 s later.</summary>
    public void ShowDressUp(bool isFromMakeUp)
    {
        var game = Game;
        var hub = GamePlay;
        var human = hub.human;
        KillDelays();
        if (isFromMakeUp)
        {
            isTweenLock = true;
            HideMenuMakeUp();
            Background.ShowIngameBG();
            game.SetTimeEndMakeup();
        }
        else
        {
            menuMakeUp?.SceneObject.SetActive(false);
        }
        TweenMenuChooseBottom(menuDressUp, true);
        After(DELAY_CAMERA, game.isQuickToMakeup ? 0f : DELAY, () => hub.SetCameraNormal(CAMERA_TIME));

        bool isMakeupAvailable = false;
        foreach (var tab in listButtonTypeMakeUp)
        {
            bool isShown = !game.isHaveRankUp || human?.IsItemTypeUnlock(tab.ItemType) == true;
            tab.SceneObject.SetActive(isShown);
            isMakeupAvailable |= isShown;
        }
        if (btnMakeUp is not null)
        {
            if (game.isMakeupFloatButton)
            {
                btnMakeUp.SceneObject.SetActive(false);
                btnMakeupFloat?.SceneObject.SetActive(false);
            }
            else
            {
                // The makeup tab is the makeup button here: the tab rules below show it locked, with its tip, rather than hide it.
                if (btnMakeUp.GetComponent<ItemTypeButton>() is null) btnMakeUp.SceneObject.SetActive(isMakeupAvailable);
                btnMakeUp.Interactable = true;
            }
        }

        string? chosen = null;
        // Only rank-ups name ranks and lock tabs; without them no table need be there.
        var rankUp = game.isHaveRankUp || game.isHideCategoriesLockRankUp ? Config.rankUp : null;
        foreach (var tab in listButtonTypeDressUp)
        {
            string tabType = tab.ItemType;
            bool hasRows;
            if (tabType == ItemTypeButton.TYPE_MAKEUP)
            {
                hasRows = false;
                tab.rankUnlock = rankUp?.GetRankUnlockItemType(RANK_TYPE_MAKEUP) ?? "";
                tab.SetLock(game.isHaveRankUp && !isMakeupAvailable);
                if (game.isHideCategoriesLockRankUp) tab.SceneObject.SetActive(rankUp?.IsMakeupUnlock() == true);
            }
            else
            {
                string? type = human?.GetDataItemType(tabType);
                var rows = TabRows(type);
                bool isLock = game.isHaveRankUp && human?.IsItemTypeUnlock(tabType) != true;
                tab.SetLock(isLock);
                tab.rankUnlock = rankUp?.GetRankUnlockItemType(human?.GetItemTypeID(tabType)) ?? "";
                if (game.isHideCategoriesLockRankUp)
                {
                    int unlocked = rankUp is null ? rows.Count : rows.Count(row => rankUp.IsItemUnlock(row));
                    hasRows = unlocked > 0;
                    if (!isLock) tab.SceneObject.SetActive(hasRows);
                }
                else
                {
                    hasRows = rows.Count > 0;
                    tab.SceneObject.SetActive(hasRows);
                }
                if (chosen is null && hasRows && !isLock) chosen = tabType;
            }
            tab.SetSelect(chosen == tabType);
        }

        if (game.isMakeupFloatButton)
        {
            btnDressUpFloat?.SceneObject.SetActive(false);
            After(DELAY_BUTTONS, DELAY, () => btnMakeupFloat?.SceneObject.SetActive(true));
        }
        btnSkintone?.SceneObject.SetActive(false);
        if (game.isSkintoneIngame) After(DELAY_BUTTONS + "Skintone", DELAY, () => btnSkintone?.SceneObject.SetActive(true));
        string listType = chosen ?? "";
        After(DELAY_SHOW_LIST, DELAY, () => ShowItemScrollView(listType));
    }

    /// <summary>Sets the transition lock and opens the makeup menu from the dress-up menu.</summary>
    public void ShowMakeUp()
    {
        isTweenLock = true;
        ShowMakeUp(true);
    }

    /// <summary>The makeup menu with its background, the camera on the face, and the first makeup tab's list at once.</summary>
    public void ShowMakeUp(bool isFromDressUp)
    {
        var game = Game;
        var hub = GamePlay;
        KillDelays();
        game.SetTimeStartMakeup();
        if (btnMakeUp is not null) btnMakeUp.Interactable = false;
        TweenMenuChooseBottom(menuMakeUp, true);
        if (isFromDressUp) HideMenuDressUp();
        else menuDressUp?.SceneObject.SetActive(false);
        Background.ShowMakeupBG();
        After(DELAY_CAMERA, game.isQuickToMakeup ? 0f : DELAY, hub.SetCameraMakeUp);

        string? chosen = null;
        foreach (var tab in listButtonTypeMakeUp)
        {
            tab.SetLock(game.isHaveRankUp && hub.human?.IsItemTypeUnlock(tab.ItemType) != true);
            chosen ??= tab.ItemType;
            tab.SetSelect(chosen == tab.ItemType);
        }
        ShowItemScrollView(chosen ?? "");

        if (game.isMakeupFloatButton)
        {
            btnMakeupFloat?.SceneObject.SetActive(false);
            After(DELAY_BUTTONS, DELAY, () => btnDressUpFloat?.SceneObject.SetActive(true));
        }
        btnSkintone?.SceneObject.SetActive(false);
    }

    /// <summary>A tab was tapped: a locked one toggles its tip, the makeup tab opens the makeup menu, any other its list.</summary>
    public void OnTabClick(ItemTypeButton tab)
    {
        if (tab.IsLock)
        {
            foreach (var other in listButtonTypeDressUp.Concat(listButtonTypeMakeUp))
            {
                if (other != tab) other.HideTipLock();
            }
            tab.ShowTipLock();
            return;
        }
        string type = tab.ItemType;
        if (type == ItemTypeButton.TYPE_MAKEUP)
        {
            OnMakeUpClick(PLACEMENT_MAKEUP);
            return;
        }
        if (Game.isTabQOV) ShowFullAdsWithTime(PLACEMENT_TAB, null);
        ShowItemScrollView(type);
        foreach (var other in listButtonTypeDressUp.Concat(listButtonTypeMakeUp)) other.SetSelect(false);
        tab.SetSelect(true);
        EventController.RaiseEvent(EventList.UI.SELECT_ITEM_TYPE);
        Services?.PushEvent(new ClickSlot { slot_name = type });
    }

    public void ShowMenuDressUp() => TweenMenuChooseBottom(menuDressUp, true);

    public void ShowMenuMakeUp() => TweenMenuChooseBottom(menuMakeUp, true);

    public void HideMenuDressUp() => HideMenuBottom(menuDressUp);

    public void HideMenuMakeUp() => HideMenuBottom(menuMakeUp);

    /// <summary>
    /// A bottom menu slides in, or out and then hides; the slide out ends the transition lock. Sideways in the
    /// fashion-show layout, down and up in the others.
    /// </summary>
    public void TweenMenuChooseBottom(RectTransform? menuBottom, bool isShow)
    {
        if (menuBottom is null) return;
        string id = TWEEN_MENU_BOTTOM + menuBottom.SceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Tweens.Kill(id);
        var sequence = Tweens.Sequence().SetId(id).SetOwner(SceneObject);
        menuBottom.SceneObject.SetActive(true);
        bool isSideways = Game.isLayoutFashionShow;
        float shift = isSideways ? MENU_BOTTOM_SHIFT_FS : MENU_BOTTOM_SHIFT;
        SetAnchored(menuBottom, isSideways, isShow ? shift : 0f);
        sequence.Append(Slide(menuBottom, isSideways, isShow ? 0f : shift));
        if (isShow) return;
        sequence.AppendCallback(() =>
        {
            menuBottom.SceneObject.SetActive(false);
            isTweenLock = false;
            SetAnchored(menuBottom, isSideways, 0f);
        });
    }

    public void ShowMenuChooseRight()
    {
        if (menuChooseRight is not { } panel) return;
        bool isVertical = Game.isLayoutFashionShow;
        var sequence = ChooseRightSequence(panel);
        panel.SceneObject.SetActive(true);
        SetAnchored(panel, !isVertical, isVertical ? CHOOSE_RIGHT_SHIFT_FS : CHOOSE_RIGHT_SHIFT);
        sequence.Append(Slide(panel, !isVertical, 0f));
    }

    public void HideMenuChooseRight()
    {
        if (menuChooseRight is not { } panel) return;
        bool isVertical = Game.isLayoutFashionShow;
        var sequence = ChooseRightSequence(panel);
        float to = isVertical ? CHOOSE_RIGHT_SHIFT_FS : IsTwoColumns ? CHOOSE_RIGHT_HIDE_TWO_COLUMNS : CHOOSE_RIGHT_SHIFT;
        if (!isVertical) SetAnchored(panel, true, 0f);
        sequence.Append(Slide(panel, !isVertical, to)).AppendCallback(() =>
        {
            panel.SceneObject.SetActive(false);
            SetAnchored(panel, !isVertical, 0f);
        });
    }

    public void ShowTopBar()
    {
        if (topBar is not { } bar) return;
        float rest = tmpTopBarPosY;
        var sequence = TopBarSequence(bar);
        SetLocalY(bar, TOP_BAR_HIDDEN_Y);
        bar.SceneObject.SetActive(true);
        sequence.Append(bar.TweenLocalPositionY(rest, timeEff).SetEase(easing));
    }

    public void HideTopBar()
    {
        if (topBar is not { } bar) return;
        float rest = tmpTopBarPosY;
        TopBarSequence(bar).Append(bar.TweenLocalPositionY(TOP_BAR_HIDDEN_Y, timeEff).SetEase(easing)).AppendCallback(() =>
        {
            bar.SceneObject.SetActive(false);
            SetLocalY(bar, rest);
        });
    }

    /// <summary>Both tab strips back to their start; the list panel shows; the last match's lists are discarded.</summary>
    public void ResetScroll()
    {
        ResetStrip(scrollDressUp);
        ResetStrip(scrollMakeUp);
        if (menuChooseRight is null) return;
        menuChooseRight.SceneObject.SetActive(true);
        foreach (var list in menuChooseRight.SceneObject.GetComponentsInChildren<ItemsScrollView>(includeInactive: true))
        {
            if (IsTemplate(list)) continue;
            KeepCells(list);
            SetSingleCreateIfNotExist<ItemsScrollView>(null, list.itemType);
            if (scrollCurrent == list) scrollCurrent = null;
            Core.Pooling.PrefabHelper.Destroy(list.SceneObject);
        }
    }

    /// <summary>
    /// A menu that is not showing has no slide to wait for, so the lock a switch set is cleared here; otherwise
    /// every later tap on an item would be ignored.
    /// </summary>
    private void HideMenuBottom(RectTransform? menu)
    {
        if (menu is not null && menu.SceneObject.ActiveSelf) TweenMenuChooseBottom(menu, false);
        else isTweenLock = false;
    }

    /// <summary>The catalogue rows a dress-up tab offers: of its type, and fitting the theme's style when tabs filter.</summary>
    private List<DataItem> TabRows(string? type)
    {
        var catalogue = Config.ListDataItem;
        if (catalogue is null || string.IsNullOrEmpty(type)) return new List<DataItem>();
        return Game.isFilterItemType ? catalogue.GetListItemByCategory(type, GamePlay.themeStat) : catalogue.GetListItem(type);
    }

    private Sequence ChooseRightSequence(RectTransform panel)
    {
        string id = TWEEN_MENU_CHOOSE_RIGHT + panel.SceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Tweens.Kill(id);
        return Tweens.Sequence().SetId(id).SetOwner(SceneObject);
    }

    private Sequence TopBarSequence(RectTransform bar)
    {
        string id = TWEEN_TOP_BAR + bar.SceneObject.InstanceId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        Tweens.Kill(id);
        return Tweens.Sequence().SetId(id).SetOwner(SceneObject);
    }

    private Tween Slide(RectTransform rect, bool isX, float to) =>
        (isX ? rect.TweenAnchoredPositionX(to, timeEff) : rect.TweenAnchoredPositionY(to, timeEff)).SetEase(easing);

    /// <summary>A delayed call of real time under this screen's identifier; a new one of the same word replaces it.</summary>
    private void After(string word, float delay, Action action)
    {
        if (delay <= 0f)
        {
            Tweens.Kill(Id(word));
            action();
            return;
        }
        Tweens.DelayedCall(delay, action).SetId(Id(word)).SetOwner(SceneObject).SetRealTime();
    }

    /// <summary>
    /// Ends every delayed step of an earlier switch, so a quick switch never opens the list or moves the camera
    /// of the menu the player already left.
    /// </summary>
    private void KillDelays()
    {
        Tweens.Kill(Id(DELAY_SHOW_LIST));
        Tweens.Kill(Id(DELAY_CAMERA));
        Tweens.Kill(Id(DELAY_BUTTONS));
        Tweens.Kill(Id(DELAY_BUTTONS + "Skintone"));
    }

    private static void ResetStrip(ScrollRect? strip)
    {
        if (strip?.Content is not { } content) return;
        strip.StopMovement();
        content.AnchoredPosition = content.AnchoredPosition with { X = 0f };
        strip.SetOffset(Axis.Horizontal, 0f);
    }

    private static void SetAnchored(RectTransform rect, bool isX, float value) =>
        rect.AnchoredPosition = isX ? rect.AnchoredPosition with { X = value } : rect.AnchoredPosition with { Y = value };

    private static void SetLocalY(Transform transform, float y) => transform.LocalPosition = transform.LocalPosition with { Y = y };
}
