namespace StyleDuel.Game.Play.Bot;

/// <summary>A rank of the fourth bot generation with the score below which it applies, per theme style.</summary>
public class BotRankByPoint
{
    public string rankName = "";
    public int casualPoint;
    public int glamPoint;
    public int partyPoint;
    public int beachPoint;

    /// <summary>The threshold of a lower-cased style; null for a style the table has no column for.</summary>
    public int? PointOf(string style) => style switch
    {
        "casual" => casualPoint,
        "beach" => beachPoint,
        "party" => partyPoint,
        "glam" => glamPoint,
        _ => null,
    };
}
