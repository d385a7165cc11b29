/*
 * Answers subscription questions from the store's product list and its receipts.
 * IsProductSubscriptionActive rests on GetSubscriptionInfo, which passes a product through a chain
 * of checks and returns null at the first that fails. The free trial check looks only at the
 * product's type and whether it has a receipt. All of them depend on the controller field, which
 * is set once the store has initialized.
 */
using System.Text.Json;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>The subscription checks; the game sells no subscription, so these serve callers it may have later.</summary>
public sealed partial class IapKytoModule
{
    public bool IsProductSubscriptionActive(string productID) => GetSubscriptionInfo(productID)?.isSubscribed == true;

    public SubscriptionInfo? GetSubscriptionInfo(string productID)
    {
        // Null both before the store has connected and for an id it does not know, so callers
        // cannot tell the two apart.
        if (controller?.WithId(productID) is not { } product) return null;
        if (!product.hasReceipt)
        {
            Log.Error("the product should have a valid receipt");
            return null;
        }
        if (product.type != IapType.Subscription)
        {
            Log.Error("the product is not a subscription product");
            return null;
        }
        // The hasReceipt check above must stay ahead of this call, which takes the receipt as
        // non-null.
        if (!CheckIfProductIsAvailableForSubscriptionManager(product.receipt!))
        {
            Log.Error("This product is not available for SubscriptionManager class, only products that are purchase by 1.19+ SDK can use this class.");
            return null;
        }
        // Reaching this line is what makes the subscription active; the payload only had to be
        // present.
        return new SubscriptionInfo { productID = productID, isSubscribed = true };
    }

    public bool IsProductCanFreeTrialSubscription(string productID)
    {
        if (controller?.WithId(productID) is not { } product) return false;
        Log.Message("product : " + productID);
        if (product.type != IapType.Subscription)
        {
            Log.Message("the product is not a subscription product");
            return false;
        }
        Log.Message("hasReceipt : " + product.hasReceipt);
        // A receipt means the subscription was already bought, so the trial is offered only
        // without one.
        return !product.hasReceipt;
    }

    /// <summary>Only the phone stores' subscription receipts carry what a subscription check reads.</summary>
    private static bool CheckIfProductIsAvailableForSubscriptionManager(string receipt)
    {
        try
        {
            using var json = JsonDocument.Parse(receipt);
            var root = json.RootElement;
            if (!root.TryGetProperty("Store", out var store) || !root.TryGetProperty("Payload", out _))
            {
                Log.Error("The product receipt does not contain enough information");
                return false;
            }
            // A receipt from "AppleAppStore" with a payload passes; another store name gives false
            // without a log here, and the caller logs the refusal.
            return store.GetString() is "AppleAppStore" or "AmazonApps" or "MacAppStore";
        }
        catch (JsonException)
        {
            Log.Error("The product receipt does not contain enough information");
            return false;
        }
    }
}
