namespace StyleDuel.Game.Data;

/// <summary>One row of a daily-task pool: the task kind, how much its counter must grow, and the gold it pays.</summary>
public class DailyTaskData
{
    public string codeName = "";
    public int id;
    public int count;
    public int rewardAmount;
    public bool isDisable;
}
