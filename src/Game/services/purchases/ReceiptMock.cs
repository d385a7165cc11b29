namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// The receipt check of this machine: only receipts the local store signed, for the purchase they came with,
/// pass. Without the store's key nothing can be checked, which is an error, not a refusal.
/// </summary>
public sealed class ReceiptMock : IReceiptVerifyService
{
    private readonly byte[]? m_Key;

    public ReceiptMock(byte[]? key) => m_Key = key;

    public void CheckReceipt(StorePurchase purchase, Action<ReceiptStatus> callback)
    {
        if (m_Key is null)
        {
            callback(ReceiptStatus.Error);
            return;
        }
        callback(StoreReceipt.IsValid(m_Key, purchase, purchase.receipt) ? ReceiptStatus.Valid : ReceiptStatus.Invalid);
    }
}
