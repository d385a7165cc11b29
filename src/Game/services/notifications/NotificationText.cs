namespace StyleDuel.Game.Services.Notifications;

/// <summary>One row of the reminder-text sheet: a text of the pool random reminders draw from.</summary>
public sealed class NotificationText
{
    public string message = "";
}
