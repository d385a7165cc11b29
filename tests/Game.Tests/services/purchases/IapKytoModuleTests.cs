/*
 * Checks that a purchase pays exactly once, or not at all, through cancels, kills, deferred
 * deliveries, altered receipts and answers from another thread. Most tests use a StoreRig: its
 * scripted answers decide what the store replies, Frames drains the main-thread queue and saves
 * when asked, and Restart builds a new module from the last save and the ledger on disk. Gold
 * shows what was paid, Results what was reported, and Ledger.pending what is still unsettled. Two
 * tests wire the module by hand, to withhold the receipt key or to use a threaded store.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Services.Purchases;
using StyleDuel.Game.Tests.core;

namespace StyleDuel.Game.Tests.services.purchases;

[Collection(LogCollection.Name)]
public sealed class IapKytoModuleTests
{
    /// <summary>
    /// Frames given to a purchase to run its course, with one queue drain each.
    /// </summary>
    private const int SETTLE = 8;

    [Fact]
    public void A_pack_bought_once_pays_once_and_a_restart_pays_nothing_more()
    {
        using var rig = new StoreRig(DesktopStoreConfig.BUY);
        // Gives the store time to connect before the purchase is asked for; rig.Buy does the same
        // by itself.
        rig.Frames(2);

        rig.Module.PurchaseProduct(StoreRig.PACK);
        // Nothing is paid inside the call, since the store's answer waits in the queue for a
        // drain.
        Assert.Equal(0, rig.Gold);
        rig.Frames(SETTLE);

        Assert.Equal(StoreRig.PACK_GOLD, rig.Gold);
        Assert.Equal([(StoreRig.PACK, true, false)], rig.Results);
        Assert.Empty(rig.Ledger.pending);
        // The wallet comes back from the save and the ledger from disk, so a purchase still open
        // in either would pay a second time here.
        rig.Restart();
        rig.Frames(SETTLE);
        Assert.Equal(StoreRig.PACK_GOLD, rig.Gold);
    }

    [Theory]
    [InlineData(DesktopStoreConfig.CANCEL)]
    [InlineData(DesktopStoreConfig.FAIL)]
    public void A_cancelled_or_declined_purchase_pays_nothing_and_reports_failure(string answer)
    {
        using var rig = new StoreRig(answer);
        rig.Buy(StoreRig.PACK, SETTLE);

        Assert.Equal(0, rig.Gold);
        // The tuple holds the product, success and restore flags: a plain failure, not a failed
        // restore.
        Assert.Equal([(StoreRig.PACK, false, false)], rig.Results);
        Assert.False(rig.Module.IsProductPurchased(StoreRig.PACK));
        Assert.Empty(rig.Ledger.pending);
    }

    /// <summary>
    /// The game is killed after each number of frames once the store took the payment (its answer arrives at the
    /// first drain); the next start settles the purchase, and the pack is paid exactly once.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(SETTLE)]
    public void A_purchase_left_pending_by_a_kill_pays_exactly_once_at_the_next_start(int framesBeforeKill)
    {
        using var rig = new StoreRig(DesktopStoreConfig.BUY);
        rig.Buy(StoreRig.PACK, framesBeforeKill);

        // Restart copies the last saved wallet, so gold that was paid but not yet saved is lost,
        // as in a real kill. The purchase must then still be pending in the ledger to be paid
        // again.
        rig.Restart();
        rig.Frames(SETTLE);

        // Reads the saved wallet rather than the live one, because only saved gold would survive
        // another kill.
        Assert.Equal(StoreRig.PACK_GOLD, rig.SavedGold);
        Assert.Empty(rig.Ledger.pending);
    }

    [Fact]
    public void A_purchase_whose_delivery_was_deferred_pays_once_at_the_next_start_as_a_restore()
    {
        using var rig = new StoreRig(DesktopStoreConfig.DEFER);
        rig.Buy(StoreRig.PACK, SETTLE);
        Assert.Equal(0, rig.Gold);

        rig.Restart();
        rig.Frames(SETTLE);

        Assert.Equal(StoreRig.PACK_GOLD, rig.Gold);
        // The last flag is true: a purchase delivered by a later start is reported as a restore.
        Assert.Contains((StoreRig.PACK, true, true), rig.Results);
        Assert.Empty(rig.Ledger.pending);
    }

    [Fact]
    public void A_delivery_before_anything_receives_the_pack_waits_and_pays_once_when_the_pack_registers()
    {
        using var rig = new StoreRig(DesktopStoreConfig.DEFER);
        rig.Buy(StoreRig.PACK, SETTLE);

        // Starts again without a delivery callback for the pack, so the purchase has nowhere to go
        // and has to stay in the ledger.
        rig.Start([], isRegistered: false);
        rig.Frames(SETTLE);
        Assert.Equal(0, rig.Gold);
        Assert.Single(rig.Ledger.pending);

        // Registering twice must not deliver twice: the wallet ends at 500, not 1000.
        rig.RegisterPack();
        rig.RegisterPack();
        rig.Frames(SETTLE);
        Assert.Equal(StoreRig.PACK_GOLD, rig.Gold);
        Assert.Empty(rig.Ledger.pending);
    }

    public static TheoryData<string> Tampering() => new() { "signature", "product", "transaction", "garbage" };

    [Theory]
    [MemberData(nameof(Tampering))]
    public void A_tampered_receipt_is_refused_pays_nothing_and_stays_pending(string tampering)
    {
        using var rig = new StoreRig(DesktopStoreConfig.DEFER);
        rig.Buy(StoreRig.PACK, SETTLE);
        // rig.Ledger loads from disk on every read, so the change is made on one loaded copy and
        // saved; an edit through the property would be lost.
        var ledger = rig.Ledger;
        var bought = ledger.pending[0];
        var key = StoreReceiptKey.LoadOrCreate(rig.Folder)!;
        ledger.pending[0] = bought with
        {
            receipt = tampering switch
            {
                "signature" => StoreReceipt.Sign(new byte[32], bought.productID, bought.transactionID),
                "product" => StoreReceipt.Sign(key, StoreRig.ONCE, bought.transactionID),
                "transaction" => StoreReceipt.Sign(key, bought.productID, "another"),
                _ => "{not a receipt",
            },
        };
        ledger.Save(rig.Folder);

        rig.Restart();
        rig.Frames(SETTLE);

        Assert.Equal(0, rig.Gold);
        Assert.Contains((StoreRig.PACK, false), rig.Verified);
        // A refused receipt does not remove the purchase from the ledger.
        Assert.Single(rig.Ledger.pending);
    }

    [Fact]
    public void Without_the_store_key_a_receipt_cannot_be_checked_and_the_purchase_stays_pending_until_it_can()
    {
        using var rig = new StoreRig(DesktopStoreConfig.DEFER);
        rig.Buy(StoreRig.PACK, SETTLE);
        var key = StoreReceiptKey.LoadOrCreate(rig.Folder)!;

        var queue = new MainThreadQueue();
        var store = new DesktopStore(StoreRig.Catalog(), rig.Folder, key, queue, new DesktopStoreConfig());
        var paid = 0;
        // The store signs with the real key, but the receipt check gets none. This module works on
        // the rig's folder and so meets the purchase deferred above.
        var module = new IapKytoModule(new IapConfig(), new MemoryDataService(), new ReceiptMock(null), store, queue, () => { });
        module.SetReceiveProductCallback(StoreRig.PACK, _ => paid++);
        module.ConnectInit(null);
        for (int i = 0; i < SETTLE; i++) queue.Drain();
        Assert.Equal(0, paid);
        Assert.Single(rig.Ledger.pending);

        // The rig's own module has the key again, and the same pending purchase now passes the
        // check and pays.
        rig.Restart();
        rig.Frames(SETTLE);
        Assert.Equal(StoreRig.PACK_GOLD, rig.Gold);
    }

    [Fact]
    public void A_store_that_answers_on_its_own_thread_reaches_the_delivery_on_the_main_thread_at_a_drain()
    {
        var queue = new MainThreadQueue();
        var store = new ThreadedStore();
        var module = new IapKytoModule(new IapConfig(), new MemoryDataService(), new ReceiptMock(ThreadedStore.Key), store, queue, () => { });
        int mainThread = Environment.CurrentManagedThreadId;
        var deliveredOn = new List<int>();
        module.SetReceiveProductCallback(StoreRig.PACK, _ => deliveredOn.Add(Environment.CurrentManagedThreadId));
        module.ConnectInit(null);
        store.Answered.Wait(TimeSpan.FromSeconds(30));
        queue.Drain();

        module.PurchaseProduct(StoreRig.PACK);
        store.Answered.Reset();
        store.Answered.Wait(TimeSpan.FromSeconds(30));
        // The answer came on a worker thread, yet nothing is delivered before the main thread
        // drains the queue.
        Assert.Empty(deliveredOn);
        queue.Drain();
        queue.Drain();

        Assert.Equal([mainThread], deliveredOn);
    }

    [Theory]
    [InlineData(false, StoreRig.PACK, false)]
    [InlineData(true, StoreRig.PACK, true)]
    public void The_static_test_product_is_refused_outside_development_and_otherwise_pays_the_asked_pack(bool isDevelopment, string reported, bool isPaid)
    {
        using var rig = new StoreRig(DesktopStoreConfig.BUY);
        // Set after the module was built with this Config, and still in force for the next
        // purchase.
        rig.Config.isAndroidStaticTest = true;
        rig.Frames(2);
        AppServices.IsDevelopment = isDevelopment;
        try
        {
            rig.Module.PurchaseProduct(StoreRig.PACK);
            rig.Frames(SETTLE);
        }
        finally
        {
            // The flag is static and would otherwise carry over into other tests, even after a
            // failed one.
            AppServices.IsDevelopment = false;
        }

        // The report names the pack that was asked for, not the static test product, whether it
        // was refused or paid.
        Assert.Equal([(reported, isPaid, false)], rig.Results);
        Assert.Equal(isPaid ? StoreRig.PACK_GOLD : 0, rig.Gold);
    }

    [Fact]
    public void A_one_time_product_owned_already_is_not_sold_again_and_a_restore_reports_it_once()
    {
        // Two BUY answers are scripted, so a second sale would not fail for want of an answer; the
        // delivery count of 1 shows that ownership stopped it.
        using var rig = new StoreRig(DesktopStoreConfig.BUY, DesktopStoreConfig.BUY);
        var delivered = 0;
        rig.Module.SetReceiveProductCallback(StoreRig.ONCE, _ => delivered++);
        rig.Buy(StoreRig.ONCE, SETTLE);
        rig.Module.PurchaseProduct(StoreRig.ONCE);
        rig.Frames(SETTLE);
        Assert.Equal(1, delivered);

        rig.Start([]);
        rig.Frames(SETTLE);
        bool? restored = null;
        rig.Module.RestorePurchase(answer => restored = answer);
        // No frame runs in between, so the callback must answer within the call: a value still
        // null would fail this check too.
        Assert.False(restored);
        Assert.Single(rig.Ledger.owned);
    }

    /// <summary>A store that answers from a worker thread of its own, as a phone's billing library does.</summary>
    private sealed class ThreadedStore : IStoreBilling
    {
        /// <summary>
        /// Also given to the test's ReceiptMock, so that receipts signed here pass its check.
        /// </summary>
        public static readonly byte[] Key = new byte[32];
        public readonly ManualResetEventSlim Answered = new();
        private IStoreListener? m_Listener;

        public IReadOnlyList<StoreProduct> Products { get; } = StoreRig.Catalog().listProduct.Select(row => new StoreProduct(row)).ToList();

        public StoreProduct? WithId(string productID) => Products.FirstOrDefault(product => product.id == productID);

        public void Initialize(IStoreListener listener)
        {
            // Kept before the worker starts, as InitiatePurchase relies on it; Initialize
            // therefore has to come first.
            m_Listener = listener;
            OnWorker(() => listener.OnInitialized(this));
        }

        public void InitiatePurchase(string productID) =>
            OnWorker(() => m_Listener!.ProcessPurchase(new StorePurchase(productID, "t1", StoreReceipt.Sign(Key, productID, "t1"))));

        public void ConfirmPendingPurchase(StorePurchase purchase)
        {
        }

        /// <summary>
        /// Sets Answered after the listener's call has returned, so whatever that call queued is
        /// there before the signal.
        /// </summary>
        private void OnWorker(Action answer)
        {
            var thread = new Thread(() =>
            {
                answer();
                Answered.Set();
            });
            thread.Start();
        }
    }
}
