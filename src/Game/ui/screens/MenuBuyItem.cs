using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The dress-up screen's offer for an item the player cannot use yet: the item goes on the model as a preview,
/// and can be bought for gold or rented for a rewarded advert, for a time or for a number of looks. Items that
/// only adverts give are offered for free. Closing without getting it puts back what the model wore.
/// </summary>
public sealed class MenuBuyItem : ScreenUI
{
    public const string TITLE = "This item costs {0} golds.";
    public const string WATCH = "Watch";
    public const string FREE = "Free";
    public const string USE_FOR_TIME = "Use For {0}";
    public const string USE_TIME_FREE = "Use {0} for Free";
    public const string USE_FOR_TIMES = "Use For {0} times";
    public const string USE_TIMES_FREE = "Use {0} times for Free";
    public const float DESCRIPTION_Y = 90f;

    public TextLabel? title;
    public TextLabel? textCoin;
    public TextLabel? textDescriptionWatchAds;
    public TextLabel? textButtonWatchAds;
    public Button? btnWatchAdsGetItem;
    public Button? btnBuyItem;
    public Button? btnClose;
    public Button? btnBlock;

    /// <summary>The item offered; none while closed.</summary>
    public Item? item;

    // The rented item's advert is on screen; a second tap would rent it twice.
    private bool m_IsAdvertPending;

    public bool IsAdvertPending => m_IsAdvertPending;

    private static ScreenInGame? Screen => Core.Registry.Pool.Get<ScreenInGame>();

    protected override void OnWake()
    {
        SetEvent(btnClose, Hide);
        SetEvent(btnBlock, Hide);
        SetEvent(btnWatchAdsGetItem, OnWatchAdsClick);
        SetEvent(btnBuyItem, OnBuyGoldClick);
    }

    /// <summary>Offers the item and puts it on the model as a preview.</summary>
    public void Show(Item offered)
    {
        // A tap on another cell while the offer is open moves the offer; the first preview ends first.
        if (item is { } former && !ReferenceEquals(former, offered)) EndPreview(former);
        item = offered;
        int price = offered.DataItem.price;
        if (title is not null) title.Text = string.Format(CultureInfo.InvariantCulture, TITLE, price);
        if (textCoin is not null) textCoin.Text = price.ToString(CultureInfo.InvariantCulture);
        base.Show();

        offered.ItemType?.Show(offered, true);
        GamePlay.human?.CheckNude();
        if (btnBuyItem is not null) btnBuyItem.Interactable = PlayerData.IsCanUse(price);

        var game = Game;
        var screen = Screen;
        if (game.isVeloaUI) screen?.btnDressUp?.SceneObject.SetActive(false);
        if (game.isMakeupFloatButton)
        {
            screen?.btnMakeupFloat?.SceneObject.SetActive(false);
            screen?.btnDressUpFloat?.SceneObject.SetActive(false);
        }
        bool isGoldOffer = !(game.isHasOnlyWatchAdsItem && Config.DataItemOnlyWatchAds?.IsItemOnlyWatchAds(offered.Name) == true);
        ActiveBtnBuyGold(isGoldOffer);
        RefreshWatchButton();
    }

    public override void Hide()
    {
        base.Hide();
        if (item is { } offered) EndPreview(offered);
        item = null;
        RestoreScreenButtons();
    }

    /// <summary>Closes the offer and leaves the previewed item on the model.</summary>
    public void HideMenu()
    {
        base.Hide();
        item = null;
        RestoreScreenButtons();
    }

    private static void RestoreScreenButtons()
    {
        var game = Game;
        var screen = Screen;
        if (screen is null) return;
        screen.btnPreview?.SceneObject.SetActive(true);
        screen.HideBlurItem();
        if (game.isVeloaUI) screen.btnDressUp?.SceneObject.SetActive(true);
        if (game.isMakeupFloatButton)
        {
            bool isDressUp = screen.menuDressUp?.SceneObject.ActiveSelf == true;
            screen.btnMakeupFloat?.SceneObject.SetActive(isDressUp);
            screen.btnDressUpFloat?.SceneObject.SetActive(!isDressUp);
            screen.btnPreviewMakeupScreen?.SceneObject.SetActive(true);
        }
    }

