namespace StyleDuel.Game.Play.Bot;

/// <summary>
/// The ranks of one fixed-level difficulty: the cell used when the player scores below the bot and the one
/// used otherwise. A cell holds one rank name, or lines of a rank name and a percent threshold.
/// </summary>
public class BotRankByDifficulty
{
    public int difficulty;
    public string userLose = "";
    public string userWin = "";
}
