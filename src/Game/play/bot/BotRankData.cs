namespace StyleDuel.Game.Play.Bot;

/// <summary>One bot rank: the rarity of its clothes set, its accessories and its makeup ("X" for none).</summary>
public class BotRankData
{
    public const string NONE = "X";

    public string name = "";
    public string costumeSet = "";
    public string accessory = "";
    public string makeup = "";
}