    public void ActiveBtnBuyGold(bool isGoldOffer)
    {
        btnBuyItem?.SceneObject.SetActive(isGoldOffer);
        title?.SceneObject.SetActive(isGoldOffer);
        if (textDescriptionWatchAds?.Transform is RectTransform rect)
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, isGoldOffer ? -DESCRIPTION_Y : DESCRIPTION_Y);
        if (textButtonWatchAds is not null) textButtonWatchAds.Text = isGoldOffer ? WATCH : FREE;
        CheckTextDesWatchAds(!isGoldOffer);
    }

    /// <summary>What one advert gives: a time in words, or a number of looks.</summary>
    public void CheckTextDesWatchAds(bool hasFree)
    {
        if (textDescriptionWatchAds is null) return;
        var game = Game;
        if (game.limitUseWatchAdsItem <= 0)
        {
            string time = ToShortForm(TimeSpan.FromSeconds(game.timeAdsUnlockItem));
            textDescriptionWatchAds.Text = string.Format(CultureInfo.InvariantCulture, hasFree ? USE_TIME_FREE : USE_FOR_TIME, time);
            return;
        }
        int uses = ItemCellView.UsesPerAdvert(item?.DataItem.rarity ?? "");
        textDescriptionWatchAds.Text = string.Format(CultureInfo.InvariantCulture, hasFree ? USE_TIMES_FREE : USE_FOR_TIMES, uses);
    }

    /// <summary>
    /// A span in words, hours then minutes then seconds, each part only when above zero, each but the seconds
    /// with its trailing blank. Whole days count as hours, so a day's rental reads "24 hours " and not nothing.
    /// </summary>
    public static string ToShortForm(TimeSpan t)
    {
        var text = new System.Text.StringBuilder();
        int hours = (int)t.TotalHours;
        if (hours > 0) text.Append(hours == 1 ? "1 hour " : string.Format(CultureInfo.InvariantCulture, "{0} hours ", hours));
        if (t.Minutes > 0) text.Append(t.Minutes == 1 ? "1 minute " : string.Format(CultureInfo.InvariantCulture, "{0} minutes ", t.Minutes));
        if (t.Seconds > 0) text.Append(t.Seconds == 1 ? "1 second" : string.Format(CultureInfo.InvariantCulture, "{0} seconds", t.Seconds));
        return text.ToString();
    }

    /// <summary>Buys the offered item for good with gold and wears it.</summary>
    public void OnBuyGoldClick()
    {
        if (item is not { } offered) return;
        int price = offered.DataItem.price;
        var player = PlayerData;
        if (!player.IsCanUse(price)) return;
        Services?.PushEvent(LevelItemEvent.BuyItem(offered.DataItem.name));
        player.UseGold(price);
        player.UnlockItemForever(offered.Name);
        WearForReal(offered);
        Services?.PushEvent(new SpentGold { spent_gold = price, placement_id = Gold.BUY_ITEM });
        Hide();
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    /// <summary>
    /// Asks the service hub for a rewarded advert that rents the offered item. The item is taken now, so an answer
    /// that comes after the offer closed still rents what was watched for; while an advert plays the button waits,
    /// so a second tap cannot rent twice. With nothing loaded the hub says so and the offer stays as it is.
    /// </summary>
    public void OnWatchAdsClick()
    {
        if (item is not { } offered || m_IsAdvertPending || Services is not { } hub) return;
        // Only a loaded advert answers later; without one the hub answers at once or not at all.
        m_IsAdvertPending = hub.IsRewardLoaded();
        RefreshWatchButton();
        hub.ShowRewardAds(() => Rent(offered), () =>
        {
            m_IsAdvertPending = false;
            RefreshWatchButton();
        });
    }

    private void Rent(Item rented)
    {
        m_IsAdvertPending = false;
        RefreshWatchButton();
        if (rented.IsDestroyed) return;
        string name = rented.Name;
        Services?.PushEvent(LevelItemEvent.RewardAdsTryItem(rented.DataItem.name));
        var game = Game;
        var player = PlayerData;
        if (game.limitUseWatchAdsItem < 1) player.UnlockItemWithTime(name);
        else if (game.watchAdsByRarityVersion < 1) player.UnlockItemWithTimesLeft(name);
        else player.UnlockItemWithTimesLeft(name, rented.DataItem.rarity);
        // Worn only while it is still the one on offer: an answer after the offer closed leaves the look alone.
        if (ReferenceEquals(item, rented))
        {
            WearForReal(rented);
            Hide();
        }
        EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    private static void WearForReal(Item worn)
    {
        var slot = worn.ItemType;
        if (slot is null) return;
        worn.SceneObject.SetActive(false);
        slot.Show(worn, false);
        slot.ClearPreview();
    }

    private void EndPreview(Item previewed)
    {
        previewed.ItemType?.HidePreview();
        var human = GamePlay.human;
        human?.UpdateBodyByItemWearing();
        human?.CheckNude();
    }

    private void RefreshWatchButton()
    {
        if (btnWatchAdsGetItem is not null) btnWatchAdsGetItem.Interactable = !m_IsAdvertPending;
    }
}
