namespace StyleDuel.Game.Data;

/// <summary>One value of a catalogue row: a theme style, a time of day or a requirement name, with its score.</summary>
public class ItemScore
{
    public string type = "";
    public int score;

    public ItemScore()
    {
    }

    public ItemScore(string type, int score)
    {
        this.type = type;
        this.score = score;
    }
}
