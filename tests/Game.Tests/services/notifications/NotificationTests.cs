/*
 * Checks when reminders are scheduled, with which texts and delays, and how the desktop layer
 * records and hands them over. xUnit builds a new instance for each test, so the constructor and
 * Dispose bracket every one: the first puts a fixed clock, a player and a module into static
 * places, the second clears them. The scheduling tests call Init, then RegisterNotification or a
 * pause sent through the host, and read the outcome from the Recorder. Exact delays can be
 * compared because the time comes from the fixed clock.
 */
using System.Text.Json;
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.Debug;
using StyleDuel.Game.Services.Notifications;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.Tests.data;
using _OrvModules;

namespace StyleDuel.Game.Tests.services.notifications;

/// <summary>
/// Tests of one xUnit collection do not run in parallel with each other, which matters here because
/// Log, AppServices, GameClock and ModuleController are changed statically.
/// </summary>
[Collection(LogCollection.Name)]
public sealed class NotificationTests : IDisposable
{
    /// <summary>
    /// An afternoon time, so that a reminder at 9:00 today has passed while one at 19:00 is still
    /// three and a half hours ahead.
    /// </summary>
    private static readonly DateTime s_Now = new(2026, 5, 4, 15, 30, 0);

    private readonly string m_Folder = Path.Combine(Path.GetTempPath(), "styleduel-noti-" + Guid.NewGuid().ToString("N"));
    private readonly HeadlessHost m_Host = new();
    private readonly FixedClock m_Clock = new(s_Now);
    private readonly IDisposable m_ClockScope;
    private readonly NotificationBehaviour m_Module;
    private readonly Recorder m_Layer = new();
    private readonly PlayerSecret m_Player = new();

    /// <summary>A platform layer that notes what it is asked.</summary>
    private sealed class Recorder : BaseNotification
    {
        public readonly List<(string Message, TimeSpan Delay)> scheduled = new();
        public int cancels;
        public int authorizations;

        /// <summary>
        /// Empties the list as well as counting, so after a pause the list holds just the set
        /// scheduled since the last cancel.
        /// </summary>
        public override void CancelAllNotification()
        {
            cancels++;
            scheduled.Clear();
        }

        public override void ScheduleNotification(string title, string message, TimeSpan delay) => scheduled.Add((message, delay));

        public override void RequestAuthorization() => authorizations++;
    }

    public NotificationTests()
    {
        AppServices.DataFolder = m_Folder;
        Log.WritesToConsole = false;
        m_ClockScope = GameClock.Use(m_Clock);
        Pool.Set(m_Player);
        // The clock and the player are in place before the module is created, so nothing it reads
        // on the way up can come from the device or an earlier test.
        m_Module = new SceneObject("notifications").AddComponent<NotificationBehaviour>();
        m_Module.Notification = m_Layer;
        // The second entry has no message of its own, so its text comes from listMgs; with a
        // single text in that list the result is predictable.
        m_Module.Data = new NotificationData
        {
            listMgs = ["pool text"],
            listInfo =
            [
                new NotificationInfo { message = "in four hours", time = 4, timeType = NotificationTimeType.Hour },
                new NotificationInfo { time = 1, timeType = NotificationTimeType.Day },
            ],
        };
        ModuleController.notificationBehaviour = m_Module;
    }

    public void Dispose()
    {
        m_ClockScope.Dispose();
        ModuleController.notificationBehaviour = null;
        ModuleController.cheatCode = null;
        Pool.ClearAll();
        Log.Reset();
        AppServices.Reset();
        if (Directory.Exists(m_Folder)) Directory.Delete(m_Folder, recursive: true);
    }

    /// <summary>
    /// The days are offsets from the date of the start stamp and the hour is a time on that day:
    /// hour 19 with day 2 means 19:00 two dates after the stamp.
    /// </summary>
    private static NotificationDataDailyTask DailyTask(int hour, params int[] days) => new()
    {
        timeHour = hour,
        listDate = days.ToList(),
        listText = ["daily text"],
    };

    private NotificationController StartController()
    {
        // BehaviourStart is called by hand, so the controller has started when this returns and
        // the tests that use it need no frame.
        var controller = new SceneObject("controller").AddComponent<NotificationController>();
        controller.BehaviourStart();
        return controller;
    }

