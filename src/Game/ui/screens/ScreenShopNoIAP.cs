using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The shop without purchases: two sale items at three quarters of their price, drawn from the catalogue items
/// the player does not own with the rarer ones less likely, and the free gold. The pair is renewed each local day
/// or, in the count-down variant, when its time runs out; in the refresh variant gold or an advert renews it at
/// once. Its checks run once a second of real time from the first use until the app ends.
/// </summary>
public class ScreenShopNoIAP : ScreenUI
{
    public RectTransform? topSpace;
    public SceneObject? shopSalePanelDefault;
    public SceneObject? shopSalePanelRefreshButton;
    public SceneObject? shopSalePanelCountDown;
    public ShopFreeGold? freeGold;
    public TextLabel? timeCountDownRefreshButtonTxt;
    public TextLabel? timeCountDownTopTxt;
    public TextLabel? priceRefreshButtonTxt;
    public Button? btnWatchAdsRefreshSaleItem;
    public Button? btnRefreshSaleItem;

    public List<string> listRare = ["Common", "Rare", "Epic"];
    public List<float> listRareRatio3 = [0.5f, 0.3f, 0.2f];
    public List<float> listRareRatio2 = [0.7f, 0.3f];

    /// <summary>The uniform draw in [0, 1) of a weighted pick; each pick takes a fresh unseeded generator.</summary>
    internal Func<float> m_DrawUnit = () => new Random().NextSingle();

    private List<ShopItem>? m_listShopItem;
    private TextLabel? m_TimeCountDownTxt;
    private bool m_IsPanelSet;

    public string TWEEN_SALE_CHECK => "ShopSaleCheck" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    /// <summary>The sale cells of the active panel, in order.</summary>
    public List<ShopItem> listShopItem
    {
        get
        {
            SetSalePanel();
            return m_listShopItem!;
        }
    }

    private bool IsCountDownVariant => Game.isShopRefreshSaleOffButton || Game.isShopCountDownSaleOff;

    public override void Show()
    {
        base.Show();
        freeGold?.Show();
        InitCheckSaleOff();
    }

    /// <summary>A new pair on a new local date, else the stored pair; then the once-a-second check and the count-down.</summary>
    public void InitCheckSaleOff()
    {
        SetSalePanel();
        var player = PlayerData;
        if (player.IsNewSaleOffDay() || player.listItemSaleOff is not { Count: >= 2 }) SetNewSaleOff();
        else ShowShopItemSale(player.listItemSaleOff[0], player.listItemSaleOff[1]);
        StartUpdateCheck();
        UpdateCountDownTime();
    }

    /// <summary>Draws a new pair of distinct items, restarting the count-down.</summary>
    public void SetNewSaleOff()
    {
        var player = PlayerData;
        var owned = player.GetListItemUnlockForever();
        var ownedSet = owned.ToHashSet();
        var canBuy = (Config.ListDataItem?.listData ?? new()).Where(row => !ownedSet.Contains(row.name)).ToList();
        var id0 = GetItemCanSale(owned, canBuy);
        var id1 = GetItemCanSale(owned, canBuy);
        if (id1 == id0) id1 = GetItemCanSale(owned, canBuy);
        if (player.IsNewSaleOffDay()) player.refreshSaleOffTimes = 0;
        SetNewItemSale(id0 ?? string.Empty, id1 ?? string.Empty);
        UpdateCountDownTime();
    }

    /// <summary>
    /// One sale item: the only row that can be bought; with none, an owned id (taken out of
    /// <paramref name="listItemUnlock"/>, so the next pick differs); otherwise a rarity by its weight and a row of it.
    /// The row picked is taken out of <paramref name="listCanBuy"/>.
    /// </summary>
    public string? GetItemCanSale(List<string> listItemUnlock, List<DataItem> listCanBuy)
    {
        DataItem? picked;
        if (listCanBuy.Count == 1)
        {
            picked = listCanBuy[0];
        }
        else if (listCanBuy.Count == 0)
        {
            if (listItemUnlock.Count == 0) return null;
            var id = RandomUtils.Sample(listItemUnlock);
            listItemUnlock.Remove(id);
            return id;
        }
        else
        {
            var groups = listRare
                .Select(rare => listCanBuy.Where(row => row.rarity == rare).ToList())
                .Where(group => group.Count > 0)
                .ToList();
            if (groups.Count == 0) return null;
            int index = groups.Count switch
            {
                1 => 0,
                2 => GetRandomIndexByRatio(listRareRatio2),
                _ => GetRandomIndexByRatio(listRareRatio3),
            };
            picked = RandomUtils.Sample(groups[Math.Min(index, groups.Count - 1)]);
        }
        listCanBuy.Remove(picked);
        return picked.name;
    }

    public int GetRandomIndexByRatio(List<float> ratio) => GetRandomIndexByRatio(ratio, m_DrawUnit());

    /// <summary>The first index whose running sum of weights reaches <paramref name="r"/>; the last when none does.</summary>
    public static int GetRandomIndexByRatio(IReadOnlyList<float> ratio, float r)
    {
        float sum = 0f;
        for (int i = 0; i < ratio.Count; i++)
        {
            sum += ratio[i];
            if (sum >= r) return i;
        }
        return ratio.Count - 1;
    }

