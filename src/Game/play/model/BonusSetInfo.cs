namespace StyleDuel.Game.Play.Model;

/// <summary>One line of the worn-set panel: a set tag the model wears at least twice, within clothes or accessories.</summary>
public sealed record BonusSetInfo
{
    /// <summary><see cref="Human.SET_CLOTHES"/> or <see cref="Human.SET_ACCESSORIES"/>.</summary>
    public string type = "";

    public string tag = "";

    /// <summary>Worn items carrying the tag.</summary>
    public int current;

    /// <summary>The model's non-default items of this set type carrying the tag, worn or not.</summary>
    public int total;
}
