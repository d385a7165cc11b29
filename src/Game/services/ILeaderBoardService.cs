namespace StyleDuel.Game.Services;

/// <summary>An online leaderboard: scores submitted per board id, looked up, and the boards shown.</summary>
public interface ILeaderBoardService
{
    void SubmitScore(string boardId, int score, Action<bool>? callback);

    /// <summary>The score held for the board, 0 when none was submitted.</summary>
    int GetScore(string boardId);

    void ShowLeaderBoard(string boardId);

    void ShowAllLeaderBoards();
}
