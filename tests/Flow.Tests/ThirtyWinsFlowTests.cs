using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;
using static StyleDuel.Flow.Tests.MatchSteps;

namespace StyleDuel.Flow.Tests;

/// <summary>
/// Thirty wins by taps with the world map, rank-ups and daily tasks switched on and chests in play: every popup that
/// the menu's focus brings is answered by a tap, and the saved gold is every payment the screens showed, once.
/// </summary>
public class ThirtyWinsFlowTests
{
    private static readonly string[] s_fullLook = ["Dress", "Shoes", "Necklace", "Earrings", "Bag", "Accessories", "Glasses", "Hairstyle"];

    [Fact]
    public void Thirty_wins_cross_cities_rank_up_claim_tasks_and_open_chests_and_the_saved_gold_is_every_payment_shown_once()
    {
        using var run = new GameRun(GameRun.WithoutABTests,
            switches: ["isHaveWorldMap=true", "worldMapDataVersion=1", "isHaveRankUp=true", "isHaveDailyTask=true"]);
        var progress = new Progress();
        int expected = Saved(run).gold, wins = 0, matches = 0;
        var cities = new HashSet<string?> { Saved(run).worldMapCity };
        while (wins < 30)
        {
            Assert.True(++matches <= 70, $"only {wins} wins in {matches - 1} matches");
            PlayToDressUp(run);
            // The types whose tabs the player's rank has opened.
            var open = UI.ScreenInGame.listButtonTypeDressUp.Where(tab => tab.SceneObject.ActiveInHierarchy && !tab.IsLock).Select(tab => tab.ItemType).ToList();
            DressByTapsAndSubmit(run, s_fullLook.Where(open.Contains).ToArray());
            var result = (ScreenLevelResult)RevealToResult(run);
            if (result is ScreenLevelWin) wins++;
            expected += result.m_addGold;
            Tap(run, result.SceneObject.Name + "/MainPanel/BtnNoThank");
            expected += ToSettledMenu(run, progress, isRestartInChest: wins >= 10 && progress.ChestRestarts == 0);

            var saved = Saved(run);
            string what = $"after {wins} wins in {matches} matches";
            Assert.True(expected == saved.gold, $"{what}: {saved.gold} gold saved, {expected} shown");
            Assert.Equal((0, 0), (saved.pendingAddGold, saved.pendingAddKeyNew));
            Assert.Equal((1 + wins, wins), (saved.level, saved.totalWins));
            Assert.Equal(progress.Chests, saved.totalChest);
            cities.Add(saved.worldMapCity);
            if (wins == 15 && !progress.IsRestarted)
            {
                progress.IsRestarted = true;
                run.Restart();
                expected += ToSettledMenu(run, progress, isRestartInChest: false);
                Assert.Equal(expected, Saved(run).gold);
            }
        }

        var last = Saved(run);
        Assert.True(cities.Count >= 3, "the wins crossed fewer than two cities: " + string.Join(", ", cities));
        Assert.True(progress.CityPopups >= 2, $"{progress.CityPopups} city popups");
        Assert.True(progress.RankUps >= 1, "no rank-up popup came");
        Assert.True(progress.Openings >= 5, $"{progress.Openings} chest openings");
        Assert.True(progress.ChestRestarts == 1, "no restart in the middle of a chest");
        // The day's draw decides which tasks thirty wins can finish; every one finished was claimed by a tap.
        Assert.True(progress.TasksClaimed >= 1, "no daily task claimed");
        Assert.Equal(progress.TasksClaimed, last.listDailyTask!.Count(task => task.isClaimed));
        Assert.DoesNotContain(last.listDailyTask!, task => task.IsCanClaim());
        Assert.Equal(matches, last.totalGames);
    }

    /// <summary>What the popups of one trip back to the menu showed and the test tapped through.</summary>
    private sealed class Progress
    {
        public int Chests, Openings, ChestRestarts, CityPopups, RankUps, TasksClaimed, Bonuses;
        public bool IsRestarted;
    }

