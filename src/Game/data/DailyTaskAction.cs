namespace StyleDuel.Game.Data;

/// <summary>What one kind of daily task shows and counts: its text for an amount, and its counter's current value.</summary>
public sealed class DailyTaskAction
{
    public Func<int, string> funcInfo;
    public Func<int> funcValue;

    public DailyTaskAction(Func<int, string> funcInfo, Func<int> funcValue)
    {
        this.funcInfo = funcInfo;
        this.funcValue = funcValue;
    }
}
