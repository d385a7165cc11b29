using StyleDuel.Engine;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Data;
using StyleDuel.Game.Services;
using StyleDuel.Game.UI.Screens;
using static StyleDuel.Flow.Tests.MatchSteps;

namespace StyleDuel.Flow.Tests;

/// <summary>Matches in a row on the built game, played by taps from the main menu back to it, with the record saved after each.</summary>
public class TenMatchesFlowTests
{
    [Fact]
    public void Ten_matches_by_taps_each_leave_the_saved_record_with_its_gold_level_wins_losses_keys_and_chests_and_a_restart_between_changes_nothing()
    {
        using var run = new GameRun(GameRun.WithoutABTests);
        var results = new List<bool>();
        for (int match = 1; match <= 10; match++)
        {
            var before = Saved(run);
            PlayToDressUp(run);
            // Every other match a dress alone, so both results come up.
            DressByTapsAndSubmit(run, match % 2 == 0 ? ["Dress"] : ["Dress", "Shoes", "Necklace", "Earrings", "Bag", "Accessories", "Glasses", "Hairstyle"]);
            var result = (ScreenLevelResult)RevealToResult(run);
            bool isWin = result is ScreenLevelWin;
            results.Add(isWin);
            int reward = result.m_addGold;
            int chestGold = ContinueToMenu(run);
            // The third key opens the chest screen, whose chests pay gold and spend the keys.
            bool isChest = isWin && before.totalKeys == 2;

            var after = Saved(run);
            string what = $"match {match} ({(isWin ? "won" : "lost")}, {reward} gold)";
            Assert.True(reward > 0, what);
            Assert.Equal(before.gold + reward + chestGold, after.gold);
            Assert.Equal(isChest, chestGold > 0);
            Assert.Equal(0, after.pendingAddGold);
            Assert.Equal(before.level + (isWin ? 1 : 0), after.level);
            Assert.Equal((before.totalWins + (isWin ? 1 : 0), before.TotalLoses + (isWin ? 0 : 1)), (after.totalWins, after.TotalLoses));
            Assert.Equal(isChest ? 0 : before.totalKeys + (isWin ? 1 : 0), after.totalKeys);
            Assert.Equal(0, after.pendingAddKeyNew);
            if (match == 5)
            {
                run.Restart();
                Assert.Equal((after.gold, after.level, after.totalWins, after.totalKeys), (run.Record.gold, run.Record.level, run.Record.totalWins, run.Record.totalKeys));
            }
        }
        Assert.Equal(10, Saved(run).totalGames);
        Assert.Contains(true, results);
        Assert.Contains(false, results);
        Assert.True(results.Count(isWin => isWin) >= 3, "no chest screen came up: fewer than three wins");
    }
}
