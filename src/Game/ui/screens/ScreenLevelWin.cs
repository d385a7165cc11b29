using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Pooling;
using StyleDuel.Game.Services.Analytics.TrackingEvent;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The win screen: the banner, the cup in its turning star burst, the gold and the key won, the doubling offer;
/// at the continue step the gold flies to the counter and the key to its slot, then the chest screen when the
/// three slots are full, otherwise the end-of-level advert.
/// </summary>
public class ScreenLevelWin : ScreenLevelResult
{
    public const string PLACEMENT = "level_win";
    public const int MAX_KEYS = 3;
    public const float KEY_GAP = 0.3f;
    public const float KEY_ROW_DELAY = 0.3f;
    public const float STAR_TURN = 4f;

    public SceneObject? starPanel;
    public Transform? keyIcon;
    public TextLabel? keyAddText;
    public Image? stareff;
    public Image? cup;
    public SceneObject? keyObj;

    /// <summary>Keys a win pays.</summary>
    public int m_addKey = 1;

    protected override string DoubledPlacement => Gold.REWARD_ADS_X_GOLD_WIN;

    protected override SceneObject? RevealPanel => starPanel;

    public override void HideAllAndPrepareBeforeShow()
    {
        base.HideAllAndPrepareBeforeShow();
        Hide(stareff);
        Hide(cup);
        keyObj?.SetActive(false);
        if (keyAddText is not null) keyAddText.Text = "";
        ShowHeldKeys(0);
    }

    public override void StartAnim()
    {
        var game = Game;
        float step = timeShowEff;
        var sequence = BeginReveal(() =>
        {
            Reveal(stareff);
            Reveal(cup);
            if (game.isVeloaUI) Reveal(rewardTxt);
        });
        sequence.Append(FadeIn(bannerTitle));
        sequence.AppendCallback(() =>
        {
            FadeIn(stareff).SetId(TweenId + ".Cup").SetOwner(SceneObject);
            FadeIn(cup).SetId(TweenId + ".CupFade").SetOwner(SceneObject);
            if (stareff is not null)
                stareff.Transform.TweenLocalRotation(stareff.Transform.LocalRotation - 360f, STAR_TURN).SetEase(Ease.Linear)
                    .SetLoops(-1).SetId(TweenId + ".Star").SetOwner(SceneObject);
        });
        sequence.AppendInterval(step);
        sequence.AppendCallback(() => Reveal(rewardTxt));
        sequence.Append(FadeIn(rewardTxt));
        AppendGoldCount(sequence);
        sequence.AppendInterval(KEY_ROW_DELAY);
        sequence.AppendCallback(() =>
        {
            if (Game.isRemoveChest) return;
            WriteAdd(keyAddText, m_addKey);
            keyAddText?.SceneObject.SetActive(true);
            keyObj?.SetActive(true);
        });
        AppendButtons(sequence);
    }

    public override void HideAllKeys()
    {
        base.HideAllKeys();
        keyAddText?.SceneObject.SetActive(false);
    }

    /// <summary>The win's key waits in the record with the gold, paid at the next start if the game stops first.</summary>
    protected override void StorePendingReward()
    {
        base.StorePendingReward();
        PlayerData.pendingAddKeyNew = m_addKey;
    }

    /// <summary>
    /// Without chests the key stays pending for the next start and the advert follows a second later; otherwise
    /// the key is paid and flies to its slot, and the hand-over follows a second after the last key lands.
    /// </summary>
    protected override void OnNextState()
    {
        var player = PlayerData;
        if (Game.isRemoveChest)
        {
            HandOverLater(() => RaiseEndLevelAds(PLACEMENT));
            return;
        }
        int old = Math.Min(MAX_KEYS, player.totalKeys);
        ShowHeldKeys(old);
        player.AddKey(m_addKey);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        int now = Math.Min(MAX_KEYS, player.totalKeys);
        if (now <= old || keyIcon is null)
        {
            ShowHeldKeys(now);
            HandOverLater(HandOver);
            return;
        }
        int landing = Math.Min(now, listKeys.Count) - old;
        for (int i = old; i < now && i < listKeys.Count; i++)
        {
            var slot = listKeys[i];
            Tweens.DelayedCall(i * KEY_GAP, () =>
            {
                var key = SpawnFlying(keyIcon);
                key.TweenPosition(slot.Transform.Position, m_timeFly).SetOwner(SceneObject).OnComplete(() =>
                {
                    slot.Sprite = keyEnable;
                    ObjectPool.Recycle(key.SceneObject);
                    if (--landing == 0) HandOverLater(HandOver);
                });
            }).SetOwner(SceneObject);
        }
    }

    protected override void OnGoldPaid()
    {
    }

    /// <summary>The chest screen once three keys are held, otherwise the end-of-level advert.</summary>
    private void HandOver()
    {
        if (PlayerData.totalKeys > MAX_KEYS - 1)
        {
            if (Game.isVeloaUI)
            {
                if (banner is not null) banner.Alpha = 0f;
                mainPanel?.SetActive(false);
            }
            EventController.RaiseEvent(EventList.GamePlay.OPEN_CHEST);
        }
        else
        {
            RaiseEndLevelAds(PLACEMENT);
        }
    }

    /// <summary>The hand-over a second of real time later, whatever the time scale.</summary>
    private void HandOverLater(Action handOver) =>
        Tweens.DelayedCall(HAND_OVER_DELAY, handOver).SetRealTime().SetId(TweenId + ".HandOver").SetOwner(SceneObject);

    protected override void OnDisable()
    {
        base.OnDisable();
        Tweens.Kill(TweenId + ".Cup");
        Tweens.Kill(TweenId + ".CupFade");
        Tweens.Kill(TweenId + ".Star");
        Tweens.Kill(TweenId + ".HandOver");
    }
}
