namespace StyleDuel.Game.Data;

/// <summary>How many uses one advert grants for a rarity (written in lower case, for example "epic").</summary>
public class NumberUseByRarity
{
    public string rarity = "";
    public int number_use;
}
