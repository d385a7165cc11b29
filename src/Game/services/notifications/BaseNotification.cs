using System.Globalization;
using StyleDuel.Game.Debug;
using _OrvModules;

namespace StyleDuel.Game.Services.Notifications;

/// <summary>
/// The local-notification layer the reminders go through: start, cancel everything, schedule one, ask for
/// permission. The base only logs each call; a platform layer does the work.
/// </summary>
public class BaseNotification
{
    public const string NOTIFICATION_CHANNEL_ID = "notification_channel";
    public const string CHEAT_SEND_TEST_NOTIFICATION = "Send Test Notification";

    protected int m_CheatCodeShowNotificationTime;

    /// <summary>The delay of the console's test notification in seconds; 0 sends none.</summary>
    public int CheatCodeShowNotificationTime => m_CheatCodeShowNotificationTime;

    /// <summary>The title of every notification: the app's product name.</summary>
    public static string GameName => AppServices.ProductName;

    public virtual void Init()
    {
        Log.Warning("Notification: Init");
        ModuleController.cheatCode?.AddCheatCodeButtonWithInput(CHEAT_SEND_TEST_NOTIFICATION, entry =>
        {
            if (int.TryParse(entry.FirstInput.Trim(), NumberStyles.Integer, CultureInfo.InvariantCulture, out int seconds) && seconds >= 0)
                m_CheatCodeShowNotificationTime = seconds;
            else
                Log.Warning($"Notification: \"{entry.FirstInput}\" is not a number of seconds; the test delay stays {m_CheatCodeShowNotificationTime}");
        }, new CheatCode.InputParam("Second", 10));
    }

    public virtual void CancelAllNotification() => Log.Warning("Notification: CancelAllNotification");

    public virtual void ScheduleNotification(string title, string message, TimeSpan delay) => Log.Warning("Notification: ScheduleNotification");

    public virtual void RequestAuthorization() => Log.Warning("Notification: RequestAuthorization");
}
