using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;
using StyleDuel.Game.Progression;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The day's three tasks with their claim buttons, the bonus for claiming all of them, and the time left until
/// local midnight brings the next day's tasks. The set of a day is drawn from the table by its day number, so a
/// day always gives the same tasks.
/// </summary>
public sealed class ScreenDailyTask : ScreenUI
{
    public const string CLAIM = "CLAIM";
    public const float CLAIM_FILL_TIME = 0.3f;
    public const int COIN_NUMBER = 10;

    /// <summary>The tint of the bonus button and bar once the bonus is taken.</summary>
    public static readonly Color TAKEN_TINT = new(0.6f, 0.6f, 0.6f);

    public Button? btnClose;
    public Image? iconAvatar;
    public TextLabel? goldText;

    /// <summary>The time left until midnight.</summary>
    public TextLabel? textTime;

    /// <summary>The all-tasks bonus.</summary>
    public TextLabel? textGoldReward;
    public TextLabel? progressText;

    /// <summary>Claimed tasks out of all.</summary>
    public Image? progressFillImage;
    public Button? btnAllTaskReward;
    public SceneObject? effectRewardAllTask;
    public SceneObject? allTaskRewardTick;

    /// <summary>Says new tasks come tomorrow; shown once the bonus is taken.</summary>
    public SceneObject? textNewTaskObj;
    public List<DailyTaskView> listTaskView = new();

    // The local date the running countdown started on; a later date means midnight has passed.
    private DateTime m_CountdownDate;

    public string TWEEN_COUNTDOWN => "DailyTaskCountdown" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    public string TWEEN_PROGRESS => "DailyTaskProgress" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    private static DailyTaskConfig? Table => Config.DailyTaskConfig;

    private static List<DailyTask> Tasks => PlayerData.listDailyTask ??= new();

    protected override void OnWake()
    {
        SetEvent(btnClose, () => UI.ShowScreen(UI.ScreenMainMenu));
        SetEvent(btnAllTaskReward, OnRewardAllTaskClick);
        onHide.AddListener(StopTweens);
    }

    public override void Show()
    {
        base.Show();
        CheckNewDailyTaskDay();
        ShowData();
        UpdateGold();
        if (iconAvatar is not null) iconAvatar.Sprite = UI.GetPlayerSprite();
        PlayerData.isViewDailyTask = true;
        SaveListDailyTask();
    }

