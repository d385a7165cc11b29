namespace StyleDuel.Game.Data;

/// <summary>One item-type button of the dress-up screen: its sort key, its type, and its tab (1 dress-up, 0 makeup).</summary>
public class DataOrder
{
    public int id;
    public string order = "";
    public int dressup;
}
