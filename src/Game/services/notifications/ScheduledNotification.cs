namespace StyleDuel.Game.Services.Notifications;

/// <summary>A notification waiting for its time: the title, the text and when it fires (local time).</summary>
public sealed record ScheduledNotification(string Title, string Message, DateTime FireTime);
