/*
 * Holds the local store's products, read from a sheet into listProduct and looked up by id through
 * Find. RefactorDataAfterLoad throws at the first row with a blank or repeated id or no positive
 * amount.
 */
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>The products of the store on this machine, as a store keeps its catalogue apart from the game's tables.</summary>
public sealed class StoreCatalog : BaseConfig, ISheetTable
{
    public string docUrl = "";
    public List<StoreCatalogProduct> listProduct = new();

    /// <summary>
    /// Scans in list order with an exact, case-sensitive match; null when no product has the id.
    /// </summary>
    public StoreCatalogProduct? Find(string productID) => listProduct.FirstOrDefault(product => product.productID == productID);

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listProduct);

    public void RefactorDataAfterLoad()
    {
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < listProduct.Count; i++)
        {
            var product = listProduct[i];
            if (string.IsNullOrWhiteSpace(product.productID)) throw TableCheck.Cell(nameof(StoreCatalog), i, "productID", "a product needs its id");
            // Unique ids mean Find has a single possible answer, whatever the row order.
            if (!ids.Add(product.productID)) throw TableCheck.Cell(nameof(StoreCatalog), i, "productID", $"\"{product.productID}\" is listed twice");
            // Zero is refused as well as negative amounts, so a free product cannot be listed.
            if (product.amount <= 0) throw TableCheck.Cell(nameof(StoreCatalog), i, "amount", "a product must cost something");
        }
    }
}
