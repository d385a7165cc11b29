namespace StyleDuel.Game.UI.Screens;

/// <summary>The shop with coin packs sold through the store, beside the sale items and the free gold.</summary>
public class ScreenShopIAP : ScreenShopNoIAP
{
    public List<PackCoin> listPackCoin = new();

    public override void Show()
    {
        base.Show();
        ShowPackCoins();
    }

    /// <summary>
    /// Each pack shows the first row of the shop version's table with its product and registers its delivery; a
    /// pack whose product has no row is left as it was.
    /// </summary>
    public void ShowPackCoins()
    {
        // Version 0 is the variant without coin packs.
        if (Game.shopIAPVersion < 1) return;
        var rows = Config.ShopIAPConfig?.listData;
        if (rows is null) return;
        foreach (var pack in listPackCoin)
        {
            var id = pack.ProductID;
            if (rows.FirstOrDefault(row => row.productID == id) is { } row) pack.Show(row);
        }
    }
}
