using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Progression;

/// <summary>
/// The rank badge of the main menu: the player's rank title and the progress to the next one. At a level that
/// reaches a new title the bar fills, the badge bounces into the new title and the rank-up popups list what the
/// level unlocks; the main menu takes no taps until they have closed.
/// </summary>
public class BadgeRankUp : _BaseBehaviour
{
    public const float FADE_TIME = 1f;

    public TextLabel? textTitle;

    /// <summary>The bar, faded while a new title is announced and hidden at the top rank.</summary>
    public CanvasGroup? barProgress;

    public RectTransform? barBlueRect;

    /// <summary>What bounces when a new title is reached.</summary>
    public RectTransform? tweenRect;

    public ParticleEmitter? appearFx;

    public string TweenIdBar => "BadgeRankUpBar" + Id;

    public string TweenIdTitle => "BadgeRankUpTitle" + Id;

    public string TweenIdFade => "BadgeRankUpFade" + Id;

    private string Id => SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    private static RankUpConfig? Table => Config.rankUp;

    /// <summary>The level the rows are read at: a record's level below 1 reads as level 1, whose row every table has.</summary>
    private static int Level => Math.Max(1, PlayerData.level);

    /// <summary>Shows the rank title and the progress to the next title, playing the rank-up when the title is new.</summary>
    public void ShowRankTitle()
    {
        if (!Game.isHaveRankUp) return;
        var table = Table;
        int level = Level;
        var row = table?.GetRankUpData(level);
        if (table is null || row is null)
        {
            Log.Warning($"BadgeRankUp: the rank-up table has no row at level {level}; the badge shows no rank");
            SetTitle("");
            SetBarAlpha(0f);
            return;
        }
        var player = PlayerData;
        var next = table.GetNextRankUpData(level);
        var titled = table.GetRankUpDataWithRank(level);
        bool isChanged = false;
        if (!string.IsNullOrEmpty(row.rank) && row.rank != player.rankTitle && level >= 2)
        {
            ProgressBarFill.To(barBlueRect, TweenIdBar, 1f, 0f, PlayTitleAnimation);
        }
        else
        {
            if (next is not null)
            {
                int from = row.levelUnlock;
                if (Game.rankUpVersion > 2 && titled is not null)
                {
                    from = titled.levelUnlock;
                    if (level == row.levelUnlock && player.ranklvlShow != level && level >= 2 && row.listType.Count > 0)
                    {
                        UI.ShowScreen(UI.ScreenRankUp);
                        player.ranklvlShow = level;
                        isChanged = true;
                    }
                }
                ProgressBarFill.To(barBlueRect, TweenIdBar, (float)(level - from) / (next.levelUnlock - from), 0f, null);
            }
            else
            {
                SetBarAlpha(0f);
            }
        }
        if (player.rankTitle != row.rank)
        {
            player.rankTitle = row.rank;
            isChanged = true;
        }
        SetTitle(!string.IsNullOrEmpty(player.rankTitle) ? player.rankTitle : titled?.rank ?? "");
        // The title and the popup level decide what plays at the next focus, so they are kept at once.
        if (isChanged) EventController.RaiseEvent(EventList.SAVE_DATA);
    }

    /// <summary>After the rank-up popups: an empty bar fading in, when there is a title and a next one to climb to.</summary>
    public void ShowResetBarProgress()
    {
        var table = Table;
        int level = Level;
        if (table?.GetRankUpData(level) is not { } row || string.IsNullOrEmpty(row.rank)) return;
        ProgressBarFill.Set(barBlueRect, TweenIdBar, 0f);
        if (table.GetNextRankUpData(level) is not null) FadeBarIn();
    }

    /// <summary>The bounce into the new title, then the category popup (the menu stays blocked until the popups close).</summary>
    private void PlayTitleAnimation()
    {
        var table = Table;
        int level = Level;
        var cur = table?.GetRankUpData(level);
        if (table is null || cur is null) return;
        var next = table.GetNextRankUpData(level);
        var menu = UI.ScreenMainMenu;
        var sequence = Tweens.Sequence().SetId(TweenIdTitle);
        sequence.AppendCallback(() => menu.SetBlockClick(true));
        if (tweenRect is not null)
        {
            sequence.Append(tweenRect.TweenScale(0.8f, 0.2f).SetEase(Ease.InQuad));
            sequence.Append(tweenRect.TweenScale(1f, 0.3f).SetEase(Ease.OutQuad));
        }
        sequence.AppendCallback(() =>
        {
            SetTitle(cur.rank);
            appearFx?.Play();
            SetBarAlpha(0f);
        });
        sequence.AppendInterval(0.8f);
        sequence.AppendCallback(() =>
        {
            ProgressBarFill.Set(barBlueRect, TweenIdBar, 0f);
            if (cur.listType.Count > 0)
            {
                UI.ShowScreen(UI.ScreenRankUp);
                PlayerData.ranklvlShow = level;
                EventController.RaiseEvent(EventList.SAVE_DATA);
            }
            else
            {
                menu.SetBlockClick(false);
                if (next is not null) FadeBarIn();
            }
        });
    }

    private void FadeBarIn()
    {
        if (barProgress is null) return;
        Tweens.Kill(TweenIdFade);
        barProgress.TweenAlpha(1f, FADE_TIME).SetId(TweenIdFade);
    }

    private void SetBarAlpha(float alpha)
    {
        Tweens.Kill(TweenIdFade);
        if (barProgress is not null) barProgress.Alpha = alpha;
    }

    private void SetTitle(string title)
    {
        if (textTitle is not null) textTitle.Text = title;
    }

    /// <summary>The menu hid mid-animation: the animation stops and the menu takes taps again.</summary>
    protected override void OnDisable()
    {
        bool wasAnimating = Tweens.IsRunning(TweenIdTitle);
        Tweens.Kill(TweenIdBar);
        Tweens.Kill(TweenIdTitle);
        Tweens.Kill(TweenIdFade);
        if (wasAnimating) UI.ScreenMainMenu.SetBlockClick(false);
    }
}
