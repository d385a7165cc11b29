namespace StyleDuel.Game.Services.Purchases;

public sealed partial class IapKytoModule
{
    /// <summary>A receipt as the store writes it: which store, the transaction, and the store's signed payload.</summary>
    public sealed class PurchaseReceipt
    {
        public string Store = string.Empty;
        public string TransactionID = string.Empty;
        public string Payload = string.Empty;
    }
}
