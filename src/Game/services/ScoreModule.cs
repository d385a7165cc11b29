namespace StyleDuel.Game.Services;

/// <summary>
/// Keeps the player's best high and low score of each board in the secure store, replaces one only
/// with a better score, and hands the best to the leaderboard after every submission.
/// </summary>
public sealed class ScoreModule : IScoreService
{
    public const string HIGH_SCORE_KEY = "ScoreModule.HighScore.";
    public const string LOW_SCORE_KEY = "ScoreModule.LowScore.";

    private readonly IDataService m_DataSecure;
    private readonly ILeaderBoardService m_LeaderBoard;

    public ScoreModule(IDataService dataSecure, ILeaderBoardService leaderBoard)
    {
        m_DataSecure = dataSecure;
        m_LeaderBoard = leaderBoard;
    }

    public void SubmitHighScore(string boardId, int score) => Submit(HIGH_SCORE_KEY + boardId, boardId, score, (best, next) => next > best);

    public void SubmitLowScore(string boardId, int score) => Submit(LOW_SCORE_KEY + boardId, boardId, score, (best, next) => next < best);

    public int GetHighScore(string boardId) => m_DataSecure.GetInt(HIGH_SCORE_KEY + boardId, 0);

    public int GetLowScore(string boardId) => m_DataSecure.GetInt(LOW_SCORE_KEY + boardId, 0);

    private void Submit(string key, string boardId, int score, Func<int, int, bool> isBetter)
    {
        if (!m_DataSecure.HasKey(key) || isBetter(m_DataSecure.GetInt(key, 0), score)) m_DataSecure.SetInt(key, score);
        m_LeaderBoard.SubmitScore(boardId, m_DataSecure.GetInt(key, 0), null);
    }
}
