using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The chest screen: each key opens one chest of gold, or the special item shown at the top, which is always in
/// the last closed chest at the latest. Out of keys, an advert gives three more, or No Thanks shows what every
/// chest held. The opening is saved after every chest, so a restart resumes it with the keys left.
/// </summary>
public sealed class ScreenOpenChest : ScreenUI
{
    public const string PLACEMENT = "open_chest";
    public const int ADVERT_KEYS = 3;

    public Button? btnNoThank;

    /// <summary>Three keys for an advert.</summary>
    public Button? btnX3;
    public Button? btnNext;
    public TextLabel? goldText;

    /// <summary>The spent keys, shown once the keys have run out.</summary>
    public SceneObject? keyTop;

    /// <summary>The special item on offer, at the top.</summary>
    public Image? specialImg;

    /// <summary>Shown at the top instead when there is no item left to win.</summary>
    public SceneObject? bestrewardCoin;
    public TextLabel? bestrewardTxt;

    /// <summary>The chests, in index order.</summary>
    public List<ChestItem> listChests = new();
    public List<Image> listKeys = new();
    public List<Image> listTopKeys = new();
    public Sprite? keyEnable;
    public Sprite? keyDisable;

    /// <summary>The tap hint.</summary>
    public SceneObject? tapToOpenBot;

    /// <summary>The choice once the keys ran out: No Thanks, or three keys for an advert.</summary>
    public SceneObject? noThankBot;

    private readonly List<Image> m_listCanUseKeys = new();
    private DataItem? m_SpecialItem;
    private bool m_isOpenSpecial;

    public DataItem? SpecialItem => m_SpecialItem;

    public int UsableKeys => m_listCanUseKeys.Count;

    protected override void OnWake()
    {
        if (btnNoThank is not null && !listButtonHideOnClick.Contains(btnNoThank)) listButtonHideOnClick.Add(btnNoThank);
        if (btnNext is not null && !listButtonHideOnClick.Contains(btnNext)) listButtonHideOnClick.Add(btnNext);
        SetEvent(btnNoThank, OnNoThankClick);
        SetEvent(btnX3, OnX3Click);
        SetEvent(btnNext, OnNextClick);
    }

    public override void Show()
    {
        base.Show();
        UpdateGold();
        var player = PlayerData;
        if ((player.dictOpenChest?.Count ?? 0) >= listChests.Count) ClearOpenChestData();
        SetSpecialItem();
        InitChests();
        InitKeys();
        ShowOpenedChests();
        btnNext?.SceneObject.SetActive(false);
        tapToOpenBot?.SetActive(false);
        noThankBot?.SetActive(false);
        ShowTapState();
        btnX3?.SceneObject.SetActive(true);
        // Keys spent while the screen was away (the debug console can open it without any) lead to the choice at once.
        if (m_listCanUseKeys.Count == 0) ShowEndState();
    }

    public void UpdateGold()
    {
        if (goldText is not null) goldText.Text = PlayerData.gold.ToString(CultureInfo.InvariantCulture);
    }

    public void ClearOpenChestData() => PlayerData.ClearOpenChestData();

