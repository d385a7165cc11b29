/*
 * Changes the live record, restarts the game and compares what is loaded with what was there
 * before.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;

namespace StyleDuel.Flow.Tests;

/// <summary>What the player record keeps when the game is quit and opened again.</summary>
public class RecordRestartTests
{
    [Fact]
    public void PendingGoldOutlastsASpendASecondRewardAndARestart()
    {
        using var run = new GameRun();
        var player = run.Record;
        player.gold = 1000;

        player.AddPendingGold(300);
        player.UseGold(250);
        player.AddPendingGold(200);
        player.AddGold(300);
        EventController.RaiseEvent(EventList.SAVE_DATA);
        run.Host.StepFrame();
        run.Restart();

        // AddGold(300) also takes 300 off the 500 pending: 1000 - 250 + 300 is 1050, and the
        // restart pays the remaining 200. Were pending left whole, the total would be 1550.
        Assert.Equal((1250, 0), (run.Record.gold, run.Record.pendingAddGold));
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void KeysWonOutsideAChestOpeningSurviveARestart(int keys)
    {
        using var run = new GameRun();
        run.Record.totalKeys = keys;

        run.Restart();

        Assert.Equal(keys, run.Record.totalKeys);
    }
}
