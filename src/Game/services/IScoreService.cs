namespace StyleDuel.Game.Services;

/// <summary>The player's best scores per board: a high score where more is better, a low score where less is.</summary>
public interface IScoreService
{
    void SubmitHighScore(string boardId, int score);

    void SubmitLowScore(string boardId, int score);

    /// <summary>The best high score of the board, 0 before any.</summary>
    int GetHighScore(string boardId);

    /// <summary>The best low score of the board, 0 before any.</summary>
    int GetLowScore(string boardId);
}
