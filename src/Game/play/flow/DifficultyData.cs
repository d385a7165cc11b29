namespace StyleDuel.Game.Play.Flow;

/// <summary>The opponent's score band for a theme style at a difficulty, used by the loop levels.</summary>
public class DifficultyData
{
    public int numb;
    public int MinPoint;
    public int MaxPoint;
    public string Category = "";
    public int Difficulty;
}
