namespace StyleDuel.App;

/// <summary>The product's name as the player sees it, and the name of its data folder.</summary>
public static class Product
{
    public const string Name = "Style Duel";

    /// <summary>The data folder's name; every save so far lives in a folder of this name, so it never changes.</summary>
    public const string Folder = "StyleDuel";
}
