using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The mystery gift after a match: an item not owned yet (or a gift box of gold when every item is owned) behind
/// a meter that each win fills by a share and one advert a visit by a bigger one. At 100 % an advert opens the
/// gift; the player may also give it up, or leave with No Thanks.
/// </summary>
public sealed class ScreenMysteryGift : ScreenUI
{
    public const string PLACEMENT = "mystery_gift";
    public const float MENU_DELAY_AFTER_ADS = 1.2f;
    public const float MENU_DELAY_AFTER_OPEN = 0.7f;
    public const int COIN_NUMBER = 10;
    public const int FULL = 100;

    public MysteryGift? mysteryGift;
    public Sprite? boxGift;
    public Sprite? goldGift;
    public TextLabel? percentTxt;
    public TextLabel? accelerateTxt;
    public Button? accelerateButton;
    public Button? openGiftButton;
    public Button? noThanksButton;
    public Button? loseGiftButton;

    /// <summary>Seconds the meter takes to rise.</summary>
    public float timeShowEff = 0.5f;

    private DataItem? m_MysteryItem;

    public DataItem? MysteryItem => m_MysteryItem;

    public string TWEEN_METER => "MysteryMeter" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    public string TWEEN_MENU => "MysteryMenu" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    public override void LocateScreen()
    {
        base.LocateScreen();
        SetEvent(accelerateButton, Acceleration);
        SetEvent(openGiftButton, OpenGift);
        SetEvent(noThanksButton, NoThanks);
        SetEvent(loseGiftButton, LoseGift);
        onHide.RemoveListener(FinishMeter);
        onHide.AddListener(FinishMeter);
    }

    public override void Show()
    {
        base.Show();
        var player = PlayerData;
        var hub = GamePlay;
        if (string.IsNullOrEmpty(player.mysteryItem) || player.IsUnlockItemForever(player.mysteryItem))
        {
            player.mysteryItem = hub.GetRandomDataItem()?.name ?? string.Empty;
            EventController.RaiseEvent(EventList.SAVE_DATA);
        }
        m_MysteryItem = hub.GetCurrentMysteryItem();
        ShowPicture();
        if (hub.IsWin) AnimateMeter(Game.percentMysteryWin, isAds: false);
        else ShowMeter(isAds: false);
        // The buttons of the meter before a win's rise; the rise's end sets them again.
        SetButtons(isAds: false);
    }

    /// <summary>An advert raises the meter by its share, once a visit; below full the main menu follows.</summary>
    public void Acceleration() => Services?.ShowRewardAds(OnAccelerationWatched);

    /// <summary>An advert opens the full gift: the item for good, or the gold when there is no item.</summary>
    public void OpenGift() => Services?.ShowRewardAds(OnOpenGiftWatched);

    public void OnAccelerationWatched()
    {
        // An advert that ends after the screen was left raises nothing.
        if (!IsShow) return;
        AnimateMeter(Game.percentMysteryWatchAds, isAds: true);
        accelerateButton?.SceneObject.SetActive(false);
        noThanksButton?.SceneObject.SetActive(false);
        // No interstitial follows a rewarded advert, so the menu comes straight after.
        Tweens.DelayedCall(MENU_DELAY_AFTER_ADS, () =>
        {
            if (PlayerData.percentMysteryItem < FULL) EventController.RaiseEvent(EventList.GamePlay.MAIN_MENU);
        }).SetRealTime().SetId(TWEEN_MENU);
    }

    public void OnOpenGiftWatched()
    {
        // An advert that ends after the gift was given up, or the screen left, opens nothing.
        var player = PlayerData;
        if (!IsShow || player.percentMysteryItem < FULL) return;
        player.percentMysteryItem = 0;
        if (m_MysteryItem is { } item)
        {
            player.UnlockItemForever(item.name);
            Services?.PushEvent(LevelItemEvent.GetItemMystery(item.name));
        }
        else
        {
            int gold = Game.goldMystery;
            if (percentTxt is not null) percentTxt.Text = string.Format(CultureInfo.InvariantCulture, "x{0}", gold);
            mysteryGift?.SetSprite(goldGift);
            mysteryGift?.SetFill(FULL);
            // Pending gold adds up, so a reward still in flight is not lost to this one.
            player.AddPendingGold(gold);
            EffectCoin.ShowEffect(gold, COIN_NUMBER);
            Services?.PushEvent(new EarnGold { placement_id = Gold.REWARD_ADS_GOLD_MYSTERY, earn_gold = gold });
        }
        m_MysteryItem = null;
        EventController.RaiseEvent(EventList.SAVE_DATA);
        Tweens.DelayedCall(MENU_DELAY_AFTER_OPEN, () => EventController.RaiseEvent(EventList.GamePlay.MAIN_MENU))
            .SetRealTime().SetId(TWEEN_MENU);
    }

