namespace StyleDuel.Game.Play.Flow;

/// <summary>A resolved level of the fixed table: its theme, time of day, opponent score and difficulty.</summary>
public class LevelPointData
{
    public int level;
    public string theme = "";
    public string time = "";
    public int point;
    public int difficulty;
}
