using System.Globalization;
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Pooling;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// What the win and the lose screens share: the match's gold stored as pending the moment the screen shows, the
/// reward counted up in the reveal, the doubling for a rewarded advert, and the continue step that flies the gold
/// to the counter and pays it. Each screen continues once per show, and an advert's answer counts only while its
/// request is the screen's current one and the screen has not continued.
/// </summary>
public abstract class ScreenLevelResult : ScreenUI
{
    public const string TEXT_ADD = "x{0}";
    public const string TEXT_X2 = "Get {0} <size=100><sprite index=0></size>";
    public const string TEXT_X2_VELOA = "Get {0} <size=100><sprite=\"gold_white\" name=\"gold_white\"></size>";
    public const float HAND_OVER_DELAY = 1f;
    public const float FIRST_WAIT = 0.1f;

    public Button? btnNoThank;
    public Button? btnX2;
    public SceneObject? topPanel;
    public List<Image> listKeys = new();
    public Sprite? keyEnable;
    public Sprite? keyDisable;
    public TextLabel? goldText;
    public Transform? goldIconTop;
    public Transform? goldIcon;
    public TextLabel? goldAddText;
    public TextLabel? rewardTxt;
    public TextLabel? goldAddTextX2;
    public SceneObject? coinObj;
    public Image? banner;
    public TextLabel? bannerTitle;
    public SceneObject? mainPanel;

    /// <summary>The flying gold icon, taken from the pool on first use and reused.</summary>
    public Transform? m_goldEffectIcon;

    /// <summary>The gold this show pays: the match's reward, doubled by an advert.</summary>
    public int m_addGold;

    public Ease easeDefault = Ease.Linear;

    /// <summary>Seconds one step of the reveal takes.</summary>
    public float timeShowEff = 0.5f;

    /// <summary>Seconds the gold (and the keys) fly.</summary>
    public float m_timeFly = 0.4f;

    /// <summary>The continue step has run for this show.</summary>
    public bool isClickToNextState;

    private int m_AdvertRequest;
    private bool m_IsAdvertPending;

    /// <summary>The placement reported with the doubled gold.</summary>
    protected abstract string DoubledPlacement { get; }

    /// <summary>The panel of the reveal, hidden at the continue step.</summary>
    protected abstract SceneObject? RevealPanel { get; }

    /// <summary>The reveal's tweens and delayed calls, killed when the screen hides.</summary>
    protected string TweenId => GetType().Name + ".Reveal";

    /// <summary>A rewarded advert has been asked for and has not answered yet; both buttons wait for it.</summary>
    public bool IsAdvertPending => m_IsAdvertPending;

    protected override void OnStart()
    {
        if (btnNoThank is not null && !listButtonHideOnClick.Contains(btnNoThank)) listButtonHideOnClick.Add(btnNoThank);
        SetEvent(btnNoThank, OnNoThankClick);
        SetEvent(btnX2, OnX2Click);
    }

    public override void Show()
    {
        base.Show();
        BeginShow();
        UpdateGold();
        m_addGold = GamePlay.goldReward;
        HideAllAndPrepareBeforeShow();
        StartAnim();
        ShowKeysAtShow();
        StorePendingReward();
        Services?.PushEvent(new EarnGold { placement_id = Gold.REWARD_ENDGAME, earn_gold = m_addGold });
        // Stored before anything is paid: a game stopped from here on pays the reward at its next start.
        EventController.RaiseEvent(EventList.SAVE_DATA);
        if (Game.isRemoveChest) HideAllKeys();
    }

    /// <summary>The show of a screen alone, without the reveal; the multiplier variants show through it.</summary>
    public void ShowMystery() => base.Show();

    /// <summary>A new show has not continued and has no advert out; an answer to an earlier show's request is dropped.</summary>
    protected void BeginShow()
    {
        isClickToNextState = false;
        m_AdvertRequest++;
        SetAdvertPending(false);
    }

