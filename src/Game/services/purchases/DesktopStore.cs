namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// The store on this machine, with a store's contract: it sells the products of its catalogue, asks the player
/// in its purchase dialog (or, with nobody at the window, takes the scripted answer), signs a receipt for each
/// purchase, and keeps every purchase pending in its ledger until the game confirms it, delivering the
/// unconfirmed ones again at the next start. Every answer arrives through the main-thread queue.
/// </summary>
public sealed class DesktopStore : IStoreBilling
{
    public const string USER_CANCELLED = "UserCancelled";
    public const string PAYMENT_DECLINED = "PaymentDeclined";
    public const string PRODUCT_UNAVAILABLE = "ProductUnavailable";
    public const string DUPLICATE_TRANSACTION = "DuplicateTransaction";
    public const string EXISTING_PURCHASE_PENDING = "ExistingPurchasePending";
    public const string PURCHASING_UNAVAILABLE = "PurchasingUnavailable";

    private readonly string m_Folder;
    private readonly byte[]? m_Key;
    private readonly MainThreadQueue m_MainThread;
    private readonly DesktopStoreConfig m_Config;
    private readonly List<StoreProduct> m_Products;
    private DesktopStoreLedger m_Ledger = new();
    private IStoreListener? m_Listener;
    private bool m_IsAsking;

    public DesktopStore(StoreCatalog catalog, string folder, byte[]? key, MainThreadQueue mainThread, DesktopStoreConfig config)
    {
        m_Folder = folder;
        m_Key = key;
        m_MainThread = mainThread;
        m_Config = config;
        m_Products = catalog.listProduct.Select(row => new StoreProduct(row)).ToList();
    }

    /// <summary>The window's purchase dialog; a run that records its outward actions has nobody at the window, so the scripted answers decide there.</summary>
    public IStoreDialogView? DialogView { get; set; }

    public IReadOnlyList<StoreProduct> Products => m_Products;

    public StoreProduct? WithId(string productID) => m_Products.FirstOrDefault(product => product.id == productID);

    public void Initialize(IStoreListener listener) => m_MainThread.Post(() =>
    {
        if (m_Key is null || m_Config.isInitError)
        {
            listener.OnInitializeFailed(PURCHASING_UNAVAILABLE, m_Key is null ? "the store cannot sign receipts without its key" : null);
            return;
        }
        m_Listener = listener;
        m_Ledger = DesktopStoreLedger.Load(m_Folder);
        foreach (var owned in m_Ledger.owned)
        {
            if (WithId(owned.productID) is { } product) product.receipt = owned.receipt;
        }
        listener.OnInitialized(this);
        foreach (var purchase in m_Ledger.pending.ToList()) listener.ProcessPurchase(purchase);
    });

    public void InitiatePurchase(string productID)
    {
        var listener = m_Listener;
        if (listener is null) return;
        var product = WithId(productID);
        string? refusal = product is null ? PRODUCT_UNAVAILABLE
            : product.type == IapType.NonConsume && product.hasReceipt ? DUPLICATE_TRANSACTION
            : m_IsAsking ? EXISTING_PURCHASE_PENDING
            : null;
        if (refusal is not null)
        {
            m_MainThread.Post(() => listener.OnPurchaseFailed(productID, refusal));
            return;
        }
        m_IsAsking = true;
        if (!AppServices.RecordsActions && DialogView is { } view)
        {
            view.Present(product!.definition, isBuy => m_MainThread.Post(() => Settle(product, isBuy ? DesktopStoreConfig.BUY : DesktopStoreConfig.CANCEL)));
            return;
        }
        var answer = m_Config.NextAnswer();
        m_MainThread.Post(() => Settle(product!, answer));
    }

    public void ConfirmPendingPurchase(StorePurchase purchase)
    {
        int index = m_Ledger.pending.FindIndex(each => each.transactionID == purchase.transactionID);
        if (index < 0) return;
        m_Ledger.pending.RemoveAt(index);
        if (WithId(purchase.productID) is { type: IapType.NonConsume } product)
        {
            m_Ledger.owned.Add(purchase);
            product.receipt = purchase.receipt;
        }
        m_Ledger.Save(m_Folder);
    }

    private void Settle(StoreProduct product, string answer)
    {
        m_IsAsking = false;
        var listener = m_Listener!;
        if (answer is DesktopStoreConfig.CANCEL or DesktopStoreConfig.FAIL)
        {
            listener.OnPurchaseFailed(product.id, answer == DesktopStoreConfig.CANCEL ? USER_CANCELLED : PAYMENT_DECLINED);
            return;
        }
        var transaction = Guid.NewGuid().ToString("N");
        var purchase = new StorePurchase(product.id, transaction, StoreReceipt.Sign(m_Key!, product.id, transaction));
        m_Ledger.pending.Add(purchase);
        // No payment is taken that the store could not remember to deliver.
        if (!m_Ledger.Save(m_Folder))
        {
            m_Ledger.pending.Remove(purchase);
            listener.OnPurchaseFailed(product.id, PURCHASING_UNAVAILABLE);
            return;
        }
        if (answer == DesktopStoreConfig.BUY) listener.ProcessPurchase(purchase);
    }
}
