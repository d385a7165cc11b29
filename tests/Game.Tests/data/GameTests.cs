/*
 * Checks the makeup and level timers of Data.Game on a clock moved by hand.
 */
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Tests.data;

public class GameTests
{
    [Fact]
    public void MakeupTimeAddsEverySpanOfTheLevelAndRestartsWithTheNextLevel()
    {
        var clock = new FixedClock(new DateTime(2026, 3, 5, 10, 0, 0));
        using var _ = GameClock.Use(clock);
        var game = new Data.Game();

        game.SetTimeStartLevel();
        game.SetTimeStartMakeup();
        clock.Advance(TimeSpan.FromSeconds(12.9));
        game.SetTimeEndMakeup();
        clock.Advance(TimeSpan.FromSeconds(30));
        game.SetTimeStartMakeup();
        clock.Advance(TimeSpan.FromSeconds(8));
        game.SetTimeEndMakeup();
        game.SetTimeEndLevel();

        // TimeMakeup holds the last span only. Each span drops its fraction before it is added, so
        // 12.9 and 8 seconds total 20; the level's 50.9 seconds give 50.
        Assert.Equal(8, game.TimeMakeup);
        Assert.Equal(12 + 8, game.totalTimeMakeup);
        Assert.Equal(50, game.TimeFinishLevel);

        game.SetTimeStartLevel();
        Assert.Equal(0, game.totalTimeMakeup);
    }
}