    public void UpdateGold()
    {
        if (goldText is not null) goldText.Text = PlayerData.gold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Resets the screen for its reveal: every part faded out or hidden, the labels empty.</summary>
    public virtual void HideAllAndPrepareBeforeShow()
    {
        topPanel?.SetActive(false);
        Hide(banner);
        Hide(bannerTitle);
        Hide(rewardTxt);
        RevealPanel?.SetActive(true);
        btnX2?.SceneObject.SetActive(false);
        btnNoThank?.SceneObject.SetActive(false);
        if (goldAddText is not null) goldAddText.Text = "";
        coinObj?.SetActive(false);
        if (Game.isVeloaUI) mainPanel?.SetActive(true);
    }

    /// <summary>Builds the reveal; it runs on by itself from here.</summary>
    public abstract void StartAnim();

    public virtual void HideAllKeys()
    {
        foreach (var key in listKeys) key.SceneObject.SetActive(false);
    }

    public virtual void OnNoThankClick()
    {
        if (isClickToNextState || m_IsAdvertPending) return;
        Services?.PushEvent(ResultLevelEvent.ClickNoThanks());
        btnX2?.SceneObject.SetActive(false);
        NextState();
    }

    /// <summary>
    /// Asks the service hub for a rewarded advert; both buttons wait for its answer. With nothing loaded the hub
    /// says so and answers neither way, so the buttons are usable again at once; an advert closed early leaves the
    /// screen as it was.
    /// </summary>
    public void OnX2Click()
    {
        if (isClickToNextState || m_IsAdvertPending) return;
        if (Services is not { } hub)
        {
            Pool.Get<ToastGroup>()?.Notify?.ShowAdsNotReady();
            OnAdvertNotWatched();
            return;
        }
        int request = ++m_AdvertRequest;
        bool isLoaded = hub.IsRewardLoaded();
        bool isAnswered = false;
        SetAdvertPending(true);
        hub.ShowRewardAds(() =>
        {
            isAnswered = true;
            OnRewardAdvertAnswer(request, isWatched: true);
        }, () =>
        {
            isAnswered = true;
            OnRewardAdvertAnswer(request, isWatched: false);
        });
        if (!isAnswered && !isLoaded && request == m_AdvertRequest)
        {
            SetAdvertPending(false);
            OnAdvertNotWatched();
        }
    }

    /// <summary>
    /// An advert's answer. One that comes after the screen has continued or hidden, or for an earlier request, is
    /// dropped: it must not double gold already paid nor leave a doubled amount pending for the next start.
    /// </summary>
    public void OnRewardAdvertAnswer(int request, bool isWatched)
    {
        if (request != m_AdvertRequest || isClickToNextState || !IsShow)
        {
            Log.Warning($"{GetType().Name}: a rewarded advert answered after the screen moved on; nothing is paid for it");
            return;
        }
        SetAdvertPending(false);
        if (isWatched) OnAdvertWatched();
        else OnAdvertNotWatched();
    }

    /// <summary>What a watched advert pays: the doubling here, the multiplier on the mystery-gift variants.</summary>
    protected virtual void OnAdvertWatched() => OnDoubleReward();

    /// <summary>An advert skipped, failed or not loaded: the screen stays as it was.</summary>
    protected virtual void OnAdvertNotWatched()
    {
    }

    /// <summary>The request number the next advert answer must carry to count.</summary>
    public int CurrentAdvertRequest => m_AdvertRequest;

    /// <summary>The doubling: the doubled amount pending and saved at once, the label counted up, then the continue step.</summary>
    public void OnDoubleReward()
    {
        Services?.PushEvent(ResultLevelEvent.RewardAdsXGold());
        btnX2?.SceneObject.SetActive(false);
        btnNoThank?.SceneObject.SetActive(false);
        int old = m_addGold;
        m_addGold = old * 2;
        PlayerData.AddPendingGold(m_addGold - old);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        Services?.PushEvent(new EarnGold { placement_id = DoubledPlacement, earn_gold = m_addGold });
        CountGold(old, m_addGold, timeShowEff / 2f);
        NextState();
    }

    /// <summary>The continue step, once per show: the top bar instead of the reveal, the gold flying to the counter and paid.</summary>
    public void NextState()
    {
        if (isClickToNextState) return;
        isClickToNextState = true;
        topPanel?.SetActive(true);
        RevealPanel?.SetActive(false);
        FlyGold();
        OnNextState();
    }

    /// <summary>What the screen does beside the gold's flight at the continue step.</summary>
    protected abstract void OnNextState();

    /// <summary>Called once the flown gold is paid and saved.</summary>
    protected abstract void OnGoldPaid();

    /// <summary>The pending reward stored at show.</summary>
    protected virtual void StorePendingReward() => PlayerData.AddPendingGold(m_addGold);

    /// <summary>What the key slots show at show.</summary>
    protected virtual void ShowKeysAtShow()
    {
    }

    /// <summary>The key slots: filled for the keys held, empty for the rest.</summary>
    protected void ShowHeldKeys(int held)
    {
        for (int i = 0; i < listKeys.Count; i++) listKeys[i].Sprite = i < held ? keyEnable : keyDisable;
    }

    /// <summary>The end-of-level advert with this screen's placement; in the Veloa layout the panel clears first.</summary>
    protected void RaiseEndLevelAds(string placement)
    {
        if (Game.isVeloaUI)
        {
            if (banner is not null) banner.Alpha = 0f;
            mainPanel?.SetActive(false);
        }
        EventController.RaiseEvent(EventList.GamePlay.END_LEVEL_ADS, new EventParam(placement));
    }

    /// <summary>
    /// The reward in <paramref name="format"/> ("x{0}" unless told) counting from <paramref name="from"/> to
    /// <paramref name="to"/> in whole numbers, ending on the amount.
    /// </summary>
    protected internal Tween CountGold(int from, int to, float time, string format = TEXT_ADD)
    {
        float value = from;
        WriteAdd(goldAddText, from, format);
        return Tweens.To(() => value, v =>
        {
            value = v;
            WriteAdd(goldAddText, (int)value, format);
        }, to, time).SetEase(Ease.Linear).OnComplete(() => WriteAdd(goldAddText, to, format)).SetOwner(SceneObject);
    }

    protected static void WriteAdd(TextLabel? label, int amount, string format = TEXT_ADD)
    {
        if (label is not null) label.Text = string.Format(CultureInfo.InvariantCulture, format, amount);
    }

    /// <summary>The reveal's last steps: the doubling button after a step, then No Thanks, its label fading in.</summary>
    protected void AppendButtons(Sequence sequence)
    {
        float step = timeShowEff;
        sequence.AppendInterval(step);
        sequence.AppendCallback(() =>
        {
            if (btnX2 is null) return;
            btnX2.SceneObject.SetActive(true);
            if (goldAddTextX2 is not null)
                goldAddTextX2.Text = string.Format(CultureInfo.InvariantCulture, Game.isVeloaUI ? TEXT_X2_VELOA : TEXT_X2, m_addGold * 2);
            var fade = Tweens.Sequence().SetId(TweenId + ".X2").SetOwner(SceneObject);
            foreach (var graphic in btnX2.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true))
                fade.Join(graphic.TweenAlpha(1f, step).SetEase(easeDefault));
        });
        sequence.AppendInterval(Game.isFastNoThank ? 0f : step);
        sequence.AppendCallback(() => btnNoThank?.SceneObject.SetActive(true));
        if (NoThanksLabel is { } label) sequence.Append(label.TweenAlpha(1f, step).SetEase(easeDefault));
    }

