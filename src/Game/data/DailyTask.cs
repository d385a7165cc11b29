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
}