    public void ShowShopItemSale(string id0, string id1)
    {
        var cells = listShopItem;
        var items = GamePlay.human?.DictAllItem;
        string[] ids = [id0, id1];
        for (int i = 0; i < cells.Count && i < ids.Length; i++)
        {
            if (items is not null && items.TryGetValue(ids[i], out var item)) cells[i].Show(item);
            else Log.Warning("ScreenShopNoIAP: the sale item \"" + ids[i] + "\" is not an item of the model");
        }
    }

    public void SetNewItemSale(string id0, string id1)
    {
        ShowShopItemSale(id0, id1);
        var player = PlayerData;
        player.SetTimeSaleOff(id0, id1);
        player.isNotiSaleOff = !IsShow;
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    /// <summary>Once a second of real time, without end: a new pair when one is due, and the count-down.</summary>
    public void StartUpdateCheck()
    {
        Tweens.Kill(TWEEN_SALE_CHECK);
        Tweens.Sequence().SetId(TWEEN_SALE_CHECK).SetOwner(SceneObject).SetRealTime().SetLoops(-1)
            .AppendInterval(1f)
            .AppendCallback(CheckNewSaleOffDay);
    }

    public void CheckNewSaleOffDay()
    {
        if (PlayerData.IsNewSaleOff()) SetNewSaleOff();
        UpdateCountDownTime();
    }

    /// <summary>The time left of the pair in the count-down and refresh variants, with the refresh buttons' state.</summary>
    public void UpdateCountDownTime()
    {
        if (!IsCountDownVariant) return;
        SetSalePanel();
        long remaining = (PlayerData.lastTickSaleOff - GameClock.Now.Ticks) / TimeSpan.TicksPerSecond + Game.timeShopCountDownSaleOff;
        var left = TimeSpan.FromSeconds(Math.Max(0, remaining));
        if (m_TimeCountDownTxt is not null)
            m_TimeCountDownTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2}:{2:D2}", (int)left.TotalHours, left.Minutes, left.Seconds);
        UpdateRefreshSaleOff();
    }

    public void UpdateRefreshSaleOff()
    {
        if (!Game.isShopRefreshSaleOffButton) return;
        if (priceRefreshButtonTxt is not null) priceRefreshButtonTxt.Text = Game.saleOffPrice.ToString(CultureInfo.InvariantCulture);
        if (btnWatchAdsRefreshSaleItem is not null) btnWatchAdsRefreshSaleItem.Interactable = PlayerData.refreshSaleOffTimes < Game.maxTimeUseRefreshPerDay;
        if (btnRefreshSaleItem is not null) btnRefreshSaleItem.Interactable = PlayerData.IsCanUse(Game.saleOffPrice);
    }

    /// <summary>Updates the sale cells' owned look, such as after an item was won elsewhere.</summary>
    public void CheckListShopItem()
    {
        foreach (var cell in listShopItem)
        {
            if (cell.item is { } item) cell.SetCanBuy(!PlayerData.IsUnlockItemForever(item.Name));
        }
    }

    public void SetTopDistance(float topDistance)
    {
        if (topSpace?.GetComponent<LayoutElement>() is { } spacer) spacer.MinHeight = topDistance;
    }

    /// <summary>The one panel of the switched-on variant, its cells and its count-down text, chosen on first use.</summary>
    private void SetSalePanel()
    {
        if (m_IsPanelSet) return;
        m_IsPanelSet = true;
        var active = Game.isShopRefreshSaleOffButton ? shopSalePanelRefreshButton
            : Game.isShopCountDownSaleOff ? shopSalePanelCountDown
            : shopSalePanelDefault;
        foreach (var panel in new[] { shopSalePanelDefault, shopSalePanelRefreshButton, shopSalePanelCountDown })
            panel?.SetActive(panel == active);
        m_listShopItem = active?.GetComponentsInChildren<ShopItem>(includeInactive: true).ToList() ?? new List<ShopItem>();
        foreach (var cell in m_listShopItem) cell.shop = this;
        m_TimeCountDownTxt = Game.isShopRefreshSaleOffButton ? timeCountDownRefreshButtonTxt : timeCountDownTopTxt;
        SetEvent(btnRefreshSaleItem, OnClickRefresh);
        SetEvent(btnWatchAdsRefreshSaleItem, OnClickWatchAdsRefresh);
        UpdateRefreshSaleOff();
    }

    private void OnClickRefresh()
    {
        if (!PlayerData.IsCanUse(Game.saleOffPrice)) return;
        PlayerData.UseGold(Game.saleOffPrice);
        SetNewSaleOff();
        Services?.PushEvent(LevelEvent.ClickButtonRefresh());
    }

    private void OnClickWatchAdsRefresh()
    {
        Services?.PushEvent(LevelEvent.ClickAdsRefresh());
        Services?.ShowRewardAds(() =>
        {
            PlayerData.refreshSaleOffTimes++;
            SetNewSaleOff();
        });
    }
}