    /// <summary>Every picture and label of the doubling button and the No Thanks label, faded out before the reveal.</summary>
    protected void FadeOutButtons()
    {
        if (btnX2 is not null)
            foreach (var graphic in btnX2.SceneObject.GetComponentsInChildren<Graphic>(includeInactive: true)) graphic.Alpha = 0f;
        if (NoThanksLabel is { } label) label.Alpha = 0f;
    }

    /// <summary>
    /// The reveal's first steps: the buttons faded out, a short wait, the banner and its title shown with what
    /// <paramref name="show"/> shows beside them, and the banner fading in.
    /// </summary>
    protected Sequence BeginReveal(Action show)
    {
        FadeOutButtons();
        Tweens.Kill(TweenId);
        var sequence = Tweens.Sequence().SetId(TweenId).SetOwner(SceneObject);
        sequence.AppendInterval(FIRST_WAIT);
        sequence.AppendCallback(() =>
        {
            Reveal(banner);
            Reveal(bannerTitle);
            show();
        });
        return sequence.Append(FadeIn(banner));
    }

    /// <summary>The gold row shown and its "x{0}" counted up from nothing over one step.</summary>
    protected void AppendGoldCount(Sequence sequence)
    {
        sequence.AppendCallback(() =>
        {
            coinObj?.SetActive(true);
            CountGold(0, m_addGold, timeShowEff).SetId(TweenId + ".Count");
        });
        sequence.AppendInterval(timeShowEff);
    }

