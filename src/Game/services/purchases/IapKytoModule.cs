using System.Globalization;
using StyleDuel.Game.Core.Utilities;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// The purchase module: buys through the store, checks each delivered purchase's receipt, grants it through the
/// product's delivery callback and only then confirms it to the store, and records every bought product as a
/// flag in the secure store. It is the store's listener; whatever thread the store calls on, the module's work and
/// its callbacks run on the main thread. A purchase is confirmed only once it has been granted, and the grant is
/// saved before the confirmation, so a purchase is paid exactly once even when the game stops in between.
/// </summary>
public sealed partial class IapKytoModule : IInAppPurchaseService, IStoreListener
{
    public const string STATIC_TEST = "staticTest";

    /// <summary>Secure flag of a transaction already granted, so a delivery repeated after a stop pays nothing more.</summary>
    public const string GRANTED_PREFIX = "IapGranted.";

    public IapConfig config;
    public IDataService dataService;
    public Action<string, bool, bool>? purchaseResultAction;
    public Action<string, bool>? purchaseVerifyAction;
    public Dictionary<string, Action<bool>> receiveProductActions = new();
    public bool isPurchasing;
    public Action<bool>? onRestoreDone;
    public Action? initializedCallback;
    public bool isHaveProductRestore;
    public IStoreBilling? controller;
    public IReceiptVerifyService receiptVerify;

    private Action<string>? m_LogIapOpen;
    private Action<string>? m_LogSuccess1;
    private Action<string>? m_LogSuccess2;
    private Action<string>? m_LogFail;

    private readonly IStoreBilling m_Store;
    private readonly MainThreadQueue m_MainThread;
    private readonly Action m_RequestSave;

    // Verified deliveries of products nothing receives yet, by transaction; granted when a callback registers.
    private readonly Dictionary<string, (StorePurchase Purchase, bool IsRestore)> m_WaitingDelivery = new();

    // The product the player asked for while the static test product is bought in its place.
    private string? m_StaticTestAskedId;

    /// <param name="requestSave">Asks for the player record and the secure store to be saved at the end of the frame.</param>
    public IapKytoModule(IapConfig config, IDataService dataService, IReceiptVerifyService receiptVerify, IStoreBilling store,
        MainThreadQueue mainThread, Action requestSave)
    {
        this.config = config;
        this.dataService = dataService;
        this.receiptVerify = receiptVerify;
        m_Store = store;
        m_MainThread = mainThread;
        m_RequestSave = requestSave;
    }

    public void SetCallbackAnalytic(Action<string>? open, Action<string>? success1, Action<string>? success2, Action<string>? fail)
    {
        m_LogIapOpen = open;
        m_LogSuccess1 = success1;
        m_LogSuccess2 = success2;
        m_LogFail = fail;
    }

    public void SetPurchaseVerifyCallback(Action<string, bool>? callback) => purchaseVerifyAction = callback;

    // ---- IInAppPurchaseService ----

    public void ConnectInit(Action? initializedCallback)
    {
        this.initializedCallback = initializedCallback;
        m_Store.Initialize(this);
    }

    public bool IsInitialized() => controller is not null;

    public bool IsProductPurchased(string productID) => dataService.GetBool(productID, false);

    public void SetPurchaseCallback(Action<string, bool, bool>? callback) => purchaseResultAction = callback;

    public void SetReceiveProductCallback(string productId, Action<bool>? callback)
    {
        if (string.IsNullOrWhiteSpace(productId) || callback is null) return;
        receiveProductActions[productId] = callback;
        foreach (var (transaction, waiting) in m_WaitingDelivery.Where(pair => ReportedId(pair.Value.Purchase.productID) == productId).ToList())
        {
            m_WaitingDelivery.Remove(transaction);
            Grant(waiting.Purchase, waiting.IsRestore);
        }
    }

    public void PurchaseProduct(string productID)
    {
        isPurchasing = true;
        m_LogIapOpen?.Invoke(productID);
        if (controller is null)
        {
            Log.Error("BuyProductID FAIL. Not initialized.");
            FailPurchase(productID);
            return;
        }
        string storeId = productID;
        if (config.isAndroidStaticTest)
        {
            // The static test product pays whatever was asked, so only a development run may buy it.
            if (!AppServices.IsDevelopment)
            {
                Log.Error("BuyProductID FAIL. The static test product is for development runs only: " + productID);
                FailPurchase(productID);
                return;
            }
            storeId = STATIC_TEST;
            m_StaticTestAskedId = productID;
        }
        var product = controller.WithId(storeId);
        if (product is { availableToPurchase: true })
        {
            Log.Message(string.Format(CultureInfo.InvariantCulture, "Purchasing product asychronously: '{0}'", product.id));
            controller.InitiatePurchase(product.id);
            return;
        }
        Log.Error("BuyProductID: FAIL. Not purchasing product, either is not found or is not available for purchase");
        FailPurchase(productID);
    }

