using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Pooling;

namespace StyleDuel.Game.UI.Screens;

/// <summary>The dress-up screen's item lists: one copy of the layout's list template per item type, and the buy popup they open.</summary>
public sealed partial class ScreenInGame
{
    private readonly Dictionary<(RecycledCell, bool), Stack<RecycledCell>> m_SpareCells = new();
    private SceneObject? m_SpareCellHolder;

    /// <summary>Opening either keeps the list left behind loaded: the model's hair and lips are changed back and forth.</summary>
    public static readonly IReadOnlyList<string> TypesKeepingLastList = [TYPE_HAIR, TYPE_LIPSTICK];

    public const string TYPE_HAIR = "Hairstyle";
    public const string TYPE_LIPSTICK = "Lipstick";

    /// <summary>Shows the list of one item type, made on its first opening in a match; every other list hides.</summary>
    public void ShowItemScrollView(string itemType)
    {
        Tweens.Kill(Id(DELAY_SHOW_LIST));
        if (itemsScrollView is not { } template) return;
        var list = GetSingleCreate<ItemsScrollView>(itemType);
        if (list is null || list.IsDestroyed)
        {
            var copy = PrefabHelper.CloneRectTransform(template.SceneObject);
            list = copy.GetComponent<ItemsScrollView>()!;
            list.listItem = new List<Play.Model.Item>();
            list.isHaveTakeOff = false;
            copy.SetActive(true);
            SetSingleCreateIfNotExist(list, itemType);
        }

        var parent = list.Transform.Parent;
        if (parent is not null)
        {
            for (int i = 0; i < parent.ChildCount; i++) parent.GetChild(i).SceneObject.SetActive(false);
        }
        list.SceneObject.SetActive(true);

        list.itemCellViewPrefab = template.itemCellViewPrefab;
        list.spareCells = SpareCellsOf(template.itemCellViewPrefab);
        list.OnClickOpenBuy = OnClickOpenBuy;
        list.SetItemType(itemType);
        // A list left highlighted by the tutorial, or made from a highlighted one, takes taps again and draws in place.
        list.SceneObject.GetComponent<Tutorial.ItemTutorial>()?.SetNormal();

        if (Game.isHaveDrawMakeUp)
        {
            var worn = list.listItem.Find(item => item.IsActiveSelect());
            if (worn is not null && !worn.isDefault)
            {
                ShowDrawMakeUp(true);
                worn.ItemType?.Show(worn, false);
            }
            else
            {
                ShowDrawMakeUp(false);
            }
        }

        // Only a switch to another list releases the one left; reopening the same list keeps its pictures.
        if (scrollCurrent is not null && scrollCurrent != list && !IsTypeKeepingLastList(itemType)) scrollCurrent.UnloadResource();
        scrollCurrent = list;
    }

    /// <summary>A cell whose item cannot be used yet was tapped: the other cells blur, and the buy popup offers the item.</summary>
    public void OnClickOpenBuy(ItemCellView cell)
    {
        if (cell.item is not { } item) return;
        if (Game.isBlurItemMenuBuyItem)
        {
            SetBlurAll(true);
            cell.SetBlur(false);
        }
        menuBuy?.Show(item);
        btnPreview?.SceneObject.SetActive(false);
        if (Game.isMakeupFloatButton) btnPreviewMakeupScreen?.SceneObject.SetActive(false);
    }

    /// <summary>The buy popup closed: every cell of the current list is clear again.</summary>
    public void HideBlurItem()
    {
        if (Game.isBlurItemMenuBuyItem) SetBlurAll(false);
    }

    private void SetBlurAll(bool isBlur)
    {
        if (scrollCurrent is null) return;
        foreach (var item in scrollCurrent.listItem)
        {
            if (item.iconView is ItemCellView cell && cell.ShownItem == item) cell.SetBlur(isBlur);
        }
    }

    /// <summary>
    /// The cells of a list thrown away at the end of a match wait for the next match's lists of the same template,
    /// so a match copies the cell template only for cells that no earlier match made.
    /// </summary>
    private void KeepCells(ItemsScrollView list)
    {
        if (list.scroller is not { } scroller || SpareCellsOf(list.itemCellViewPrefab) is not { } spares) return;
        var released = new List<RecycledCell>();
        scroller.ReleaseViews(released);
        var holder = SpareCellHolder();
        foreach (var cell in released)
        {
            cell.Transform.SetParent(holder, keepWorldPlacement: false);
            spares.Push(cell);
        }
    }

    // Switched off, so the spare cells under it take no part in drawing, layout or the pointer.
    private Transform SpareCellHolder()
    {
        if (m_SpareCellHolder is { IsDestroyed: false } holder) return holder.Transform;
        m_SpareCellHolder = SceneObject.Create<RectTransform>("SpareCells", Transform);
        m_SpareCellHolder.SetActive(false);
        return m_SpareCellHolder.Transform;
    }

    // A cell picks its plain or rarity view when it is made, so spare cells are kept apart by that switch too.
    private Stack<RecycledCell>? SpareCellsOf(RecycledCell? prefab)
    {
        if (prefab is null) return null;
        var key = (prefab, Game.isRarityStar);
        if (!m_SpareCells.TryGetValue(key, out var spares)) m_SpareCells[key] = spares = new Stack<RecycledCell>();
        return spares;
    }

    private bool IsTemplate(ItemsScrollView list) =>
        list == itemsScrollViewPrefab || list == itemsScrollViewPrefabVeloa2Columns
        || list == itemsScrollViewPrefabMakeupFloat || list == itemsScrollViewPrefab2Columns;

    private static bool IsTypeKeepingLastList(string itemType)
    {
        foreach (var type in TypesKeepingLastList)
        {
            if (string.Equals(type, itemType, StringComparison.OrdinalIgnoreCase)) return true;
        }
        return false;
    }
}
