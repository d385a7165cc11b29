using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using _OrvModules;

namespace StyleDuel.Game.Services.Notifications;

/// <summary>
/// Switches the reminders on once the player has got far enough (past the third level), and restarts the
/// daily-task reminder clock on every win from the fourth level on.
/// </summary>
public sealed class NotificationController : _BaseBehaviour, IController, IEventListener, IEventStart
{
    private bool m_IsInitNoti;

    public static NotificationBehaviour? NotificationBehaviour => ModuleController.notificationBehaviour;

    public bool IsInitNoti => m_IsInitNoti;

    public static bool IsUnlockNotification => PlayerData.levelTracking > 3;

    public static bool IsWinUnlockNoti => PlayerData.levelTracking + 1 > 3;

    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void BehaviourStart()
    {
        if (!IsUnlockNotification || NotificationBehaviour is not { } module) return;
        module.Init();
        m_IsInitNoti = true;
    }

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        if (gameEvent != EventList.GamePlay.LEVEL_WIN) return;
        RequestNotification();
        SetTimeNotiDailyTask();
    }

    public void RequestNotification()
    {
        if (!IsWinUnlockNoti || NotificationBehaviour is not { } module) return;
        if (!m_IsInitNoti) module.Init();
        module.Notification.RequestAuthorization();
        m_IsInitNoti = true;
    }

    /// <summary>
    /// From the fourth level on, a win restarts the daily-task reminders from today. The module's copy is
    /// refreshed as well, so the reminders scheduled at the next pause already count from the new stamp.
    /// </summary>
    public void SetTimeNotiDailyTask()
    {
        if (PlayerData.levelTracking < 4) return;
        PlayerData.tickStartDailyTaskNoti = GameClock.Now.Ticks;
        if (NotificationBehaviour is { } module) module.tickStartDailyTaskNoti = PlayerData.tickStartDailyTaskNoti;
        EventController.RaiseEvent(EventList.SAVE_DATA, new EventParam());
    }
}
