using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Progression;

/// <summary>
/// One row of the daily-task screen: the task's text and gold, and either its progress bar, its claim button or
/// its claimed mark. The bar runs from the progress last seen to the progress now.
/// </summary>
public sealed class DailyTaskView : _BaseBehaviour
{
    public const float FILL_TIME_MIN = 0.3f;
    public const float FILL_TIME_MAX = 0.6f;

    /// <summary>The task shown.</summary>
    public DailyTask? data;

    public TextLabel? textGoldReward;
    public TextLabel? textTaskInfo;

    /// <summary>The progress bar with its text.</summary>
    public SceneObject? progressObj;
    public Image? progressFillImage;
    public TextLabel? textProgress;
    public Button? btnClaim;
    public SceneObject? claimedTickObj;
    public SceneObject? claimedObj;

    public string TWEEN_FILL => "DailyTaskFill" + SceneObject.InstanceId.ToString(CultureInfo.InvariantCulture);

    public void ShowData(DailyTask task)
    {
        data = task;
        Tweens.Kill(TWEEN_FILL);
        if (textTaskInfo is not null) textTaskInfo.Text = task.GetStringInfo();
        if (textGoldReward is not null) textGoldReward.Text = task.goldReward.ToString(CultureInfo.InvariantCulture);
        claimedTickObj?.SetActive(task.isClaimed);
        claimedObj?.SetActive(task.isClaimed);
        if (task.isClaimed)
        {
            progressObj?.SetActive(false);
            btnClaim?.SceneObject.SetActive(false);
            return;
        }

        int current = task.GetCurrentCount();
        int total = task.GetTotalCount();
        int viewed = task.GetLastViewCount();
        SetData(viewed, total);
        if (current == viewed || progressFillImage is null) return;
        float time = MathHelper.Lerp(FILL_TIME_MIN, FILL_TIME_MAX, Fraction(Math.Abs(current - viewed), total));
        progressFillImage.TweenFillAmount(Fraction(current, total), time).SetId(TWEEN_FILL).SetOwner(SceneObject)
            .OnComplete(() => SetData(current, total));
    }

    /// <summary>The progress text (which may pass the total), the claim button once it is reached, else the bar.</summary>
    public void SetData(int count, int totalCount)
    {
        if (textProgress is not null) textProgress.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", count, totalCount);
        bool isDone = count >= totalCount;
        btnClaim?.SceneObject.SetActive(isDone);
        progressObj?.SetActive(!isDone);
        if (progressFillImage is not null) progressFillImage.FillAmount = Fraction(count, totalCount);
    }

    /// <summary>Logs the task's seen, current and total amounts.</summary>
    public void Test()
    {
        if (data is null) return;
        Log.Message(string.Format(CultureInfo.InvariantCulture, "DailyTaskView: viewed {0}, current {1}, total {2}",
            data.GetLastViewCount(), data.GetCurrentCount(), data.GetTotalCount()));
    }

    // A task of no amount counts as done rather than dividing by zero.
    private static float Fraction(int count, int total) => total <= 0 ? 1f : Math.Clamp((float)count / total, 0f, 1f);

}
