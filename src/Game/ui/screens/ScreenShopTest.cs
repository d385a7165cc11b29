using System.Globalization;
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>The shop's test screen, which buys the store's test product; no flow shows it.</summary>
public class ScreenShopTest : ScreenUI
{
    public const string TEST_PRODUCT_ID = "com.orv.test.product";

    public Button? btnTestPurchase;

    protected override void OnWake() => SetEvent(btnTestPurchase, () => Services?.IAP?.PurchaseProduct(TEST_PRODUCT_ID));

    public void SetCallbackIAP() =>
        Services?.IAP?.SetReceiveProductCallback(TEST_PRODUCT_ID, isRestore =>
            Log.Warning(string.Format(CultureInfo.InvariantCulture, "ReceivePurchaseItem {0} {1}", TEST_PRODUCT_ID, isRestore)));
}
