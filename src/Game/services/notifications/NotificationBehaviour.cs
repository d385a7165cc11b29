using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Notifications;

/// <summary>
/// The notification module of the shared-modules root. Once started, every time the app goes to the
/// background and when it quits it cancels every notification and schedules the whole set again: the
/// console's test notification, the daily-task reminders and the general reminders. On this desktop a
/// notification that falls due while the game runs shows as a toast at the top of the window.
/// </summary>
public sealed class NotificationBehaviour : BaseBehaviour
{
    public const string DATA_PATH = "config/NotificationData";

    /// <summary>How long a toast stays, in seconds of real time.</summary>
    public const float TOAST_SECONDS = 4f;

    public bool isHaveNotiDailyTask;
    public NotificationDataDailyTask? notiDailyTask;
    public long tickStartDailyTaskNoti;

    private bool m_IsInit;
    private bool m_IsDataLoaded;
    private NotificationData? m_Data;
    private BaseNotification? m_Notification;
    private ScheduledNotification? m_Toast;
    private float m_ToastUntil;

    public bool IsInit => m_IsInit;

    /// <summary>The general reminders, loaded on first use and kept; none when the asset is missing.</summary>
    public NotificationData? Data
    {
        get
        {
            if (!m_IsDataLoaded)
            {
                m_IsDataLoaded = true;
                m_Data ??= AssetStore.Shared.Load<NotificationData>(DATA_PATH);
            }
            return m_Data;
        }
        set
        {
            m_Data = value;
            m_IsDataLoaded = true;
        }
    }

    /// <summary>The platform layer, made on first use and kept: the desktop's.</summary>
    public BaseNotification Notification
    {
        get => m_Notification ??= new DesktopNotification();
        set => m_Notification = value;
    }

    /// <summary>The toast on screen, if any.</summary>
    public ScheduledNotification? Toast => m_Toast;

    public void Init()
    {
        Notification.Init();
        m_IsInit = true;
    }

    /// <summary>Cancels every notification and schedules the whole set again; nothing before the module is started.</summary>
    public void RegisterNotification()
    {
        var data = Data;
        if (data is null || !m_IsInit) return;
        var layer = Notification;
        layer.CancelAllNotification();
        string title = BaseNotification.GameName;

        if (layer.CheatCodeShowNotificationTime != 0)
            Schedule(layer, title, data.RandomMessage(), TimeSpan.FromSeconds(layer.CheatCodeShowNotificationTime));

        var dailyDelays = new HashSet<TimeSpan>();
        if (notiDailyTask is not null && isHaveNotiDailyTask)
        {
            var delays = notiDailyTask.GetListTimeSpan(tickStartDailyTaskNoti);
            var texts = notiDailyTask.GetListMessage();
            for (int i = 0; i < delays.Count; i++)
            {
                Schedule(layer, title, texts[i], delays[i]);
                dailyDelays.Add(delays[i]);
            }
        }

        for (int id = 0; id < data.listInfo.Count; id++)
        {
            var delay = data.GetTimeSpan(id);
            if (dailyDelays.Contains(delay)) continue;
            Schedule(layer, title, data.GetMessage(id), delay);
        }
    }

    protected override void OnPause(bool paused)
    {
        if (paused) RegisterNotification();
    }

    protected override void OnQuit() => RegisterNotification();

    protected override void OnFrame()
    {
        if (Notification is not DesktopNotification desktop) return;
        float now = World.Time.RealTimeSinceStart;
        foreach (var due in desktop.TakeDue(GameClock.Now))
        {
            Log.Message("Notification shown: " + due.Title + ": " + due.Message);
            m_Toast = due;
            m_ToastUntil = now + TOAST_SECONDS;
        }
        if (m_Toast is not null && now >= m_ToastUntil) m_Toast = null;
    }

    protected override void OnAfterFrame()
    {
        if (m_Toast is null) return;
        var ui = UISystem.Of(World);
        var view = ui.ViewSize;
        float font = view.X / 27;
        var box = new Rect(view.X * 0.05f, view.Y * 0.03f, view.X * 0.9f, font * 4);
        ui.Gui.Box(box, new Color(0.1f, 0.1f, 0.14f, 0.92f));
        ui.Gui.Label(new Rect(box.X + font, box.Y + font * 0.3f, box.Width - 2 * font, font * 1.6f), m_Toast.Title, GuiStyle.Label(font) with { FontStyle = FontLibrary.Bold });
        ui.Gui.Label(new Rect(box.X + font, box.Y + font * 1.9f, box.Width - 2 * font, font * 1.6f), m_Toast.Message, GuiStyle.Label(font));
    }

    /// <summary>A reminder whose time has already passed would fire at once, so it is left out.</summary>
    private static void Schedule(BaseNotification layer, string title, string message, TimeSpan delay)
    {
        if (delay <= TimeSpan.Zero)
        {
            Log.Message($"Notification: \"{message}\" was due {-delay} ago; not scheduled");
            return;
        }
        layer.ScheduleNotification(title, message, delay);
    }
}