    /// <summary>Leaves with the end-of-level advert; the meter and the gift stay.</summary>
    public void NoThanks() => EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam(PLACEMENT));

    /// <summary>Gives the full gift up: the meter starts again and the next visit offers another gift.</summary>
    public void LoseGift()
    {
        var player = PlayerData;
        player.mysteryItem = string.Empty;
        player.percentMysteryItem = 0;
        m_MysteryItem = null;
        EventController.RaiseEvent(EventList.SAVE_DATA);
        EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam(PLACEMENT));
    }

    private void ShowPicture()
    {
        if (mysteryGift is null) return;
        if (m_MysteryItem is null)
        {
            mysteryGift.SetSprite(boxGift);
            return;
        }
        string id = m_MysteryItem.name;
        mysteryGift.SetSprite(boxGift);
        if (GamePlay.human?.GetItemByName(id) is not { } item) return;
        item.RequestMenuIcon().Then(icon =>
        {
            // A later visit may offer another gift by the time the icon is in.
            if (icon is not null && m_MysteryItem?.name == id) mysteryGift.SetSprite(icon);
        });
    }

    /// <summary>The meter rises by <paramref name="v"/> with the buttons hidden; the record takes the rise when it ends.</summary>
    private void AnimateMeter(int v, bool isAds)
    {
        Tweens.Kill(TWEEN_METER, complete: true);
        HideButtons();
        float from = PlayerData.percentMysteryItem;
        float to = Math.Clamp(from + v, 0, FULL);
        mysteryGift?.SetFill(from);
        WritePercent(from);
        Tweens.To(() => from, value =>
            {
                mysteryGift?.SetFill(value);
                WritePercent(value);
            }, to, timeShowEff)
            .SetEase(Ease.Linear).SetId(TWEEN_METER)
            .OnComplete(() =>
            {
                PlayerData.AddPercentMysteryItem(v);
                EventController.RaiseEvent(EventList.SAVE_DATA);
                ShowMeter(isAds);
            });
    }

    private void ShowMeter(bool isAds)
    {
        int percent = PlayerData.percentMysteryItem;
        WritePercent(percent);
        mysteryGift?.SetFill(percent);
        SetButtons(isAds);
    }

    /// <summary>Full: open or give up. Otherwise the advert that raises it and No Thanks, unless an advert just raised it.</summary>
    private void SetButtons(bool isAds)
    {
        bool isFull = PlayerData.percentMysteryItem >= FULL;
        openGiftButton?.SceneObject.SetActive(isFull);
        loseGiftButton?.SceneObject.SetActive(isFull);
        if (isAds)
        {
            accelerateButton?.SceneObject.SetActive(false);
            noThanksButton?.SceneObject.SetActive(false);
            return;
        }
        accelerateButton?.SceneObject.SetActive(!isFull);
        if (accelerateTxt is not null)
            accelerateTxt.Text = string.Format(CultureInfo.InvariantCulture, "Accelerate +{0}%", Game.percentMysteryWatchAds);
        noThanksButton?.SceneObject.SetActive(!isFull);
    }

    private void HideButtons()
    {
        foreach (var button in new[] { accelerateButton, openGiftButton, noThanksButton, loseGiftButton }) button?.SceneObject.SetActive(false);
    }

    private void WritePercent(float percent)
    {
        if (percentTxt is not null) percentTxt.Text = string.Format(CultureInfo.InvariantCulture, "{0}%", (int)percent);
    }

    // Leaving while the meter rises still writes the rise, as it would have been written a moment later.
    private void FinishMeter() => Tweens.Kill(TWEEN_METER, complete: true);
}
