/*
 * Follows one chest round across three restarts to show that progress is saved as it happens and
 * gold is paid once. The record is first prepared and saved by hand, so the game starts inside the
 * chest screen. Two chests are opened before a restart and a third after it, then the round is
 * closed and the saved totals are read after a last restart.
 */
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Flow.Tests;

/// <summary>The chest screen in the built game: resumed at start, opened by taps, stopped in the middle and resumed again.</summary>
public class ChestFlowTests
{
    private const string CHEST = "UIGroup/SafeArea/ScreenOpenChest/";

    private static string ChestButton(int i) => CHEST + "Chests/Chest" + i + "/BtnChest";

    [Fact]
    public void A_chest_opening_stopped_in_the_middle_resumes_with_its_chests_and_keys_and_every_gold_shown_is_paid_once()
    {
        using var run = new GameRun(world =>
        {
            GameRun.WithoutABTests(world);
            EventRecorder.AddTo(world);
        });
        run.Record.totalKeys = 3;
        run.Record.isOpenChest = true;
        // The changed record has to be saved before the restart, or the next start would not find
        // the open chest round.
        EventController.RaiseEvent(EventList.SAVE_DATA);
        run.Host.StepFrame();
        run.Restart();
        run.Host.StepSeconds(0.5);
        var chest = Pool.Get<UIGroup>()!.ScreenOpenChest;
        Assert.True(chest.IsShow);
        int gold = run.Record.gold;
        string offered = run.Record.specialItem!;

        Assert.True(run.Host.Tap(ChestButton(0)));
        Assert.True(run.Host.Tap(ChestButton(4)));
        // Kept as a list so the chests from before the restart can be compared with the ones
        // rebuilt after it.
        var opened = new[] { 0, 4 }.Select(i => chest.listChests[i]).ToList();
        // A special chest gives the item instead of gold, so it adds nothing to the expected sum.
        int paid = opened.Where(c => !c.IsSpecial).Sum(c => c.GoldChest);
        Assert.Equal(gold + paid, run.Record.gold);
        run.Restart();
        run.Host.StepSeconds(0.5);

        // Fetched again, since the restart builds a new screen. Three keys less two opened chests
        // leaves one.
        chest = Pool.Get<UIGroup>()!.ScreenOpenChest;
        Assert.True(chest.IsShow);
        Assert.Equal(offered, run.Record.specialItem);
        Assert.Equal(1, chest.UsableKeys);
        Assert.True(chest.listChests[0].IsOpen && chest.listChests[4].IsOpen);
        Assert.Equal(opened.Select(c => (c.IsSpecial, c.GoldChest)), new[] { 0, 4 }.Select(i => (chest.listChests[i].IsSpecial, chest.listChests[i].GoldChest)));
        Assert.Equal(gold + paid, run.Record.gold);

        Assert.True(run.Host.Tap(ChestButton(8)));
        var last = chest.listChests[8];
        paid += last.IsSpecial ? 0 : last.GoldChest;
        Assert.True(run.Host.Tap(CHEST + "NoThankBot/BtnNoThank"));
        Assert.True(run.Host.Tap(CHEST + "BtnNext"));
        run.Host.StepSeconds(1.0);
        var recorder = run.World.FindFirst<EventRecorder>()!;
        Assert.Contains(recorder.Events, e => e.Name == EventList.GamePlay.END_LEVEL_ADS && e.Sender as string == "open_chest");
        run.Restart();

        // Checked after another restart, so these are the saved values: resuming paid nothing
        // twice, the round is closed, and three keys became three opened chests.
        Assert.Equal(gold + paid, run.Record.gold);
        Assert.False(run.Record.isOpenChest);
        Assert.Equal(0, run.Record.totalKeys);
        Assert.Equal(3, run.Record.totalChest);
    }
}
