namespace StyleDuel.Game.Play.Flow;

/// <summary>
/// One row of the fixed level sheet: a level's theme, time of day, difficulty and opponent score. A row
/// without a time is a loop row; a time of "random" is drawn from the level number.
/// </summary>
public class LevelDifficultyData
{
    public int level;
    public string theme = "";
    public string time = "";
    public int difficulty;
    public int point;
    public int seed;
}
