namespace StyleDuel.Game.Data;

/// <summary>A set of the catalogue: its tag and the names of the items that carry it in either tag field.</summary>
public class ItemSet
{
    public string tag = "";
    public List<string> listItem = new();
}
