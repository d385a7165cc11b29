/*
 * Checks the daily-task screen: claiming tasks and the bonus, progress bars, the countdown, the
 * change of day and when the menu opens it. Each test first replaces the game clock with a fixed
 * one and then builds its DailyTaskFixture; since using declarations are disposed in reverse, the
 * fixture is torn down before the clock is restored. Game time moves through the clock and
 * animations move through Ui.Step, so a test that needs both advances both. Gold passes from
 * pendingAddGold to gold as the coin flight ends, which is why many assertions come in pairs
 * around a step.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Data;
using StyleDuel.Game.Tests.core;
using StyleDuel.Game.Tests.data;

namespace StyleDuel.Game.Tests.ui;

[Collection(LogCollection.Name)]
public sealed class ScreenDailyTaskTests
{
    private static readonly DateTime s_Morning = new(2026, 3, 5, 10, 0, 0);

    /// <summary>The screen shown on a fresh record with every task of the day already done.</summary>
    private static DailyTaskFixture ShownWithTasksDone(DailyTaskFixture f)
    {
        // One played game is on record before the screen shows. Show comes before the tasks are
        // completed, because the day's set has to be drawn before it can be completed, and
        // ShowData then redraws the rows with the new counters.
        f.Player.totalGames = 1;
        f.Show();
        f.CompleteEveryTask();
        f.Screen.ShowData();
        return f;
    }

    [Fact]
    public void A_claim_marks_the_task_claimed_and_pays_its_gold_when_the_coins_land()
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));
        using var f = ShownWithTasksDone(new DailyTaskFixture());
        var task = f.Player.listDailyTask![0];

        f.Claim(0);
        // Right after the claim the gold is only pending and the balance is untouched; one second
        // later the flight is over and the amount has moved across.
        Assert.Equal(task.goldReward, f.Player.pendingAddGold);
        Assert.Equal(0, f.Player.gold);
        f.Ui.Step(1.0);

        Assert.True(task.isClaimed);
        Assert.Equal(task.goldReward, f.Player.gold);
        Assert.Equal(0, f.Player.pendingAddGold);
        Assert.True(f.Row(0).claimedObj!.ActiveSelf);
        Assert.False(f.Row(0).btnClaim!.SceneObject.ActiveSelf);
        Assert.False(f.Row(0).progressObj!.ActiveSelf);
        // One of three tasks is claimed, so the text reads 1/3 and the bar fills to a third,
        // compared to three decimals because of float rounding.
        Assert.Equal("1/3", f.Screen.progressText!.Text);
        Assert.Equal(1f / 3, f.Screen.progressFillImage!.FillAmount, 3);
    }

    [Fact]
    public void Two_quick_claims_each_with_its_coin_flight_pay_both_tasks_and_a_stop_between_keeps_both_pending()
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));
        using var f = ShownWithTasksDone(new DailyTaskFixture());
        var tasks = f.Player.listDailyTask!;
        int both = tasks[0].goldReward + tasks[1].goldReward;

        f.Claim(0);
        // Just 0.1 seconds, so the first coins are still on their way when the second claim
        // begins.
        f.Ui.Step(0.1);
        f.Claim(1);
        // Balance and pending are summed because the split between them depends on how far the
        // first flight has got; the sum must hold both rewards at any moment.
        Assert.Equal(both, f.Player.gold + f.Player.pendingAddGold);
        f.Ui.Step(1.0);

        Assert.Equal(both, f.Player.gold);
        Assert.Equal(0, f.Player.pendingAddGold);
    }

    [Fact]
    public void A_second_tap_on_a_claimed_task_pays_nothing_more()
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));
        using var f = ShownWithTasksDone(new DailyTaskFixture());
        int gold = f.Player.listDailyTask![0].goldReward;

        f.Claim(0);
        // Comes before any time has passed, so the first claim must already block it; otherwise
        // the balance would end at twice the reward.
        f.Claim(0);
        f.Ui.Step(1.0);

        Assert.Equal(gold, f.Player.gold);
    }

    [Fact]
    public void Claiming_every_task_turns_the_bonus_to_CLAIM_and_the_bonus_pays_through_the_coins_then_ticks_and_greys()
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));
        using var f = ShownWithTasksDone(new DailyTaskFixture());
        int tasksGold = f.Player.listDailyTask!.Sum(task => task.goldReward);
        var bonus = f.Screen.btnAllTaskReward!;
        Assert.False(bonus.Interactable);
        // Progress counts claimed tasks, not finished ones: every task is done here, yet it reads
        // 0/3 and the bonus stays locked.
        Assert.Equal("0/3", f.Screen.progressText!.Text);

        for (int i = 0; i < 3; i++) f.Claim(i);
        f.Ui.Step(1.0);
        Assert.Equal(ScreenDailyTaskClaim, f.Screen.progressText.Text);
        Assert.True(bonus.Interactable);
        Assert.True(f.Screen.effectRewardAllTask!.ActiveSelf);
        Assert.True(f.Player.IsNotiDailyTask());

        bonus.OnClick.Invoke();
        // A second click before the coins land must add nothing, so the total below contains the
        // bonus once.
        bonus.OnClick.Invoke();
        f.Ui.Step(1.0);

        Assert.Equal(tasksGold + DailyTaskFixture.BONUS, f.Player.gold);
        Assert.True(f.Player.isRewardAllDailyTask);
        Assert.False(f.Player.IsNotiDailyTask());
        Assert.False(bonus.Interactable);
        Assert.False(f.Screen.progressText.SceneObject.ActiveSelf);
        Assert.True(f.Screen.allTaskRewardTick!.ActiveSelf);
        Assert.True(f.Screen.textNewTaskObj!.ActiveSelf);
        Assert.Equal(ScreenTaken, bonus.GetComponent<Engine.UI.Image>()!.Color);
        Assert.Equal(ScreenTaken, f.Screen.progressFillImage!.Color);
        Assert.Equal(1f, f.Screen.progressFillImage.FillAmount);
    }

    /// <summary>
    /// These two aliases spell out the namespace and take the caption and tint from the screen's
    /// own constants, so the tests follow if those values change.
    /// </summary>
    private static string ScreenDailyTaskClaim => Game.UI.Screens.ScreenDailyTask.CLAIM;

    private static Color ScreenTaken => Game.UI.Screens.ScreenDailyTask.TAKEN_TINT;

    [Fact]
    public void A_counter_past_its_target_writes_more_than_the_total_and_shows_the_claim_button()
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));
        using var f = new DailyTaskFixture();
        f.Show();
        var row = f.Row(0);
        var task = f.Player.listDailyTask![0];
        int total = task.GetTotalCount();

        // Goes two past the target: with a target of 3 the counter reaches 5 and the row must read
        // 5/3, not a value capped at 3/3.
        Bump(f, task.codeName!, total + 2);
        f.Screen.ShowData();
        f.Ui.Step(1.0);

        Assert.Equal($"{total + 2}/{total}", row.textProgress!.Text);
        Assert.True(row.btnClaim!.SceneObject.ActiveSelf);
        Assert.False(row.progressObj!.ActiveSelf);
    }

    [Fact]
    public void The_bar_runs_from_the_progress_last_seen_to_the_progress_now()
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));
        using var f = new DailyTaskFixture();
        f.Player.listDailyTask = [new DailyTask().SetData(new DailyTaskData { codeName = "Play", id = 1, count = 4, rewardAmount = 10 })];
        // Stamps the hand-made set with the current day, so that showing the screen keeps it
        // instead of drawing one from the table.
        f.Player.SetTimeDailyTask();
        f.Show();
        var row = f.Row(0);
        Assert.Equal(0f, row.progressFillImage!.FillAmount);

        f.Player.totalGames += 2;
        f.Screen.ShowData();
        // The text still holds the old value at the moment of redrawing; it reaches 2/4 along with
        // the bar.
        Assert.Equal("0/4", row.textProgress!.Text);
        f.Ui.Step(0.2);
        float midway = row.progressFillImage.FillAmount;
        f.Ui.Step(0.5);

        // Two of four games is a target fill of 0.5, so after 0.2 seconds the bar must have left 0
        // without having arrived.
        Assert.InRange(midway, 0.01f, 0.49f);
        Assert.Equal(0.5f, row.progressFillImage.FillAmount, 3);
        Assert.Equal("2/4", row.textProgress.Text);
        Assert.Equal(f.Player.totalGames, f.Player.listDailyTask[0].viewValue);
    }

    /// <summary>
    /// The expected text is 24 hours minus the time of day: at 23:59:30 that leaves 00:00:30, and
    /// at 00:00:01 it leaves 23:59:59.
    /// </summary>
    [Theory]
    [InlineData("2026-03-05T23:59:30", "00:00:30")]
    [InlineData("2026-03-05T10:00:00", "14:00:00")]
    [InlineData("2026-03-05T00:00:01", "23:59:59")]
    public void The_countdown_reads_the_time_left_until_local_midnight(string now, string expected)
    {
        using var _ = GameClock.Use(new FixedClock(DateTime.Parse(now, System.Globalization.CultureInfo.InvariantCulture)));
        using var f = new DailyTaskFixture();

        f.Show();

        Assert.Equal(expected, f.Screen.textTime!.Text);
    }

    [Fact]
    public void Midnight_while_the_screen_shows_draws_the_next_days_set_and_shows_it()
    {
        var clock = new FixedClock(new DateTime(2026, 3, 5, 23, 59, 58));
        using var _ = GameClock.Use(clock);
        using var f = ShownWithTasksDone(new DailyTaskFixture());
        // One claim is made on the old day, so the later checks can show that no claimed state
        // carries over to the new set.
        f.Claim(0);
        // ToList copies the ids now, so a later change to the player's tasks cannot alter what is
        // compared.
        var yesterday = f.Player.listDailyTask!.Select(task => task.id).ToList();

        // The fixed clock moves only when advanced, while the countdown runs on stepped time, so
        // both go forward a second per turn. Three turns take 23:59:58 to 00:00:01 on the next
        // day, leaving 23:59:59 on the countdown.
        for (int second = 0; second < 3; second++)
        {
            clock.Advance(TimeSpan.FromSeconds(1));
            f.Ui.Step(1.0);
        }

        var today = f.Player.listDailyTask!;
        Assert.Equal(2, f.Player.GetDailyTaskDay());
        Assert.Equal(DailyTaskFixture.Table().GetDailyTask(2).Select(row => row.id), today.Select(task => task.id));
        Assert.NotEqual(yesterday, today.Select(task => task.id));
        Assert.All(today, task => Assert.False(task.isClaimed));
        Assert.Equal(today[0].GetStringInfo(), f.Row(0).textTaskInfo!.Text);
        Assert.False(f.Row(0).claimedObj!.ActiveSelf);
        Assert.Equal("0/3", f.Screen.progressText!.Text);
        Assert.True(f.Player.isViewDailyTask);
        Assert.Equal("23:59:59", f.Screen.textTime!.Text);
    }

    [Fact]
    public void The_same_day_keeps_its_set_and_the_next_day_replaces_it_claimed_or_not()
    {
        var clock = new FixedClock(s_Morning);
        using var _ = GameClock.Use(clock);
        using var f = ShownWithTasksDone(new DailyTaskFixture());
        var first = f.Player.listDailyTask!;

        f.Screen.CheckNewDailyTaskDay();
        // Compared by reference: a second check on the same day must leave the very same list in
        // place, not build an equal one.
        Assert.Same(first, f.Player.listDailyTask);
        clock.Advance(TimeSpan.FromDays(1));
        f.Screen.CheckNewDailyTaskDay();

        Assert.NotSame(first, f.Player.listDailyTask);
        Assert.Equal(DailyTaskFixture.Table().GetDailyTask(2).Select(row => row.id), f.Player.listDailyTask!.Select(task => task.id));
        Assert.Contains(EventList.SAVE_DATA, f.Ui.Events);
    }

    [Fact]
    public void The_close_button_brings_the_menu_back_and_stops_the_countdown()
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));
        using var f = new DailyTaskFixture();
        f.Show();
        // Asserted before closing, so the final check shows that closing stopped the countdown and
        // not that it never ran.
        Assert.True(Tweens.IsRunning(f.Screen.TWEEN_COUNTDOWN));

        f.Screen.btnClose!.OnClick.Invoke();

        Assert.True(f.Menu.Menu.IsShow);
        Assert.False(f.Screen.IsShow);
        Assert.False(Tweens.IsRunning(f.Screen.TWEEN_COUNTDOWN));
    }

    /// <summary>
    /// The set for day 1 is drawn in both cases; the number of games played decides just whether
    /// the screen opens and the set counts as viewed.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void The_first_focus_of_the_menu_draws_day_1_and_opens_the_screen_only_once_a_game_was_played(int games, bool isOpened)
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));
        using var f = new DailyTaskFixture();
        f.Player.totalGames = games;

        f.Menu.ShowMenu();

        Assert.Equal(DailyTaskFixture.Table().GetDailyTask(1).Select(row => row.id), f.Player.listDailyTask!.Select(task => task.id));
        Assert.Equal(isOpened, f.Screen.IsShow);
        Assert.Equal(isOpened, f.Player.isViewDailyTask);
    }

    [Fact]
    public void A_set_once_seen_does_not_open_the_screen_again_and_the_tab_dot_says_a_task_can_be_claimed()
    {
        using var _ = GameClock.Use(new FixedClock(s_Morning));
        using var f = new DailyTaskFixture();
        f.Player.totalGames = 1;
        f.Menu.ShowMenu();
        f.Screen.btnClose!.OnClick.Invoke();
        Assert.False(f.Screen.IsShow);

        // The tasks become claimable after the set was seen, so the next menu focus must light the
        // dot on the tab instead of opening the screen again.
        f.CompleteEveryTask();
        f.Menu.ShowMenu();

        Assert.False(f.Screen.IsShow);
        Assert.True(f.Menu.Tabs.tabDailyTask!.noti!.ActiveSelf);
    }

    /// <summary>
    /// Raises the counter behind a task kind one step at a time, so a count of 0 does nothing.
    /// Kinds without a case of their own must begin with "Play ": the default branch cuts off those
    /// five characters and passes the rest in lower case, so "Play Abc" counts a match of "abc".
    /// </summary>
    private static void Bump(DailyTaskFixture f, string kind, int by)
    {
        for (int i = 0; i < by; i++)
        {
            switch (kind)
            {
                case "Play": f.Player.totalGames++; break;
                case "Win": f.Player.totalWins++; break;
                case "Makeup": f.Player.totalMakeup++; break;
                case "Chest": f.Player.totalChest++; break;
                default: f.Player.SetMatchCount(kind["Play ".Length..].ToLowerInvariant()); break;
            }
        }
    }
}
