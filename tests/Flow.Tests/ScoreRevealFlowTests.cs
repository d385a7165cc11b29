/*
 * Follows the reveal from a submitted look through the opponent countdown and the counting panels
 * to LEVEL_WIN or LEVEL_LOSE. The hub's playerScore and opponentScore decide the match, and the
 * tests hold the panels to those numbers. Most tests submit through DressAndSubmit; the tie test
 * takes the steps one by one, because it must remove the bot's look between scoring and reveal.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;
using Switches = StyleDuel.Game.Data.Game;
using StyleDuel.Game.UI.Screens;
using static StyleDuel.Flow.Tests.MatchSteps;

namespace StyleDuel.Flow.Tests;

/// <summary>The score reveal of a match played on the built game, from the submitted look to the result event.</summary>
public class ScoreRevealFlowTests
{
    [Fact]
    public void With_the_bot_s_look_found_the_countdown_starts_at_0_03_and_reads_0_02_until_just_above_one_second_left()
    {
        using var run = Run();
        PlayToDressUp(run);
        DressAndSubmit(run, LookOfAbout(50));
        run.Host.StepFrame();
        var countdown = UI.ScreenShowScore.opponentInfo!.textTimeWait!;

        Assert.Equal("0:03", countdown.VisibleText);
        // Remaining time is rounded up to whole seconds: after 1.05 s about 1.95 is left and reads
        // 0:02, after 1.95 s about 1.05 still reads 0:02, and after 2.15 s about 0.85 reads 0:01.
        run.Host.StepSeconds(1.05);
        Assert.Equal("0:02", countdown.VisibleText);
        run.Host.StepSeconds(0.9);
        Assert.Equal("0:02", countdown.VisibleText);
        run.Host.StepSeconds(0.2);
        Assert.Equal("0:01", countdown.VisibleText);
    }

    [Fact]
    public void While_the_bot_still_searches_the_countdown_starts_at_0_05_or_0_06()
    {
        using var run = Run();
        PlayToDressUp(run);
        // Cleared on both sides of the submit: first a look the bot already has, then one that
        // arrived during the submit. With isWaitForBot false the helper does not wait for a new
        // one.
        Hub.botAI!.ClearResult();
        DressAndSubmit(run, LookOfAbout(50), isWaitForBot: false);
        Hub.botAI.ClearResult();
        run.Host.StepFrame();

        Assert.Matches("^0:0[56]$", UI.ScreenShowScore.opponentInfo!.textTimeWait!.VisibleText);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Each_panel_ends_on_the_score_that_decided_the_match_never_showing_more_and_the_winner_shown_is_the_one_decided(bool isFixedLevel)
    {
        using var run = Run();
        // Switches and level are set before the match is played. In the false case the version is
        // assigned to itself, so only the fixed case moves it to 4.
        var game = Pool.Get<Switches>()!;
        // With the fixed level table the opponent's score is the level's point, whatever its look adds up to.
        (game.isFixedLevelDifficulty, game.levelDifficultyVersion) = (isFixedLevel, isFixedLevel ? 4 : game.levelDifficultyVersion);
        run.Record.level = 12;
        PlayToDressUp(run);
        DressAndSubmit(run, LookOfAbout(60));
        var screen = UI.ScreenShowScore;
        int most = 0;
        // The condition runs again and again while the game is stepped, so it doubles as a check
        // of the player's panel throughout the count. The opponent's highest reading is only
        // collected here and is compared once the result is in.
        StepUntil(run, () =>
        {
            most = Math.Max(most, screen.opponentInfo!.Score);
            Assert.True(screen.playerInfo!.Score <= Hub.playerScore, $"the player's panel shows {screen.playerInfo.Score}, past {Hub.playerScore}");
            return Events(run).Contains(EventList.GamePlay.LEVEL_WIN) || Events(run).Contains(EventList.GamePlay.LEVEL_LOSE);
        }, 60, "the result");

        Assert.True(most <= Hub.opponentScore, $"the opponent's panel showed {most}, past {Hub.opponentScore}");
        Assert.Equal((Hub.playerScore, Hub.opponentScore), (screen.playerInfo!.Score, screen.opponentInfo!.Score));
        // A tie counts for the player, hence >= and not >.
        bool isPlayerWin = Hub.playerScore >= Hub.opponentScore;
        Assert.Contains(isPlayerWin ? EventList.GamePlay.LEVEL_WIN : EventList.GamePlay.LEVEL_LOSE, Events(run));
        Assert.Equal((isPlayerWin, !isPlayerWin), (screen.playerInfo.winMarker!.ActiveSelf, screen.opponentInfo.winMarker!.ActiveSelf));
    }

    [Fact]
    public void An_equal_score_is_the_player_s_win()
    {
        using var run = Run();
        PlayToDressUp(run);
        // The look is put on and scored directly, without DressAndSubmit, so that the reveal does
        // not begin until WAIT_OPPONENT is raised below.
        Hub.human!.SetWearItems(LookOfAbout(40));
        Hub.CalculateResult();
        WaitForTheBot(run, Hub);
        // The bot's look arrives through the hub's queue; once it is in, it is dropped: without a look from the bot
        // the opponent wears what scores on the player, so the scores are equal.
        StepUntil(run, () => Hub.botAI!.result.Count > 0, 2, "the bot's look");
        Hub.botAI!.ClearResult();
        EventController.RaiseEvent(EventList.GamePlay.WAIT_OPPONENT, new EventParam());
        StepUntil(run, () => Events(run).Contains(EventList.GamePlay.LEVEL_WIN) || Events(run).Contains(EventList.GamePlay.LEVEL_LOSE), 60, "the result");

        Assert.Equal(Hub.playerScore, Hub.opponentScore);
        Assert.Contains(EventList.GamePlay.LEVEL_WIN, Events(run));
        Assert.DoesNotContain(EventList.GamePlay.LEVEL_LOSE, Events(run));
    }

    [Fact]
    public void An_undrawn_lipstick_scores_nothing_in_the_decision_and_on_the_panel()
    {
        using var run = Run();
        PlayToDressUp(run);
        var catalogue = Pool.Get<GameConfig>()!.ListDataItem!;
        // The best-scoring row of each type is taken, so that a lipstick counted by mistake would
        // stand out in the sum.
        string top = catalogue.GetListItem("Top").MaxBy(row => Hub.GetItemScore(row))!.name;
        string lipstick = catalogue.GetListItem("Lipstick").MaxBy(row => Hub.GetItemScore(row))!.name;
        Pool.Get<Switches>()!.isHaveDrawMakeUp = true;
        // Marks the lipstick as the item to be drawn, and no stroke follows: it is worn but
        // undrawn when the look is submitted.
        Hub.human!.SetDrawItemType(Hub.human.ListAllType.First(slot => slot.itemType == "Lipstick"));

        DressAndSubmit(run, [top, lipstick]);
        StepUntil(run, () => Events(run).Contains(EventList.GamePlay.LEVEL_WIN) || Events(run).Contains(EventList.GamePlay.LEVEL_LOSE), 60, "the result");

        // The top's score alone is expected, although two items were submitted.
        Assert.Equal(Hub.GetItemScore(top), Hub.playerScore);
        Assert.Equal(Hub.playerScore, UI.ScreenShowScore.playerInfo!.Score);
    }

    [Fact]
    public void A_typed_name_with_markup_is_shown_as_typed_on_the_player_s_panel()
    {
        using var run = Run();
        (run.Record.playerName, run.Record.isChangeName) = ("<color=red>Mia</color>", true);
        PlayToDressUp(run);
        DressAndSubmit(run, LookOfAbout(40));
        run.Host.StepFrame();

        // VisibleText is what remains once markup is taken out, so a name read as markup would
        // come back as just Mia.
        Assert.Equal("<color=red>Mia</color>", UI.ScreenShowScore.playerInfo!.textInfoName!.VisibleText);
    }
}
