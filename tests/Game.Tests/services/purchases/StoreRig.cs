using StyleDuel.Engine;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Game.Tests.services.purchases;

/// <summary>
/// The purchase module over the store on this machine in a folder of its own, one start of the game at a time:
/// frames drain the main-thread queue and, at their end, save the secure store when a save was asked for, as the
/// data controller does. A coin pack's delivery adds its gold to a wallet kept in that store. <see cref="Restart"/>
/// starts again from what was saved, as after the game was killed.
/// </summary>
internal sealed class StoreRig : IDisposable
{
    public const string PACK = "coins.small";
    public const string ONCE = "starter";
    public const int PACK_GOLD = 500;
    public const string WALLET = "wallet";

    public readonly string Folder = Path.Combine(Path.GetTempPath(), "styleduel-store-" + Guid.NewGuid().ToString("N"));
    public readonly List<(string Id, bool IsSuccess, bool IsRestore)> Results = new();
    public readonly List<(string Id, bool IsValid)> Verified = new();
    public MainThreadQueue Queue = new();
    public MemoryDataService Live = new();
    public IapKytoModule Module = null!;
    public IapConfig Config = new();
    private MemoryDataService m_Saved = new();
    private bool m_IsSaveAsked;

    public StoreRig(params string[] answers)
    {
        Directory.CreateDirectory(Folder);
        Start(answers);
    }

    public static StoreCatalog Catalog() => new()
    {
        listProduct =
        [
            new StoreCatalogProduct { productID = PACK, type = IapType.Consume, title = "Coins", price = "$0.99", amount = 0.99f, currency = "USD" },
            new StoreCatalogProduct { productID = ONCE, type = IapType.NonConsume, title = "Starter", price = "$1.99", amount = 1.99f, currency = "USD" },
            new StoreCatalogProduct { productID = IapKytoModule.STATIC_TEST, type = IapType.Consume, title = "Test", price = "$0.99", amount = 0.99f, currency = "USD" },
        ],
    };

    public int Gold => Live.GetInt(WALLET, 0);

    public int SavedGold => m_Saved.GetInt(WALLET, 0);

    public DesktopStoreLedger Ledger => DesktopStoreLedger.Load(Folder);

    /// <summary>A start of the game: a fresh module and store over the saved secure store; the pack's delivery registered when asked.</summary>
    public void Start(string[] answers, bool isRegistered = true, byte[]? key = null)
    {
        Queue = new MainThreadQueue();
        Live = Copy(m_Saved);
        m_IsSaveAsked = false;
        key ??= StoreReceiptKey.LoadOrCreate(Folder);
        var store = new DesktopStore(Catalog(), Folder, key, Queue, new DesktopStoreConfig { answers = answers.ToList() });
        Module = new IapKytoModule(Config, Live, new ReceiptMock(key), store, Queue, () => m_IsSaveAsked = true);
        Module.SetPurchaseCallback((id, isSuccess, isRestore) => Results.Add((id, isSuccess, isRestore)));
        Module.SetPurchaseVerifyCallback((id, isValid) => Verified.Add((id, isValid)));
        if (isRegistered) RegisterPack();
        Module.ConnectInit(null);
    }

    public void RegisterPack() => Module.SetReceiveProductCallback(PACK, _ => Live.SetInt(WALLET, Gold + PACK_GOLD));

    /// <summary>Starts again from the last save, as after a kill.</summary>
    public void Restart(params string[] answers) => Start(answers);

    public void Frame()
    {
        Queue.Drain();
        if (!m_IsSaveAsked) return;
        m_IsSaveAsked = false;
        m_Saved = Copy(Live);
    }

    /// <summary>Lets the store connect, asks for <paramref name="productID"/>, and runs <paramref name="frames"/> frames.</summary>
    public void Buy(string productID, int frames)
    {
        Frames(2);
        Module.PurchaseProduct(productID);
        Frames(frames);
    }

    public void Frames(int count)
    {
        for (int i = 0; i < count; i++) Frame();
    }

    public void Dispose() => Directory.Delete(Folder, recursive: true);

    private static MemoryDataService Copy(MemoryDataService from)
    {
        var copy = new MemoryDataService();
        foreach (var (key, value) in from.Entries) copy.Entries[key] = value;
        return copy;
    }
}
