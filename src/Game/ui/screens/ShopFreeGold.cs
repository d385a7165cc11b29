/*
 * Pays gold for a rewarded advert and then swaps the get button for a cool-down button until the
 * wait has passed. The cool-down state lives in which button is active, so CheckTimeGetFreeGold
 * has to run before IsOnCooldown is read. Show and OnGetFreeGold both keep that order, and start
 * the repeating check only while a wait is left.
 */
using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services.Analytics.TrackingEvent;

namespace StyleDuel.Game.UI.Screens;

/// <summary>The shop's free gold: an advert pays it, then a cool-down counts down until the next.</summary>
public class ShopFreeGold : _BaseBehaviour
{
    public const int COIN_NUMBER = 10;

    public TextLabel? textTimeWait;
    public Button? buttonGet;
    public Button? buttonCooldown;

    /// <summary>
    /// Without a cool-down button this is false, so no repeating check starts and clicks are not
    /// held back.
    /// </summary>
    public bool IsOnCooldown => buttonCooldown?.SceneObject.ActiveSelf == true;

    public string TWEEN_COOLDOWN => "ShopFreeGoldCooldown" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    protected override void OnWake() => buttonGet?.OnClick.SetListener(OnClickGet);

    public void Show()
    {
        CheckTimeGetFreeGold();
        if (IsOnCooldown) StartUpdateCheck();
    }

    public void CheckTimeGetFreeGold()
    {
        var player = PlayerData;
        // A record that never took free gold counts as ready.
        int wait = (int)Game.timeFreeGoldWait;
        int elapsed = player.lastTickFreeGold == 0 ? wait : player.GetSecondLastFreeGold();
        bool isReady = wait <= elapsed;
        buttonGet?.SceneObject.SetActive(isReady);
        buttonCooldown?.SceneObject.SetActive(!isReady);
        // With a wait of 300 and 175 elapsed, 125 is left and shows as "02:05 Left"; past the wait
        // it stays at 0.
        int left = Math.Max(0, wait - elapsed);
        if (textTimeWait is not null)
            textTimeWait.Text = string.Format(CultureInfo.InvariantCulture, "{0:D2}:{1:D2} Left", left / 60, left % 60);
    }

    /// <summary>Checks once a second of real time, on until the app ends, so the button comes back while the shop is elsewhere.</summary>
    public void StartUpdateCheck()
    {
        // Ends this object's earlier loop, so repeated calls do not stack checks.
        Tweens.Kill(TWEEN_COOLDOWN);
        Tweens.Sequence().SetId(TWEEN_COOLDOWN).SetOwner(SceneObject).SetRealTime().SetLoops(-1)
            .AppendInterval(1f)
            .AppendCallback(CheckTimeGetFreeGold);
    }

    public void OnGetFreeGold()
    {
        var player = PlayerData;
        int gold = Game.freeGoldValue;
        player.AddPendingGold(gold);
        EffectCoin.ShowEffect(gold, COIN_NUMBER);
        // Recorded before the check below, which works out the cool-down from the player's record.
        player.SetTimeGetFreeGold();
        CheckTimeGetFreeGold();
        if (IsOnCooldown) StartUpdateCheck();
        EventController.RaiseEvent(EventList.SAVE_DATA);
        Services?.PushEvent(Game.isHaveShopIAP ? LevelEvent.RewardAdsPackCoin1() : LevelEvent.RewardAdsGold());
        Services?.PushEvent(new EarnGold { placement_id = Gold.REWARD_ADS_PACK, earn_gold = gold });
    }

    private void OnClickGet()
    {
        if (IsOnCooldown) return;
        Services?.ShowRewardAds(OnGetFreeGold);
    }
}
