/*
 * Plays a match to its win or lose screen, then kills the game to see what the next start makes of
 * the reward. Gold and keys wait as pending amounts in the record while the screen is up, and the
 * following start moves them into the totals. The match itself is driven by the shared MatchSteps
 * helpers.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.UI.Screens;
using static StyleDuel.Flow.Tests.MatchSteps;

namespace StyleDuel.Flow.Tests;

/// <summary>The win and lose screens of a match played on the built game: what they pay, save and hand over.</summary>
public class ResultFlowTests
{
    /// <summary>
    /// The look value steers the match towards a win or a loss without promising either, so callers
    /// that care test the type of the returned screen.
    /// </summary>
    private static ScreenLevelResult PlayToResult(GameRun run, int look)
    {
        PlayToDressUp(run);
        DressAndSubmit(run, LookOfAbout(look));
        return (ScreenLevelResult)RevealToResult(run);
    }

    [Theory]
    [InlineData(90)]
    [InlineData(5)]
    public void The_reward_pending_at_show_is_paid_at_the_next_start_when_the_game_is_killed_before_continuing(int look)
    {
        using var run = Run();
        run.Record.gold = 100;
        var result = PlayToResult(run, look);
        int reward = result.m_addGold;
        int key = result is ScreenLevelWin ? 1 : 0;
        int keys = run.Record.totalKeys;
        // Save requests are written when a frame runs, so one frame has to pass before the kill.
        run.Host.StepFrame();

        run.RestartAfterKill();

        Assert.True(reward > 0);
        Assert.Equal((100 + reward, 0, keys + key, 0), (run.Record.gold, run.Record.pendingAddGold, run.Record.totalKeys, run.Record.pendingAddKeyNew));
    }

    [Fact]
    public void A_watched_advert_doubles_the_gold_while_No_Thanks_waits_for_its_answer_and_the_double_survives_a_kill()
    {
        using var run = Run();
        var result = PlayToResult(run, 5);
        int gold = run.Record.gold;
        int reward = result.m_addGold;
        string screen = result.SceneObject.Name;

        Tap(run, screen + "/MainPanel/BtnX2");
        Assert.True(result.IsAdvertPending);
        // A tap on No Thanks while the advert is out does nothing; with nobody at the window it is watched to the end.
        run.Host.Tap(UI.Name + "/SafeArea/" + screen + "/MainPanel/BtnNoThank");
        StepUntil(run, () => !result.IsAdvertPending, 30, "the advert's answer");

        // The doubled reward is still only pending here; the gold itself moves at the restart
        // below, by 2 * reward.
        Assert.Equal((gold, 2 * reward), (run.Record.gold, run.Record.pendingAddGold));
        Assert.DoesNotContain("click_btn_no_thanks", AnalyticsNames(run));
        run.Host.StepFrame();
        run.RestartAfterKill();
        Assert.Equal(gold + 2 * reward, run.Record.gold);
    }

    /// <summary>
    /// Sends a pause and a resume before reading the mock log, so this is not a passive read of the
    /// game. No log file gives an empty list, and lines without a name property are skipped.
    /// </summary>
    private static List<string> AnalyticsNames(GameRun run)
    {
        run.World.SendPause(true);
        run.World.SendPause(false);
        var path = Path.Combine(run.DataFolder, "analytics", "mock.jsonl");
        return File.Exists(path)
            ? File.ReadAllLines(path).Select(line => System.Text.Json.JsonDocument.Parse(line).RootElement)
                .Where(line => line.TryGetProperty("name", out _)).Select(line => line.GetProperty("name").GetString()!).ToList()
            : new List<string>();
    }
}