    public void UpdateGold()
    {
        if (goldText is not null) goldText.Text = PlayerData.gold.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Starts a new day's tasks when the local date changed since the last set was drawn.</summary>
    public void CheckNewDailyTaskDay()
    {
        if (PlayerData.IsNewDailyTaskDay()) SetNewDailyTask();
    }

    public void SetNewDailyTask() => SetDailyTask(PlayerData.GetDailyTaskDay());

    /// <summary>Replaces the set by that of <paramref name="day"/>, claimed or not; a set drawn while the screen shows counts as seen.</summary>
    public void SetDailyTask(int day)
    {
        var table = Table;
        if (table is null) Log.Error("ScreenDailyTask: there is no daily-task table; the day has no tasks");
        var rows = table?.GetDailyTask(day) ?? new List<DailyTaskData>();
        var player = PlayerData;
        player.SetTimeDailyTask();
        player.isRewardAllDailyTask = false;
        player.isViewDailyTask = IsShow;
        player.listDailyTask = rows.Select(row => new DailyTask().SetData(row)).ToList();
        SaveListDailyTask();
        ShowData();
    }

    /// <summary>The bonus area, the rows, and a fresh countdown; nothing while the screen is hidden.</summary>
    public void ShowData()
    {
        if (!IsShow) return;
        var player = PlayerData;
        var tasks = Tasks;
        ShowBonus(tasks.Count(task => task.isClaimed), tasks.Count, player.isRewardAllDailyTask);

        for (int i = 0; i < listTaskView.Count && i < tasks.Count; i++)
        {
            var view = listTaskView[i];
            var task = tasks[i];
            view.ShowData(task);
            task.SetViewed();
            SetEvent(view.btnClaim, () => OnClaimClick(view, task));
        }
        SaveListDailyTask();
        StartCountdown();
    }

    public void SaveListDailyTask() => EventController.RaiseEvent(EventList.SAVE_DATA);

    /// <summary>The time left until the next local midnight; past midnight, the new day's tasks instead.</summary>
    public void OnCountdownTick()
    {
        if (GameClock.Now.Date != m_CountdownDate)
        {
            SetNewDailyTask();
            return;
        }
        ShowTimeLeft();
    }

    private void ShowBonus(int claimed, int total, bool isTaken)
    {
        if (textGoldReward is not null) textGoldReward.Text = (Table?.rewardAllTask ?? 0).ToString(CultureInfo.InvariantCulture);
        // A day without tasks has nothing to complete, so no bonus to claim.
        bool isCanClaim = total > 0 && claimed == total && !isTaken;
        if (progressText is not null)
        {
            progressText.Text = isCanClaim ? CLAIM : string.Format(CultureInfo.InvariantCulture, "{0}/{1}", claimed, total);
            progressText.SceneObject.SetActive(!isTaken);
        }
        if (btnAllTaskReward is not null)
        {
            btnAllTaskReward.Interactable = isCanClaim;
            if (btnAllTaskReward.GetComponent<Image>() is { } image) image.Color = isTaken ? TAKEN_TINT : Color.White;
        }
        effectRewardAllTask?.SetActive(isCanClaim);
        if (progressFillImage is not null)
        {
            Tweens.Kill(TWEEN_PROGRESS);
            progressFillImage.FillAmount = total == 0 ? 0f : (float)claimed / total;
            progressFillImage.Color = isTaken ? TAKEN_TINT : Color.White;
        }
        allTaskRewardTick?.SetActive(isTaken);
        textNewTaskObj?.SetActive(isTaken);
    }

    private void OnClaimClick(DailyTaskView view, DailyTask task)
    {
        // The row may still be wired to a task that a quick second tap, or a new day, has settled already.
        if (!task.IsCanClaim() || !Tasks.Contains(task)) return;
        task.isClaimed = true;
        view.ShowData(task);
        Pay(task.goldReward);
        var tasks = Tasks;
        if (progressFillImage is not null)
        {
            Tweens.Kill(TWEEN_PROGRESS);
            progressFillImage.TweenFillAmount((float)tasks.Count(each => each.isClaimed) / tasks.Count, CLAIM_FILL_TIME)
                .SetId(TWEEN_PROGRESS).SetOwner(SceneObject).OnComplete(ShowData);
        }
        SaveListDailyTask();
        Services?.PushEvent(new ClaimTask { id_task = task.id });
    }

    private void OnRewardAllTaskClick()
    {
        var player = PlayerData;
        var tasks = Tasks;
        if (player.isRewardAllDailyTask || tasks.Count == 0 || tasks.Any(task => !task.isClaimed)) return;
        var table = Table;
        player.isRewardAllDailyTask = true;
        Pay(table?.rewardAllTask ?? 0);
        SaveListDailyTask();
        ShowData();
        Services?.PushEvent(new ClaimTask { id_task = table?.idRewardAllTask ?? 0 });
    }

    /// <summary>
    /// Keeps the gold pending until its coins land. Pending gold adds up and a new flight pays the one before
    /// it, so two claims in quick succession are both paid.
    /// </summary>
    private static void Pay(int gold)
    {
        PlayerData.AddPendingGold(gold);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        EffectCoin.ShowEffect(gold, COIN_NUMBER);
    }

    private void StartCountdown()
    {
        Tweens.Kill(TWEEN_COUNTDOWN);
        m_CountdownDate = GameClock.Now.Date;
        ShowTimeLeft();
        Tweens.Sequence().SetId(TWEEN_COUNTDOWN).SetOwner(SceneObject).SetRealTime().SetLoops(-1)
            .AppendInterval(1f)
            .AppendCallback(OnCountdownTick);
    }

    private void ShowTimeLeft()
    {
        if (textTime is null) return;
        var now = GameClock.Now;
        var left = now.Date.AddDays(1) - now;
        textTime.Text = string.Format(CultureInfo.InvariantCulture, "{0:00}:{1:00}:{2:00}", (int)left.TotalHours, left.Minutes, left.Seconds);
    }

    private void StopTweens()
    {
        Tweens.Kill(TWEEN_COUNTDOWN);
        Tweens.Kill(TWEEN_PROGRESS);
    }
}