    protected Tween FadeIn(Graphic? graphic)
    {
        if (graphic is null) return Tweens.Sequence();
        return graphic.TweenAlpha(1f, timeShowEff).SetEase(easeDefault);
    }

    protected static void Reveal(Graphic? graphic)
    {
        graphic?.SceneObject.SetActive(true);
    }

    protected static void Hide(Graphic? graphic)
    {
        if (graphic is null) return;
        graphic.Alpha = 0f;
        graphic.SceneObject.SetActive(false);
    }

    private TextLabel? NoThanksLabel => btnNoThank?.SceneObject.GetComponentInChildren<TextLabel>(includeInactive: true);

    /// <summary>The gold icon flies from the reward to the counter; when it lands the gold is paid and saved.</summary>
    private void FlyGold()
    {
        if (goldIcon is null || goldIconTop is null)
        {
            PayGold();
            return;
        }
        var icon = SpawnFlying(goldIcon);
        m_goldEffectIcon = icon;
        // Not killed when the screen hides: gold on its way is still paid.
        icon.TweenPosition(goldIconTop.Position, m_timeFly).SetOwner(SceneObject).OnComplete(() =>
        {
            ObjectPool.Recycle(icon.SceneObject);
            PayGold();
        });
    }

    /// <summary>A pooled copy of <paramref name="template"/> over the screen, at the template's place and size, shown.</summary>
    protected Transform SpawnFlying(Transform template)
    {
        var source = template.SceneObject;
        ObjectPool.CreatePool(source, 0);
        var icon = ObjectPool.Spawn(source, Transform).Transform;
        icon.LocalScale = Vector3.One;
        icon.Position = template.Position;
        icon.SceneObject.SetActive(true);
        icon.SetAsLastSibling();
        return icon;
    }

    private void PayGold()
    {
        PlayerData.AddGold(m_addGold);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        OnGoldPaid();
    }

    private void SetAdvertPending(bool isPending)
    {
        m_IsAdvertPending = isPending;
        if (btnX2 is not null) btnX2.Interactable = !isPending;
        if (btnNoThank is not null) btnNoThank.Interactable = !isPending;
    }

    protected override void OnDisable()
    {
        // An advert still out when the screen goes answers a request that is no longer current.
        m_AdvertRequest++;
        m_IsAdvertPending = false;
        Tweens.Kill(TweenId);
        Tweens.Kill(TweenId + ".X2");
        Tweens.Kill(TweenId + ".Count");
    }
}
