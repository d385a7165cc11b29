using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// The receipts of the store on this machine: a <see cref="IapKytoModule.PurchaseReceipt"/> whose payload is the
/// purchase (product and transaction) in Base64, a dot, and the HMAC-SHA256 of that Base64 text under the store's key.
/// </summary>
public static class StoreReceipt
{
    public const string STORE = "DesktopStore";

    private static readonly JsonSerializerOptions s_Options = new() { IncludeFields = true };

    public static string Sign(byte[] key, string productID, string transactionID)
    {
        var body = Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(new Body { productID = productID, transactionID = transactionID }, s_Options));
        var signature = Convert.ToBase64String(HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(body)));
        var receipt = new IapKytoModule.PurchaseReceipt { Store = STORE, TransactionID = transactionID, Payload = body + "." + signature };
        return JsonSerializer.Serialize(receipt, s_Options);
    }

    /// <summary>Whether <paramref name="receipt"/> is this store's signed receipt of <paramref name="purchase"/>'s product and transaction.</summary>
    public static bool IsValid(byte[] key, StorePurchase purchase, string? receipt)
    {
        if (string.IsNullOrEmpty(receipt)) return false;
        try
        {
            var envelope = JsonSerializer.Deserialize<IapKytoModule.PurchaseReceipt>(receipt, s_Options);
            if (envelope is null || envelope.Store != STORE || envelope.TransactionID != purchase.transactionID) return false;
            var parts = (envelope.Payload ?? string.Empty).Split('.');
            if (parts.Length != 2) return false;
            var expected = HMACSHA256.HashData(key, Encoding.ASCII.GetBytes(parts[0]));
            if (!CryptographicOperations.FixedTimeEquals(expected, Convert.FromBase64String(parts[1]))) return false;
            var body = JsonSerializer.Deserialize<Body>(Convert.FromBase64String(parts[0]), s_Options);
            return body is not null && body.productID == purchase.productID && body.transactionID == purchase.transactionID;
        }
        catch (Exception e) when (e is JsonException or FormatException)
        {
            return false;
        }
    }

    private sealed class Body
    {
        public string productID = string.Empty;
        public string transactionID = string.Empty;
    }
}
