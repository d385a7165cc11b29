using StyleDuel.Game.Data;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Import;

/// <summary>Checks that every coin pack names a product of the store's catalogue, so no pack offers what the store does not sell.</summary>
public static class StoreCatalogCheck
{
    /// <summary>Writes one line per pack whose product the store lacks and returns how many there were.</summary>
    public static int Run(StoreCatalog store, GameConfig config, TextWriter output)
    {
        var problems = new List<string>();
        var catalogue = config.iapCatalogConfig;
        for (int i = 0; i < catalogue.listItem.Count; i++) Product(problems, store, catalogue.docUrl, i, catalogue.listItem[i].productID);
        foreach (var table in config.listShopIAPConfig)
            for (int i = 0; i < table.listData.Count; i++) Product(problems, store, table.docUrl, i, table.listData[i].productID);
        foreach (var problem in problems) output.WriteLine("error: " + problem);
        return problems.Count;
    }

    private static void Product(List<string> problems, StoreCatalog store, string table, int i, string productID)
    {
        if (store.Find(productID) is null)
            problems.Add(TableCheck.Cell(table, i, "productID", $"\"{productID}\" is not a product of the store's catalogue").Message);
    }
}