    [Fact]
    public void Reminders_start_past_the_third_level_and_the_daily_clock_restarts_from_the_fourth()
    {
        m_Player.levelTracking = 2;
        var controller = StartController();
        Assert.False(m_Module.IsInit);

        // Level 3 is enough to start the module and ask for permission, but the daily stamp stays
        // 0 until level 4.
        m_Player.levelTracking = 3;
        controller.OnEventRaise(EventList.GamePlay.LEVEL_WIN, new EventParam());
        Assert.True(m_Module.IsInit);
        Assert.Equal(1, m_Layer.authorizations);
        Assert.Equal(0, m_Player.tickStartDailyTaskNoti);

        // Moving the clock makes the expected stamp differ from the time of the first win, so a
        // stamp taken too early would show.
        m_Clock.Advance(TimeSpan.FromDays(1));
        m_Player.levelTracking = 4;
        controller.OnEventRaise(EventList.GamePlay.LEVEL_WIN, new EventParam());
        Assert.Equal(m_Clock.LocalNow.Ticks, m_Player.tickStartDailyTaskNoti);
        Assert.Equal(m_Player.tickStartDailyTaskNoti, m_Module.tickStartDailyTaskNoti);
        Assert.Equal(2, m_Layer.authorizations);
    }

    [Fact]
    public void A_start_past_the_third_level_starts_the_reminders_at_once()
    {
        m_Player.levelTracking = 4;

        StartController();

        Assert.True(m_Module.IsInit);
    }

    [Fact]
    public void Before_the_module_is_started_a_pause_schedules_nothing()
    {
        // Without Init the pause may not even cancel, hence both counters are compared with zero.
        m_Host.World.SendPause(true);

        Assert.Equal((0, 0), (m_Layer.cancels, m_Layer.scheduled.Count));
    }

    [Fact]
    public void A_pause_replaces_the_set_with_the_general_reminders()
    {
        m_Module.Init();

        // Two pauses with a resume between them give two cancels, so the resume does not cancel.
        // The list still holds two entries, not four, because each pause replaces the earlier set.
        m_Host.World.SendPause(true);
        m_Host.World.SendPause(false);
        m_Host.World.SendPause(true);

        Assert.Equal(2, m_Layer.cancels);
        Assert.Equal([("in four hours", TimeSpan.FromHours(4)), ("pool text", TimeSpan.FromDays(1))], m_Layer.scheduled);
    }

    [Fact]
    public void With_a_zero_stamp_the_daily_reminders_count_from_todays_midnight()
    {
        // The stamp is left at 0, in which case today's date is day 0. At 15:30 the reminder for
        // day 0 at 19:00 is 3.5 hours away and the one for day 2 is 51.5 hours away.
        m_Module.Init();
        m_Module.isHaveNotiDailyTask = true;
        m_Module.notiDailyTask = DailyTask(19, 0, 2);

        m_Module.RegisterNotification();

        var midnight = s_Now.Date;
        Assert.Equal(
            [("daily text", midnight.AddHours(19) - s_Now), ("daily text", midnight.AddDays(2).AddHours(19) - s_Now)],
            m_Layer.scheduled.Where(n => n.Message == "daily text"));
    }

    [Fact]
    public void A_general_reminder_at_the_delay_of_a_daily_one_is_not_scheduled_twice()
    {
        m_Module.Init();
        m_Module.isHaveNotiDailyTask = true;
        // Stamped yesterday, at 15:00 today: the reminder of day 2 at 15:00 falls exactly one day from now,
        // the delay of the one-day general reminder.
        m_Module.tickStartDailyTaskNoti = s_Now.AddDays(-1).Ticks;
        m_Module.notiDailyTask = DailyTask(15, 2);
        m_Clock.LocalNow = s_Now.Date.AddHours(15);

        m_Module.RegisterNotification();

        // The daily reminder is listed first and keeps the one-day delay; the general "pool text"
        // with the same delay is dropped, while the four-hour one has no rival and stays.
        Assert.Equal([("daily text", TimeSpan.FromDays(1)), ("in four hours", TimeSpan.FromHours(4))], m_Layer.scheduled);
    }

