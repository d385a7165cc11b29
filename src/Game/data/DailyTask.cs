using StyleDuel.Game.Core;

namespace StyleDuel.Game.Data;

/// <summary>
/// One daily task of the day, saved inside the player record. Its progress is the growth of one of
/// the record's counters since the task was set.
/// </summary>
public sealed class DailyTask
{
    public int id;
    public string? codeName;
    public int startValue;
    public int viewValue;
    public int endValue;
    public int goldReward;
    public bool isClaimed;

    /// <summary>Starts the task from a pool row: its counter now is the start, and the row's count more is the end.</summary>
    public DailyTask SetData(DailyTaskData row)
    {
        id = row.id;
        codeName = row.codeName;
        // The import refuses unknown kinds; a record that still names one reads 0 and says so once, here.
        if (!DailyTaskKind.IsKnown(codeName)) CoreLog.Error($"DailyTask {id}: \"{codeName}\" is not a task kind");
        startValue = viewValue = GetCurrentValue();
        endValue = startValue + row.count;
        goldReward = row.rewardAmount;
        isClaimed = false;
        return this;
    }

    /// <summary>The kind's counter now; 0 for a kind the game does not know.</summary>
    public int GetCurrentValue() => DailyTaskKind.Get(codeName)?.funcValue() ?? 0;

    public int GetTotalCount() => endValue - startValue;

    public int GetCurrentCount() => GetCurrentValue() - startValue;

    public int GetLastViewCount() => viewValue - startValue;

    public string GetStringInfo() => DailyTaskKind.Get(codeName)?.funcInfo(endValue - startValue) ?? "";

    public bool IsCanClaim() => GetCurrentValue() >= endValue && !isClaimed;

    /// <summary>Remembers the progress just shown, so the next showing animates from it.</summary>
    public void SetViewed() => viewValue = GetCurrentValue();
}
