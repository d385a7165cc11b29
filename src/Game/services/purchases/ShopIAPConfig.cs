/*
 * Holds a shop version's coin packs, read from a sheet into listData. RefactorDataAfterLoad then
 * checks each row, derives its part list and saves the table, stopping with an exception at the
 * first bad row.
 */
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Sheets;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>The coin packs of one shop version; the shop shows the version the switches name.</summary>
public sealed class ShopIAPConfig : BaseConfig, ISheetTable
{
    public string docUrl = "";
    public List<IAPData> listData = new();

    public void LoadFromGoogleDoc() => GoogleSheetUtility.ParseGoogleDocToScrivel(docUrl, this, listData);

    public void RefactorDataAfterLoad()
    {
        Log.Message("RefactorDataAfterLoad BEGIN");
        var ids = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < listData.Count; i++)
        {
            var row = listData[i];
            if (string.IsNullOrWhiteSpace(row.productID)) throw TableCheck.Cell(nameof(ShopIAPConfig), i, "productID", "a pack needs its store product");
            if (!ids.Add(row.productID)) throw TableCheck.Cell(nameof(ShopIAPConfig), i, "productID", $"\"{row.productID}\" is listed twice");
            if (row.coin <= 0) throw TableCheck.Cell(nameof(ShopIAPConfig), i, "coin", "a pack must grant gold");
            // Fills listItems from the type text: "a, b" becomes "a" and "b", and an empty type
            // gives an empty list.
            row.RefactorData();
        }
        // Reached only when all rows passed, so a table with a bad row is not saved here.
        SetDirtyAndSave();
        Log.Message("RefactorDataAfterLoad END");
    }
}
