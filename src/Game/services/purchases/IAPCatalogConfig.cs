/*
 * Maps a coin pack's shop name to its store product id. Rows are read from a sheet into listItem,
 * RefactorDataAfterLoad rejects incomplete or repeated ones, and GetProductID answers from a
 * dictionary made of those rows.
 */
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>The store product id of each coin pack, by the pack's name in the shop.</summary>
public sealed class IAPCatalogConfig : BaseConfig, ISheetTable
{
    public string docUrl = "";
    public List<IAPCatalogItem> listItem = new();

    /// <summary>Item name to product id, built on first use.</summary>
    public Dictionary<string, string> DictItem => SingleCreateIfNotExist("DictItem", () =>
    {
        var dict = new Dictionary<string, string>(StringComparer.Ordinal);
        // TryAdd keeps the first row of a repeated name, where Add would throw.
        foreach (var item in listItem) dict.TryAdd(item.itemName, item.productID);
        return dict;
    })!;

    /// <summary>
    /// An unknown name gives null, and case counts: "Pack" does not find "pack".
    /// </summary>
    public string? GetProductID(string itemName) => DictItem.TryGetValue(itemName, out var id) ? id : null;

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listItem);

    public void RefactorDataAfterLoad()
    {
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < listItem.Count; i++)
        {
            var item = listItem[i];
            if (string.IsNullOrWhiteSpace(item.itemName)) throw TableCheck.Cell(nameof(IAPCatalogConfig), i, "itemName", "a pack needs its name");
            // Ordinal like the lookup's comparer, so two names clash here exactly when they would
            // share a dictionary key.
            if (!names.Add(item.itemName)) throw TableCheck.Cell(nameof(IAPCatalogConfig), i, "itemName", $"\"{item.itemName}\" is listed twice");
            if (string.IsNullOrWhiteSpace(item.productID)) throw TableCheck.Cell(nameof(IAPCatalogConfig), i, "productID", "a pack needs its store product");
        }
    }
}
