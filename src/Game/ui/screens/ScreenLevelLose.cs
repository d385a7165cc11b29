using StyleDuel.Engine.UI;
using StyleDuel.Game.Services.Analytics.TrackingEvent;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The lose screen: the banner, the keys held so far, the smaller gold of a loss and the doubling offer; once the
/// gold has flown to the counter and been paid, the end-of-level advert.
/// </summary>
public class ScreenLevelLose : ScreenLevelResult
{
    public const string PLACEMENT = "level_lose";
    public const int MAX_KEYS = 3;

    public SceneObject? losePanel;

    /// <summary>A cup shown only in the Veloa layout.</summary>
    public Image? veloaCupLose;

    /// <summary>A loss reveals in shorter steps and flies its gold a little longer.</summary>
    public ScreenLevelLose()
    {
        timeShowEff = 0.3f;
        m_timeFly = 0.5f;
    }

    protected override string DoubledPlacement => Gold.REWARD_ADS_X_GOLD;

    protected override SceneObject? RevealPanel => losePanel;

    public override void HideAllAndPrepareBeforeShow()
    {
        base.HideAllAndPrepareBeforeShow();
        Hide(veloaCupLose);
        if (Game.isVeloaUI) rewardTxt?.SceneObject.SetActive(true);
    }

    public override void StartAnim()
    {
        bool isVeloa = Game.isVeloaUI;
        var sequence = BeginReveal(() =>
        {
            Reveal(rewardTxt);
            if (isVeloa) Reveal(veloaCupLose);
        });
        if (isVeloa) sequence.Append(FadeIn(veloaCupLose));
        sequence.Append(FadeIn(bannerTitle));
        sequence.Append(FadeIn(rewardTxt));
        AppendGoldCount(sequence);
        AppendButtons(sequence);
    }

    protected override void ShowKeysAtShow() => ShowHeldKeys(Math.Min(MAX_KEYS, PlayerData.totalKeys));

    protected override void OnNextState()
    {
    }

    protected override void OnGoldPaid()
    {
        if (Game.isVeloaUI && veloaCupLose is not null) veloaCupLose.Alpha = 0f;
        RaiseEndLevelAds(PLACEMENT);
    }
}
