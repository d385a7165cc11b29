namespace StyleDuel.Game.Services;

/// <summary>
/// The leaderboard of a desktop that has none: submitted scores are kept in memory for this run and
/// answered from there; showing a board shows nothing. Each request is only written to the log.
/// </summary>
public sealed class LeaderBoardMock : ILeaderBoardService
{
    private readonly Dictionary<string, int> m_Scores = new();

    public void SubmitScore(string boardId, int score, Action<bool>? callback)
    {
        Log.Message("LeaderBoardMock SubmitScore: " + boardId + " " + score);
        m_Scores[boardId] = score;
        callback?.Invoke(true);
    }

    public int GetScore(string boardId) => m_Scores.GetValueOrDefault(boardId);

    public void ShowLeaderBoard(string boardId) => Log.Message("LeaderBoardMock ShowLeaderBoard: " + boardId);

    public void ShowAllLeaderBoards() => Log.Message("LeaderBoardMock ShowAllLeaderBoards");
}
