using StyleDuel.Game.Core.Sheets;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>One coin pack of the shop: its store product, the gold it grants and the price text shown on it.</summary>
public sealed class IAPData
{
    public string productID = string.Empty;
    public int coin;
    public string price = string.Empty;

    /// <summary>The parts of <see cref="type"/>, trimmed.</summary>
    [DerivedColumn]
    public List<string> listItems = new();

    /// <summary>A comma-separated list of what the pack is.</summary>
    public string type = string.Empty;

    public void RefactorData() =>
        listItems = string.IsNullOrEmpty(type) ? new List<string>() : type.Split(',').Select(part => part.Trim()).ToList();
}
