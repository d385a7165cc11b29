using System.Text.Json;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Notifications;

/// <summary>
/// Notifications on this desktop: each scheduled notification is kept until its time and written as a JSON
/// line (title, text, fire time) to a file in the data folder, so a person can read what was asked; one that
/// falls due while the game runs is handed to the notification module to show as a toast. Permission is
/// always granted.
/// </summary>
public sealed class DesktopNotification : BaseNotification
{
    public const string FileName = "notifications.jsonl";

    private static readonly JsonSerializerOptions s_Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    private readonly List<ScheduledNotification> m_Scheduled = new();

    /// <summary>The notifications still waiting, in the order they were scheduled.</summary>
    public IReadOnlyList<ScheduledNotification> Scheduled => m_Scheduled;

    public static string FilePath => Path.Combine(AppServices.DataFolder, FileName);

    public override void Init()
    {
        base.Init();
        CancelAllNotification();
    }

    public override void CancelAllNotification()
    {
        base.CancelAllNotification();
        m_Scheduled.Clear();
        Append(new { action = "cancel_all", time = GameClock.Now });
    }

    public override void ScheduleNotification(string title, string message, TimeSpan delay)
    {
        base.ScheduleNotification(title, message, delay);
        var notification = new ScheduledNotification(title, message, GameClock.Now + delay);
        m_Scheduled.Add(notification);
        Append(new { action = "schedule", channel = NOTIFICATION_CHANNEL_ID, title, text = message, fireTime = notification.FireTime });
    }

    /// <summary>Takes the notifications whose time has come by <paramref name="now"/>, oldest first.</summary>
    public IReadOnlyList<ScheduledNotification> TakeDue(DateTime now)
    {
        // Asked every frame: answer without allocating while nothing has fallen due.
        bool isAnyDue = false;
        for (int i = 0; i < m_Scheduled.Count && !isAnyDue; i++) isAnyDue = m_Scheduled[i].FireTime <= now;
        return isAnyDue ? TakeDueNow(now) : Array.Empty<ScheduledNotification>();
    }

    // Apart from the check above, since the closure over the time would be made on every call, due or not.
    private List<ScheduledNotification> TakeDueNow(DateTime now)
    {
        var due = m_Scheduled.Where(n => n.FireTime <= now).OrderBy(n => n.FireTime).ToList();
        m_Scheduled.RemoveAll(n => n.FireTime <= now);
        return due;
    }

    private static void Append(object line)
    {
        try
        {
            Directory.CreateDirectory(AppServices.DataFolder);
            File.AppendAllText(FilePath, JsonSerializer.Serialize(line, s_Json) + "\n");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Notification: {FileName} cannot be written ({e.GetType().Name}); the notification is kept in memory only");
        }
    }
}
