using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Model;

/// <summary>
/// A slot of the model, one per item type: decides which of its items shows, remembers the item worn before a
/// preview, hides the slots that conflict with it, hands drawable makeup to the pen and announces every
/// change with "UI.CHANGE_ITEM_SHOW".
/// </summary>
public sealed class ItemType : _BaseBehaviour
{
    public const string CHANGE_ITEM_SHOW = "UI.CHANGE_ITEM_SHOW";

    /// <summary>Slots of the same model hidden whenever this slot shows an item.</summary>
    public List<ItemType> listConflict = new();

    /// <summary>The catalogue's item type of the slot ("Dress", "Lipstick"); the object name may differ.</summary>
    public string itemType = "";

    public bool isDrawMakeUp;

    /// <summary>"SET_CLOTHES", "SET_ACCESSORIES" or empty; filled on the template by <see cref="Human.SetItemTypeSet"/>.</summary>
    public string itemSetType = "";

    public Item? currentShowItem;

    public Item? m_BeforePreviewItem;

    public bool m_IsPreviewItem;

    /// <summary>The slot's items are applied by drawing: drawing is switched on and the slot is drawable.</summary>
    public bool IsTypeDrawMakeUp => Game.isHaveDrawMakeUp && isDrawMakeUp;

    public Human? Human => SingleCreateIfNotExist(() => Transform.Parent?.SceneObject.GetComponent<Human>(), "Human");

    private IHumanHost Host => Human?.Host ?? CatalogueHumanHost.Default;

    /// <summary>Shows an item in this slot; a preview remembers what to restore when the buy popup closes unbought.</summary>
    public void Show(Item item, bool isPreview)
    {
        bool isDrawable = IsTypeDrawMakeUp;
        bool isOpenPen = isDrawable && !item.isDefault && !isPreview;
        var host = Host;
        host.ShowDrawMakeUp(isOpenPen);

        if (isPreview)
        {
            if (currentShowItem is { } shown && (shown.isDefault || PlayerData.IsCanUseItem(shown.Name)))
                m_BeforePreviewItem = shown;
            m_IsPreviewItem = true;
        }

        bool wasWorn = item.IsWear;
        bool isFreshMask = false;
        if (isDrawable && !wasWorn && !IsBeforePreviewItem(item))
        {
            ResetDrawItem();
            isFreshMask = true;
        }
        currentShowItem = item;

        if (isOpenPen)
        {
            var pen = host.DrawMakeUp;
            pen?.ShowPenDraw(item.DataItem);
            Human?.SetDrawItemType(this);
            pen?.ResetPenDraw();

            HideAll();
            var itemDefault = GetItemDefault();
            if (itemDefault is not null)
            {
                SetItemActive(itemDefault, true);
                itemDefault.Drawer?.ShowItem(isFreshMask, isErase: true);
            }
            SetItemActive(item, true);
            item.Drawer?.ShowItem(isFreshMask, isErase: false);
            if (pen is not null)
            {
                pen.itemDrawing = item;
                pen.itemErase = itemDefault;
            }
        }
        else
        {
            HideConflict();
            HideAll();
            SetItemActive(item, true);
            Human?.UpdateBodyByItemWearing();
            if (!wasWorn && !isDrawable) host.ShowWearItemFx(item);
        }

        EventController.RaiseEvent(CHANGE_ITEM_SHOW);
    }

    /// <summary>Shows only the slot's default item (the bare state).</summary>
    public void ShowDefault()
    {
        bool isDrawable = IsTypeDrawMakeUp;
        if (isDrawable)
        {
            SetActiveDraw(false);
            ResetDrawItem();
        }
        Host.ShowDrawMakeUp(false);

        currentShowItem = null;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i).SceneObject;
            var item = child.GetComponent<Item>();
            if (item is null)
            {
                Log.Error(child.Name);
                continue;
            }
            child.SetActive(item.isDefault);
            if (item.isDefault)
            {
                currentShowItem ??= item;
                if (!isDrawable) Host.ShowWearItemFx(item);
            }
        }

        EventController.RaiseEvent(CHANGE_ITEM_SHOW);
    }

    /// <summary>Ends a preview: the item worn before it shows again, or the default when there was none.</summary>
    public void HidePreview()
    {
        if (!m_IsPreviewItem) return;
        HideAll();
        var before = m_BeforePreviewItem;
        m_BeforePreviewItem = null;
        if (before is not null) Show(before, false);
        else ShowDefault();
    }

    public void ClearPreview()
    {
        m_BeforePreviewItem = null;
        m_IsPreviewItem = false;
    }

    public void HideAll()
    {
        for (int i = 0; i < Transform.ChildCount; i++) Transform.GetChild(i).SceneObject.SetActive(false);
    }

    public void HideConflict()
    {
        foreach (var slot in listConflict)
        {
            if (slot is not null && !slot.IsDestroyed) slot.HideAll();
        }
    }

    public void SetItemActive(Item? item, bool isActive) => item?.SceneObject.SetActive(isActive);

    /// <summary>Drawable slot only: switches the makeup drawer of every item on or off.</summary>
    public void SetActiveDraw(bool isActive)
    {
        if (!IsTypeDrawMakeUp) return;
        foreach (var item in Items())
        {
            if (item.Drawer is { } drawer) drawer.Enabled = isActive;
        }
    }

    /// <summary>Drawable slot only: every item shows undrawn again.</summary>
    public void ResetDrawItem()
    {
        if (!IsTypeDrawMakeUp) return;
        foreach (var item in Items()) item.Drawer?.ResetDraw();
    }

    public Item? GetItemDefault()
    {
        foreach (var item in Items())
        {
            if (item.isDefault) return item;
        }
        return null;
    }

    public bool IsShow()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.ActiveSelf) return true;
        }
        return false;
    }

    /// <summary>Editor tool: only the default item active, without events or sparkle.</summary>
    public void SetDefault()
    {
        foreach (var item in Items()) item.SceneObject.SetActive(item.isDefault);
    }

    public bool IsBeforePreviewItem(Item? item) => item is not null && ReferenceEquals(item, m_BeforePreviewItem);

    public int CountItemBySet(DataItemSet itemSet) => Items().Count(item => ReferenceEquals(item.itemSet, itemSet));

    public void HideAllExceptItem(Item item)
    {
        foreach (var other in Items()) other.SceneObject.SetActive(ReferenceEquals(other, item));
    }

    public void HideConflictExceptItem(Item item)
    {
        foreach (var slot in listConflict) slot?.HideAllExceptItem(item);
    }

    /// <summary>The slot's items in child order, inactive ones included.</summary>
    public IEnumerable<Item> Items()
    {
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (Transform.GetChild(i).SceneObject.GetComponent<Item>() is { } item) yield return item;
        }
    }
}