    [Fact]
    public void A_daily_reminder_whose_time_has_passed_is_left_out()
    {
        m_Module.Init();
        m_Module.isHaveNotiDailyTask = true;
        m_Module.tickStartDailyTaskNoti = s_Now.AddDays(-3).Ticks;
        // The stamp falls on 1 May, so days 1, 2 and 3 mean 2, 3 and 4 May at 9:00, all before now
        // (4 May, 15:30). Day 5 is 6 May at 9:00, 41.5 hours ahead, and is the one that remains.
        m_Module.notiDailyTask = DailyTask(9, 1, 2, 3, 5);

        m_Module.RegisterNotification();

        var start = s_Now.AddDays(-3).Date.AddHours(9);
        Assert.Equal([start.AddDays(5) - s_Now], m_Layer.scheduled.Where(n => n.Message == "daily text").Select(n => n.Delay));
        Assert.All(m_Layer.scheduled, n => Assert.True(n.Delay > TimeSpan.Zero));
    }

    [Fact]
    public void Without_daily_tasks_only_the_general_reminders_are_scheduled()
    {
        m_Module.Init();
        // The flag decides by itself: a filled daily task is ignored while it is false.
        m_Module.isHaveNotiDailyTask = false;
        m_Module.notiDailyTask = DailyTask(19, 1, 2);

        m_Module.RegisterNotification();

        Assert.DoesNotContain(m_Layer.scheduled, n => n.Message == "daily text");
    }

    [Fact]
    public void The_console_test_notification_comes_after_the_typed_seconds_besides_the_regular_set()
    {
        var console = new SceneObject("console").AddComponent<CheatCode>();
        // The console is set before Init, and the command is looked up after it.
        ModuleController.cheatCode = console;
        m_Module.Init();
        var command = console.GetCheatCodeParam(BaseNotification.CHEAT_SEND_TEST_NOTIFICATION)!;
        Assert.Equal(("Second", "10"), (command.inputParams[0].label, command.inputParams[0].value));

        command.action!(command);
        m_Host.World.SendPause(true);

        // A cancel empties the recorder, so the typed notification must be scheduled after the
        // pause's cancel to stand first here. The two general reminders follow, which makes three.
        Assert.Equal(("pool text", TimeSpan.FromSeconds(10)), m_Layer.scheduled[0]);
        Assert.Equal(3, m_Layer.scheduled.Count);
    }

    [Fact]
    public void The_desktop_layer_writes_each_notification_as_a_line_and_hands_over_the_due_ones()
    {
        var desktop = new DesktopNotification();
        desktop.Init();
        desktop.ScheduleNotification("Style Duel", "come back", TimeSpan.FromSeconds(10));
        desktop.ScheduleNotification("Style Duel", "later", TimeSpan.FromHours(1));

        // The due time is inclusive: nothing is handed over at 9 seconds, and the entry for 10
        // seconds is at exactly 10.
        Assert.Empty(desktop.TakeDue(m_Clock.LocalNow.AddSeconds(9)));
        var due = desktop.TakeDue(m_Clock.LocalNow.AddSeconds(10));

        Assert.Equal(["come back"], due.Select(n => n.Message));
        // Each line is a JSON document of its own. The filter on "schedule" keeps lines with other
        // actions from disturbing the order and count.
        var lines = File.ReadAllLines(DesktopNotification.FilePath).Select(line => JsonDocument.Parse(line).RootElement).ToList();
        var scheduled = lines.Where(line => line.GetProperty("action").GetString() == "schedule").ToList();
        Assert.Equal(["come back", "later"], scheduled.Select(line => line.GetProperty("text").GetString()));
        Assert.Equal(s_Now.AddSeconds(10), scheduled[0].GetProperty("fireTime").GetDateTime());
        Assert.Equal("Style Duel", scheduled[0].GetProperty("title").GetString());
    }

    [Fact]
    public void A_notification_that_falls_due_while_the_game_runs_shows_as_a_toast()
    {
        var desktop = new DesktopNotification();
        m_Module.Notification = desktop;
        m_Module.Init();
        m_Module.RegisterNotification();

        // Four hours is exactly the delay of the first general reminder, while the one-day
        // reminder is still far off. The toast is looked for after a frame has run.
        m_Clock.Advance(TimeSpan.FromHours(4));
        m_Host.StepFrame();

        Assert.Equal("in four hours", m_Module.Toast?.Message);
        // The extra half second puts the check clearly past the end of the toast rather than on
        // its edge.
        m_Host.StepSeconds(NotificationBehaviour.TOAST_SECONDS + 0.5);
        Assert.Null(m_Module.Toast);
    }
}
