/*
 * Checks how ScoreModule keeps the best score per board and passes it to the leaderboard. Scores
 * go in through Submit, which picks the high or low rule, and come back from the module, the
 * leaderboard mock or a second module over the same store.
 */
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Tests.services;

public class ScoreModuleTests
{
    private const string BOARD = "best_look";

    /// <summary>
    /// For high scores, 50 then 30 keeps 50; for low scores, 50 then 30 keeps 30.
    /// </summary>
    [Theory]
    [InlineData(true, 50, 80, 80)]
    [InlineData(true, 50, 30, 50)]
    [InlineData(false, 50, 30, 30)]
    [InlineData(false, 50, 80, 50)]
    public void OnlyABetterScoreReplacesTheBestAndTheLeaderboardGetsTheBest(bool isHigh, int first, int second, int best)
    {
        var leaderBoard = new LeaderBoardMock();
        var scores = new ScoreModule(new MemoryDataService(), leaderBoard);

        Submit(scores, isHigh, first);
        Submit(scores, isHigh, second);

        Assert.Equal(best, isHigh ? scores.GetHighScore(BOARD) : scores.GetLowScore(BOARD));
        Assert.Equal(best, leaderBoard.GetScore(BOARD));
    }

    [Fact]
    public void TheFirstLowScoreIsKeptWhateverItIs()
    {
        var scores = new ScoreModule(new MemoryDataService(), new LeaderBoardMock());

        // With no score stored, 900 must win; if absence were compared as 0, no positive low score
        // could.
        scores.SubmitLowScore(BOARD, 900);

        Assert.Equal(900, scores.GetLowScore(BOARD));
    }

    [Fact]
    public void BestScoresAreKeptInTheStoreForTheNextStart()
    {
        var store = new MemoryDataService();
        new ScoreModule(store, new LeaderBoardMock()).SubmitHighScore(BOARD, 70);

        // The new module gets an empty leaderboard, so 70 can only come from the store.
        var nextStart = new ScoreModule(store, new LeaderBoardMock());

        Assert.Equal(70, nextStart.GetHighScore(BOARD));
        Assert.Equal(0, nextStart.GetHighScore("another_board"));
    }

    private static void Submit(ScoreModule scores, bool isHigh, int score)
    {
        if (isHigh) scores.SubmitHighScore(BOARD, score);
        else scores.SubmitLowScore(BOARD, score);
    }
}
