namespace StyleDuel.Game.Services.Notifications;

/// <summary>One row of the daily-task reminder sheet: a reminder's day after the start day, its hour, and a text of the pool.</summary>
public sealed class NotificationDailyTaskRow
{
    public int day;
    public int hour;
    public string text = "";
}
