namespace StyleDuel.Game.Core.Utilities;

/// <summary>One collected log message, as the support log file holds it.</summary>
public struct Logs
{
    public string condition;
    public string stackTrace;
    public LogType type;
    public string dateTime;

    public Logs(string condition, string stackTrace, LogType type, string dateTime)
    {
        this.condition = condition;
        this.stackTrace = stackTrace;
        this.type = type;
        this.dateTime = dateTime;
    }
}