    /// <summary>
    /// The item this opening offers: the one it already offered, a new unowned one when that is owned by now,
    /// or none when everything is owned. Once this opening has given its item, that item stays on show.
    /// </summary>
    private void SetSpecialItem()
    {
        var player = PlayerData;
        var hub = GamePlay;
        m_SpecialItem = hub.GetCurrentSpecialItem();
        bool isWonHere = player.isOpenChest && player.isOpenSpecial;
        if (m_SpecialItem is not null && !isWonHere && player.IsUnlockItemForever(m_SpecialItem.name)) m_SpecialItem = null;
        m_SpecialItem ??= hub.GetRandomDataItem();
        if (m_SpecialItem is null)
        {
            specialImg?.SceneObject.SetActive(false);
            bestrewardCoin?.SetActive(true);
            if (bestrewardTxt is not null) bestrewardTxt.Text = GamePlayGroup.HighestGold.ToString(CultureInfo.InvariantCulture);
            return;
        }
        string id = m_SpecialItem.name;
        player.specialItem = id;
        bestrewardCoin?.SetActive(false);
        if (specialImg is not null)
        {
            // The last opening's item stays out of sight until this one's icon is in.
            specialImg.SceneObject.SetActive(true);
            specialImg.Sprite = null;
            specialImg.Color = Color.White with { A = 0f };
        }
        player.isOpenChest = true;
        EventController.RaiseEvent(EventList.SAVE_DATA);
        RequestIcon(id, icon =>
        {
            if (icon is null || PlayerData.specialItem != id) return;
            if (specialImg is not null)
            {
                specialImg.Sprite = icon;
                specialImg.Color = Color.White;
            }
            foreach (var chest in listChests.Where(chest => chest.IsOpen && chest.IsSpecial)) chest.SetData(true, -1, icon);
        });
    }

    private void InitChests()
    {
        m_isOpenSpecial = false;
        for (int i = 0; i < listChests.Count; i++)
        {
            var chest = listChests[i];
            chest.index = i;
            chest.InitChest();
            chest.OnClick = () => OnChestClick(chest);
        }
    }

    /// <summary>The keys left, from the start of each row; the rest are spent.</summary>
    private void InitKeys()
    {
        int n = Math.Min(PlayerData.totalKeys, listKeys.Count);
        m_listCanUseKeys.Clear();
        for (int i = 0; i < listKeys.Count; i++)
        {
            listKeys[i].Sprite = i < n ? keyEnable : keyDisable;
            if (i < n) m_listCanUseKeys.Add(listKeys[i]);
        }
        for (int i = 0; i < listTopKeys.Count; i++) listTopKeys[i].Sprite = i < n ? keyEnable : keyDisable;
    }

    /// <summary>The chests this opening opened before a restart, open again with what they held.</summary>
    private void ShowOpenedChests()
    {
        m_isOpenSpecial = PlayerData.isOpenSpecial;
        foreach (var (index, value) in PlayerData.dictOpenChest ?? new())
        {
            if (index < 0 || index >= listChests.Count)
            {
                Log.Error($"ScreenOpenChest: the saved chest {index} is not one of the {listChests.Count} chests; it is skipped");
                continue;
            }
            var chest = listChests[index];
            bool isSpecial = m_SpecialItem is not null && value == GoldBalanceConfig.SPECIAL_ITEM_GOLD;
            chest.SetData(isSpecial, value, specialImg?.Sprite);
            chest.OpenChest(false);
        }
    }

