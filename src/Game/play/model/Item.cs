using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Model;

/// <summary>
/// One wearable item under its slot: the object is named after the catalogue id and is active exactly while
/// the item is worn. It loads and releases its pictures, and ends its own rental when it runs out.
/// </summary>
public sealed class Item : _BaseBehaviour
{
    public bool isDefault;

    public Sprite? menuIcon;

    public DataItemSet? itemSet;

    /// <summary>Resource names, one per sprite renderer of the item in hierarchy order.</summary>
    public List<string> listRawSprite = new();

    public string menuIconRaw = "";

    public bool isPreload;

    public bool isNeedHandLeftClose;
    public bool isNeedHandLeftOpen;
    public bool isNeedLegHigh;
    public bool isNeedLegLow;

    /// <summary>The list cell showing this item, set by the cell.</summary>
    public IItemCellView? iconView;

    /// <summary>Rental countdowns are frozen (from the submit until the dress-up screen shows again).</summary>
    public bool isLockChange;

    /// <summary>The item is worn under a rental; set by the list cell, cleared when the rental ends.</summary>
    public bool isRent;

    // Kept in fields rather than the named cache: list cells ask for them on every rebind while a list scrolls, and
    // the named cache's factory would be a new delegate on each call.
    private ItemType? m_ItemType;
    private List<SpriteRenderer>? m_ListRender;

    public ItemType? ItemType => m_ItemType ??= Transform.Parent?.SceneObject.GetComponent<ItemType>();

    public SpriteRenderer? Render => SingleGet<SpriteRenderer>();

    public SpriteDrawer? Drawer => SingleGet<SpriteDrawer>();

    /// <summary>Every sprite renderer of the item, its own first, inactive ones included.</summary>
    public List<SpriteRenderer> ListRender => m_ListRender ??= SceneObject.GetComponentsInChildren<SpriteRenderer>(includeInactive: true);

    public DataItem DataItem
    {
        get
        {
            if (Config.ListDataItem?.DictData.TryGetValue(Name, out var row) == true) return row;
            Log.Error("null data item: " + Name);
            return DataItem.Empty;
        }
    }

    public bool IsUnlock => PlayerData.IsCanUseItem(Name);

    public bool IsWear => SceneObject.ActiveSelf;

    public bool IsPreBuy => ItemType?.IsBeforePreviewItem(this) == true;

    /// <summary>Worn and not merely acting as the eraser of a drawing; the list marks it selected.</summary>
    public bool IsActiveSelect()
    {
        if (!IsWear) return false;
        var drawer = Drawer;
        return !(drawer is not null && drawer.Enabled && drawer.IsErase);
    }

    /// <summary>A makeup drawing on a drawable slot that is not complete yet; it scores 0 and does not count for submitting.</summary>
    public bool IsFailDraw => ItemType?.IsTypeDrawMakeUp == true && Drawer is { } drawer && !drawer.IsDrawComplete();

    /// <summary>A makeup drawing on a drawable slot that is complete.</summary>
    public bool IsMakeUpComplete => ItemType?.IsTypeDrawMakeUp == true && Drawer is { } drawer && drawer.IsDrawComplete();

    private static ResourceLoader? Loader => Pool.Get<ResourceLoader>();

    public void LoadResource()
    {
        if (isDefault) return;
        var loader = Loader;
        if (loader is null) return;
        var renders = ListRender;
        for (int i = 0; i < listRawSprite.Count && i < renders.Count; i++)
        {
            var render = renders[i];
            bool isOwn = i == 0;
            // A drawing's mask is cut from the item's own picture, so the CPU keeps that one's pixels.
            var use = isOwn && Drawer is not null ? PixelUse.Read : PixelUse.Drawn;
            // A picture still loaded is taken at once, with no promise made, as list cells rebind while scrolling.
            if (use == PixelUse.Drawn && loader.TryGetLoadedSprite(listRawSprite[i], out var loaded))
            {
                if (loaded is not null) render.Sprite = loaded;
                continue;
            }
            RequestPicture(loader, i, render, use);
        }
        LoadMenuIcon(loader);
    }

    // Apart from the loop above, whose every pass would otherwise make this closure, taken or not.
    private void RequestPicture(ResourceLoader loader, int index, SpriteRenderer render, PixelUse use)
    {
        bool isOwn = index == 0;
        loader.RequestSprite(listRawSprite[index], use).Then(sprite =>
        {
            if (sprite is null || render.IsDestroyed) return;
            render.Sprite = sprite;
            if (isOwn) Drawer?.OnPictureArrived();
        });
    }

    public Promise<Sprite?> RequestMenuIcon()
    {
        var loader = Loader;
        if (loader is null || string.IsNullOrWhiteSpace(menuIconRaw)) return Promise<Sprite?>.Resolved(menuIcon);
        return loader.RequestSprite(menuIconRaw).Then(icon =>
        {
            ShowMenuIcon(icon);
            return icon;
        });
    }

    /// <summary>The menu icon at once when it is loaded already (no promise made), else as it arrives.</summary>
    private void LoadMenuIcon(ResourceLoader loader)
    {
        if (loader.TryGetLoadedSprite(menuIconRaw, out var loaded)) ShowMenuIcon(loaded);
        else RequestMenuIcon();
    }

    private void ShowMenuIcon(Sprite? icon)
    {
        menuIcon = icon;
        if (iconView is not null && iconView.ShownItem == this) iconView.SetIcon(icon);
    }

    public void UnloadResource()
    {
        if (isPreload || IsDestroyed || isDefault || IsWear || IsPreBuy) return;
        var loader = Loader;
        if (loader is null) return;
        var renders = ListRender;
        for (int i = 0; i < listRawSprite.Count && i < renders.Count; i++)
        {
            renders[i].Sprite = loader.defaultSprite;
            loader.UnloadSprite(listRawSprite[i]);
        }
        if (!string.IsNullOrWhiteSpace(menuIconRaw))
        {
            menuIcon = null;
            loader.UnloadSprite(menuIconRaw);
        }
    }

    /// <summary>The per-frame rental check: takes the item off once its time or its uses run out.</summary>
    public void UpdateItemWearing()
    {
        if (isLockChange || !isRent) return;
        var player = PlayerData;
        if (Game.limitUseWatchAdsItem <= 0)
        {
            if (!player.IsUnlockItemByTime(Name))
            {
                EndRent();
                return;
            }
            var remaining = TimeSpan.FromSeconds(Game.timeAdsUnlockItem) - (GameClock.Now - player.GetUnlockStartTime(Name));
            if (remaining < TimeSpan.FromSeconds(1))
            {
                player.SetEndTimeUnlock(Name);
                EndRent();
            }
            if (iconView is not null && iconView.ShownItem == this) iconView.UpdateRentTime(remaining);
            return;
        }

        if (player.IsUnlockItemByTime(Name))
        {
            player.SetEndTimeUnlock(Name);
            EndRent();
        }
        else if (player.IsUnlockItemByTimesLeft(Name))
        {
            int left = player.GetUnlockTimesLeft(Name);
            if (left <= 0)
            {
                player.SetEndTimesLeftUnlock(Name);
                EndRent();
            }
            if (iconView is not null && iconView.ShownItem == this) iconView.UpdateTimesLeft(left);
        }
        else
        {
            EndRent();
        }
    }

    private void EndRent()
    {
        isRent = false;
        if (IsWear) ItemType?.ShowDefault();
        iconView?.RefreshCellView();
    }
}
