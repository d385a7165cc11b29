/*
 * Plays the daily-task screen by tapping object paths in a headless run of the game and checks the
 * outcome on the player record. Both tests start from one helper, which builds a run without A/B
 * tests, turns the daily-task switch on, then raises the events that apply it and show the main
 * menu. Simulated time is stepped after taps, so that screens and counters settle before they are
 * read.
 */
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Flow.Tests;

/// <summary>The daily tasks in the built game: opened from the menu's tab, claimed by taps, paid and kept over a restart.</summary>
public class DailyTaskFlowTests
{
    private const string TASKS = "UIGroup/SafeArea/ScreenDailyTask/Card/";

    /// <summary>The default layout with the daily tasks switched on, as an A/B variant would, on the main menu.</summary>
    private static GameRun WithDailyTasks()
    {
        var run = new GameRun(GameRun.WithoutABTests);
        // The switch is changed after the game has started, so APPLY_AB_TEST must be raised for it
        // to take effect, and MAIN_MENU after that to show the menu it selects.
        Pool.Get<Game.Data.Game>()!.isHaveDailyTask = true;
        EventController.RaiseEvent(EventList.GamePlay.APPLY_AB_TEST);
        EventController.RaiseEvent(EventList.GamePlay.MAIN_MENU);
        run.Host.StepSeconds(0.5);
        return run;
    }

    [Fact]
    public void The_tab_opens_the_days_tasks_and_every_claim_and_the_bonus_reach_the_saved_gold()
    {
        using var run = WithDailyTasks();
        var ui = Pool.Get<UIGroup>()!;
        // The tab path below names the V4 menu, so this fails early if the switch selected another
        // variant.
        Assert.Same(ui.screenMainMenuV4, ui.ScreenMainMenu);
        Assert.True(run.Host.Tap("UIGroup/SafeArea/ScreenMainMenuV4/MainPanel/BottomTabs/Tabs/TabDailyTask"));
        run.Host.StepSeconds(0.5);
        var screen = ui.ScreenDailyTask;
        Assert.True(screen.IsShow);
        // This list belongs to the record before the restart; the rewards are summed from it at
        // the end, while the claimed flags are read from the reloaded record.
        var tasks = run.Record.listDailyTask!;
        Assert.Equal(3, tasks.Count);
        Assert.Equal(tasks[0].GetStringInfo(), screen.listTaskView[0].textTaskInfo!.Text);

        // Play out every task's counter, then look again: the bars run up and become claim buttons.
        run.Record.totalGames += 20;
        run.Record.totalWins += 20;
        run.Record.totalMakeup += 20;
        run.Record.totalChest += 20;
        run.Record.shopCount += 20;
        foreach (var style in new[] { "glam", "casual", "beach", "party" })
            for (int i = 0; i < 20; i++) run.Record.SetMatchCount(style);
        run.Record.listItemCanUse!.AddRange(Enumerable.Range(0, 20).Select(i => "gift-" + i));
        screen.ShowData();
        run.Host.StepSeconds(1.0);
        // Gold is read after the counters are raised and before the first claim, so the later
        // difference is the three rewards plus the bonus.
        int gold = run.Record.gold;
        for (int i = 0; i < 3; i++)
        {
            Assert.True(run.Host.Tap(TASKS + "Task" + i + "/BtnClaim"), "task " + i + " has no claim button to tap");
            run.Host.StepSeconds(0.1);
        }
        run.Host.StepSeconds(1.0);
        Assert.True(run.Host.Tap(TASKS + "Bonus/BtnAllTaskReward/Track"));
        run.Host.StepSeconds(1.5);
        // Quitting and starting on the same folder makes the checks below read what was saved, not
        // what was in memory.
        run.Restart();

        int paid = tasks.Sum(task => task.goldReward) + Pool.Get<Game.Data.GameConfig>()!.DailyTaskConfig!.rewardAllTask;
        Assert.Equal(gold + paid, run.Record.gold);
        Assert.Equal(0, run.Record.pendingAddGold);
        Assert.True(run.Record.isRewardAllDailyTask);
        Assert.All(run.Record.listDailyTask!, task => Assert.True(task.isClaimed));
    }

    [Fact]
    public void While_the_tasks_show_the_menu_behind_takes_no_tap_and_the_close_button_brings_it_back()
    {
        using var run = WithDailyTasks();
        var ui = Pool.Get<UIGroup>()!;
        const string TABS = "UIGroup/SafeArea/ScreenMainMenuV4/MainPanel/BottomTabs/Tabs/";
        Assert.True(run.Host.Tap(TABS + "TabDailyTask"));
        run.Host.StepSeconds(0.5);

        // A tap returns false when it does not reach the object at the path, here because the task
        // screen covers the tab.
        Assert.False(run.Host.Tap(TABS + "TabHome"), "the home tab took a tap through the tasks");
        Assert.True(run.Host.Tap(TASKS + "BtnClose"));
        run.Host.StepSeconds(0.5);

        Assert.False(ui.ScreenDailyTask.IsShow);
        Assert.True(ui.ScreenMainMenu.IsShow && ui.ScreenMainMenu.IsFocus);
        Assert.True(run.Record.isViewDailyTask);
    }
}
