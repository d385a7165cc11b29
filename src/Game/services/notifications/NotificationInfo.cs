namespace StyleDuel.Game.Services.Notifications;

/// <summary>A general reminder: its text (empty for a random one of the pool) and its delay.</summary>
public sealed class NotificationInfo
{
    public string message = "";
    public float time;
    public NotificationTimeType timeType;
}
