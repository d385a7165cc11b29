namespace StyleDuel.Game.Services.Purchases;

/// <summary>Checks a purchase's receipt before the purchase is granted.</summary>
public interface IReceiptVerifyService
{
    void CheckReceipt(StorePurchase purchase, Action<ReceiptStatus> callback);
}