    public void RestorePurchase(Action<bool>? onRestoreDone)
    {
        this.onRestoreDone = onRestoreDone;
        isHaveProductRestore = false;
        if (controller is null)
        {
            Log.Error("RestorePurchases FAIL. Not initialized.");
            onRestoreDone?.Invoke(false);
            return;
        }
        // The store on this machine keeps its receipts like the phone stores that restore from them.
        foreach (var product in controller.Products)
        {
            if (product.hasReceipt && !IsProductPurchased(product.id))
            {
                IapProductResult(product.id, true, true);
                isHaveProductRestore = true;
            }
            else
            {
                IapProductResult(product.id, false, true);
            }
        }
        onRestoreDone?.Invoke(isHaveProductRestore);
    }

    public LocalizePriceInfo? GetLocalizePrice(string productID, bool isNewFormat)
    {
        if (controller?.WithId(productID) is not { } product) return null;
        var row = product.definition;
        return new LocalizePriceInfo((decimal)row.amount, row.currency, row.price, isNewFormat);
    }

    // ---- IStoreListener: the store may call on any thread, so each answer moves to the main thread ----

    public void OnInitialized(IStoreBilling store) => m_MainThread.Post(() =>
    {
        controller = store;
        initializedCallback?.Invoke();
    });

    public void OnInitializeFailed(string reason, string? message) => m_MainThread.Post(() =>
        Log.Error("Kyto IAP Module Init failed:" + reason + (message is null ? string.Empty : "\n" + message)));

    public void ProcessPurchase(StorePurchase purchase) => m_MainThread.Post(() =>
    {
        m_LogSuccess1?.Invoke(ReportedId(purchase.productID));
        receiptVerify.CheckReceipt(purchase, status => OnReceiptChecked(purchase, status));
    });

    public void OnPurchaseFailed(string productID, string reason) => m_MainThread.Post(() =>
    {
        var id = ReportedId(productID);
        Log.Warning("Purchase failed: " + id + " " + reason);
        m_LogFail?.Invoke(id);
        FailPurchase(id);
    });

    // ---- delivery ----

    private void OnReceiptChecked(StorePurchase purchase, ReceiptStatus status)
    {
        var id = ReportedId(purchase.productID);
        Log.Warning("CheckReceipt isValid: " + status + " | ProductId: " + id);
        bool isRestore = !isPurchasing;
        switch (status)
        {
            case ReceiptStatus.Valid when dataService.GetBool(GRANTED_PREFIX + purchase.transactionID, false):
                // Granted and saved before the game stopped; only the confirmation was lost.
                m_Store.ConfirmPendingPurchase(purchase);
                break;
            case ReceiptStatus.Valid when receiveProductActions.ContainsKey(id):
                Grant(purchase, isRestore);
                break;
            case ReceiptStatus.Valid:
                Log.Warning("Nothing receives " + id + " yet; its delivery waits");
                m_WaitingDelivery[purchase.transactionID] = (purchase, isRestore);
                isPurchasing = false;
                break;
            default:
                // Unconfirmed, the purchase stays with the store, which keeps it pending or gives the money back;
                // confirming it would take the money and grant nothing.
                if (status == ReceiptStatus.Invalid) Log.Error("Receipt refused; the purchase is not granted: " + id);
                else Log.Warning("The receipt could not be checked; the purchase stays pending: " + id);
                FailPurchase(id);
                break;
        }
        purchaseVerifyAction?.Invoke(id, status == ReceiptStatus.Valid);
    }

    private void Grant(StorePurchase purchase, bool isRestore)
    {
        var id = ReportedId(purchase.productID);
        if (purchase.productID == STATIC_TEST) m_StaticTestAskedId = null;
        if (isRestore)
        {
            Log.Message("restore pending purchase : " + id);
            isHaveProductRestore = true;
        }
        else
        {
            Log.Message("success product purchase : " + id);
            m_LogSuccess2?.Invoke(id);
            isPurchasing = false;
        }
        dataService.SetBool(GRANTED_PREFIX + purchase.transactionID, true);
        IapProductResult(id, true, isRestore);
        m_RequestSave();
        // Posted work waits for the next drain, which comes after this frame's save has written the grant.
        m_MainThread.Post(() => m_Store.ConfirmPendingPurchase(purchase));
    }

    private void FailPurchase(string productID)
    {
        isPurchasing = false;
        IapProductResult(productID, false, false);
    }

    /// <summary>The static test product is reported under the product the player asked for.</summary>
    private string ReportedId(string storeId) => storeId == STATIC_TEST && m_StaticTestAskedId is { } asked ? asked : storeId;

    private void IapProductResult(string productID, bool isSuccess, bool isRestore)
    {
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "IapProductResult {0} {1} {2}", productID, isSuccess, isRestore));
        if (isSuccess) dataService.SetBool(productID, true);
        purchaseResultAction?.Invoke(productID, isSuccess, isRestore);
        if (isSuccess && receiveProductActions.TryGetValue(productID, out var receive))
        {
            Log.Warning("ReceiveProduct: " + productID);
            receive(isRestore);
        }
    }
}