    private void OnChestClick(ChestItem chest)
    {
        if (m_listCanUseKeys.Count == 0 || chest.IsOpen) return;
        var key = m_listCanUseKeys[^1];
        key.Sprite = keyDisable;
        m_listCanUseKeys.RemoveAt(m_listCanUseKeys.Count - 1);

        var hub = GamePlay;
        int gold = hub.GetGoldInChest();
        // The special item is in the last closed chest at the latest.
        if (listChests.Count(each => !each.IsOpen) == 1 && !m_isOpenSpecial) gold = GoldBalanceConfig.SPECIAL_ITEM_GOLD;
        chest.SetData(gold == GoldBalanceConfig.SPECIAL_ITEM_GOLD, gold, specialImg?.Sprite);
        if (chest.IsSpecial && !m_isOpenSpecial && m_SpecialItem is not null)
        {
            Services?.PushEvent(new OpenBox { reward = OpenBox.REWARD_SPECIAL });
            m_isOpenSpecial = true;
            PlayerData.UnlockItemForever(m_SpecialItem.name);
        }
        else
        {
            Services?.PushEvent(new OpenBox { reward = OpenBox.REWARD_GOLD });
            if (chest.IsSpecial)
            {
                // A second special draw, or one with no item to give, pays gold instead.
                chest.SetData(false, m_isOpenSpecial ? hub.GetMaxGoldInChest() : GamePlayGroup.HighestGold);
                m_isOpenSpecial = true;
            }
            Services?.PushEvent(new EarnGold { placement_id = Gold.CHEST, earn_gold = chest.GoldChest });
            PlayerData.AddGold(chest.GoldChest);
        }
        chest.OpenChest(false);
        UpdateGold();
        bool isAllOpen = listChests.All(each => each.IsOpen);
        if (m_listCanUseKeys.Count == 0 || isAllOpen) ShowEndState();

        var player = PlayerData;
        player.isOpenChest = true;
        player.isOpenSpecial = m_isOpenSpecial;
        (player.dictOpenChest ??= new())[chest.index] = chest.IsSpecial ? GoldBalanceConfig.SPECIAL_ITEM_GOLD : chest.GoldChest;
        player.totalChest++;
        player.totalKeys = Math.Max(0, player.totalKeys - 1);
        if (player.dictOpenChest.Count >= listChests.Count) ClearOpenChestData();
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    /// <summary>The keys ran out: the spent keys on top, and No Thanks or the advert; with every chest open, only Next.</summary>
    private void ShowEndState()
    {
        foreach (var image in listTopKeys) image.Sprite = keyDisable;
        keyTop?.SetActive(true);
        tapToOpenBot?.SetActive(false);
        noThankBot?.SetActive(true);
        if (!listChests.All(chest => chest.IsOpen)) return;
        btnX3?.SceneObject.SetActive(false);
        noThankBot?.SetActive(false);
        btnNext?.SceneObject.SetActive(true);
    }

    private void ShowTapState()
    {
        keyTop?.SetActive(false);
        tapToOpenBot?.SetActive(true);
        noThankBot?.SetActive(false);
    }

    private void OnNoThankClick()
    {
        Services?.PushEvent(ResultLevelEvent.ClickNoThanks());
        Reveal();
        ClearOpenChestData();
    }

    /// <summary>Every closed chest shows what it would have held, the special item in one of them if it was not won; nothing is paid.</summary>
    private void Reveal()
    {
        noThankBot?.SetActive(false);
        var hub = GamePlay;
        var closed = listChests.Where(chest => !chest.IsOpen).ToList();
        foreach (var chest in closed)
        {
            int gold = hub.GetGoldInChest();
            chest.SetData(false, gold == GoldBalanceConfig.SPECIAL_ITEM_GOLD ? hub.GetMaxGoldInChest() : gold);
        }
        if (!m_isOpenSpecial && closed.Count > 0)
        {
            var chest = closed[UniformGenerator.Shared.Range(0, closed.Count)];
            if (m_SpecialItem is not null) chest.SetData(true, GoldBalanceConfig.SPECIAL_ITEM_GOLD, specialImg?.Sprite);
            else chest.SetData(false, GamePlayGroup.HighestGold);
        }
        foreach (var chest in closed) chest.OpenChest(true);
        btnNext?.SceneObject.SetActive(true);
    }

    private void OnX3Click() => Services?.ShowRewardAds(OnRewardKeys);

    /// <summary>The advert for keys was watched: three keys, whatever was left.</summary>
    public void OnRewardKeys()
    {
        // An advert that ends after No Thanks revealed every chest, or after the screen left, has nothing to open.
        if (!IsShow || listChests.All(chest => chest.IsOpen)) return;
        Services?.PushEvent(LevelEvent.RewardAdsGetKey());
        PlayerData.totalKeys = ADVERT_KEYS;
        InitKeys();
        ShowTapState();
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    private void OnNextClick()
    {
        ClearOpenChestData();
        EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam(PLACEMENT));
    }

    private static void RequestIcon(string id, Action<Sprite?> onIcon)
    {
        if (GamePlay.human?.GetItemByName(id) is not { } item) return;
        item.RequestMenuIcon().Then(onIcon);
    }
}