    /// <summary>
    /// Frames go by, every screen and popup that comes is answered by taps, until the main menu has held the focus
    /// for a while with nothing over it. Gives the gold the screens showed as paid on the way.
    /// </summary>
    private static int ToSettledMenu(GameRun run, Progress progress, bool isRestartInChest)
    {
        int shown = 0;
        double settledSince = -1, limit = run.Host.Clock.Seconds + 40;
        while (true)
        {
            Assert.True(run.Host.Clock.Seconds < limit, "the menu did not settle within 40 s");
            run.Host.StepFrame();
            var ui = UI;
            var chest = ui.ScreenOpenChest;
            // Once Next is tapped the screen stays under the end-of-level advert with no key left.
            if (chest.IsShow && chest.IsFocus && chest.UsableKeys > 0)
            {
                shown += OpenChest(run, chest, progress, ref isRestartInChest);
                settledSince = -1;
                continue;
            }
            if (Shown<ScreenGoldReward>(ui) is { } gold) { shown += gold.NumberGold; TapButton(run, gold.btnOK); }
            else if (Shown<ScreenCityUnlocked>(ui) is { } city) { progress.CityPopups++; shown += city.NumberGold; TapButton(run, city.btnOK); }
            else if (Shown<ScreenItemReward>(ui) is { } item)
            {
                if (item.ItemID is { } id && run.Record.IsUnlockItemForever(id)) shown += Pool.Get<GameConfig>()!.ListDataItem!.listData.First(row => row.name == id).price;
                TapButton(run, item.btnOK);
            }
            else if (ui.Popup.PopupRateUs is { IsShow: true, IsFocus: true } rateUs) TapButton(run, rateUs.btnClose);
            else if (Shown<ScreenRankUp>(ui) is { } rankUp) { progress.RankUps++; TapButton(run, rankUp.btnClose); }
            else if (Shown<ScreenRankUpItem>(ui) is { } rankUpItem) TapButton(run, rankUpItem.btnClose);
            else if (ui.ScreenDailyTask is { IsShow: true } tasks) shown += ClaimTasks(run, tasks, progress);
            else if (ui.ScreenMainMenu is { IsShow: true, IsFocus: true } menu && menu.blockClick?.ActiveSelf != true)
            {
                // The bar's run up to a city blocks the menu until its popup has come.
                if (settledSince < 0) settledSince = run.Host.Clock.Seconds;
                if (run.Host.Clock.Seconds - settledSince < 2) continue;
                if (!run.Record.IsNotiDailyTask()) return shown;
                // A claim waiting: the tab with its notice is tapped, as a player would.
                TapPath(run, UI.Name + "/SafeArea/" + menu.SceneObject.Name + "/MainPanel/BottomTabs/Tabs/TabDailyTask");
                StepUntil(run, () => UI.ScreenDailyTask.IsShow, 2, "the daily tasks");
            }
            settledSince = -1;
        }
    }

    private static T? Shown<T>(UIGroup ui) where T : ScreenUI =>
        ui.ListScreen.OfType<T>().FirstOrDefault(screen => screen.IsShow && screen.IsFocus)
        ?? ui.Popup.SceneObject.GetComponentsInChildren<T>(includeInactive: false).FirstOrDefault(popup => popup.IsShow);

    /// <summary>Every claim button of the day's tasks, the bonus when it is offered, then the close button; gives their gold.</summary>
    private static int ClaimTasks(GameRun run, ScreenDailyTask tasks, Progress progress)
    {
        run.Host.StepSeconds(1);
        int shown = 0;
        foreach (var view in tasks.listTaskView)
        {
            if (view.btnClaim?.SceneObject.ActiveInHierarchy != true || view.data is not { } task) continue;
            shown += task.goldReward;
            progress.TasksClaimed++;
            TapButton(run, view.btnClaim);
            run.Host.StepSeconds(0.3);
        }
        if (tasks.btnAllTaskReward?.IsInteractable == true && tasks.btnAllTaskReward.SceneObject.ActiveInHierarchy && !run.Record.isRewardAllDailyTask
            && run.Record.listDailyTask!.All(task => task.isClaimed))
        {
            shown += Pool.Get<GameConfig>()!.DailyTaskConfig!.rewardAllTask;
            progress.Bonuses++;
            TapButton(run, tasks.btnAllTaskReward);
            run.Host.StepSeconds(0.3);
        }
        run.Host.StepSeconds(1.5);
        TapButton(run, tasks.btnClose);
        return shown;
    }

    /// <summary>
    /// The closed chests tapped while keys last, then No Thanks and Next; with <paramref name="isRestartInChest"/> the
    /// game is restarted after the first chest, and the opening resumed at start goes on. Gives the gold the chests showed.
    /// </summary>
    private static int OpenChest(GameRun run, ScreenOpenChest chest, Progress progress, ref bool isRestartInChest)
    {
        int shown = 0;
        while (chest.UsableKeys > 0)
        {
            int index = chest.listChests.FindIndex(c => !c.IsOpen);
            TapButton(run, chest.listChests[index].GetComponentInChildren<Button>()!);
            run.Host.StepSeconds(0.6);
            var opened = chest.listChests[index];
            if (!opened.IsSpecial) shown += opened.GoldChest;
            progress.Chests++;
            if (isRestartInChest)
            {
                isRestartInChest = false;
                progress.ChestRestarts++;
                run.Restart();
                StepUntil(run, () => UI.ScreenOpenChest.IsShow, 5, "the chest screen resumed at start");
                chest = UI.ScreenOpenChest;
                Assert.Equal(2, chest.UsableKeys);
            }
        }
        StepUntil(run, () => chest.noThankBot?.ActiveInHierarchy == true, 5, "the chest screen's No Thanks");
        TapButton(run, chest.btnNoThank);
        StepUntil(run, () => chest.btnNext?.SceneObject.ActiveInHierarchy == true, 5, "the chest screen's Next");
        TapButton(run, chest.btnNext);
        progress.Openings++;
        return shown;
    }

    /// <summary>Taps a button where it is on screen, by its object path, once a popup's opening lets the tap reach it.</summary>
    private static void TapButton(GameRun run, Button? button)
    {
        Assert.NotNull(button);
        var names = new List<string>();
        for (var t = button.Transform; t is not null; t = t.Parent) names.Add(t.SceneObject.Name);
        names.Reverse();
        TapPath(run, string.Join("/", names));
    }

    private static void TapPath(GameRun run, string path)
    {
        StepUntil(run, () => run.Host.Tap(path), 2, "a tap to reach " + path);
        run.Host.StepFrame();
    }
}
