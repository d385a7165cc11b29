using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Game.Services;

/// <summary>The hub's purchase module over the store on this machine, with the purchase funnel's analytics.</summary>
public sealed partial class ServicesController
{
    /// <summary>Scene setting: the local store's product catalogue.</summary>
    public StoreCatalog storeCatalog = new();

    /// <summary>Scene setting: the window's purchase dialog of the local store.</summary>
    public IStoreDialogView? storeDialogView;

    private IapKytoModule CreatePurchaseModule()
    {
        var key = StoreReceiptKey.LoadOrCreate(AppServices.DataFolder);
        var store = new DesktopStore(storeCatalog, AppServices.DataFolder, key, m_MainThread, DesktopStoreConfig.Load(AppServices.DataFolder))
        {
            DialogView = storeDialogView,
        };
        var module = new IapKytoModule(config.IapConfig, m_DataSecure!, new ReceiptMock(key), store, m_MainThread,
            () => EventController.RaiseEvent(EventList.SAVE_DATA));
        module.SetCallbackAnalytic(
            id => PushPackage("iap_debug_open", id),
            id => PushPackage("iap_debug_success_1", id),
            id => PushPackage("iap_debug_success_2", id),
            id => PushPackage("iap_debug_fail", id));
        module.SetPurchaseVerifyCallback((id, isValid) =>
            PushEvent(isValid ? "in_app_purchase_success_ww" : "in_app_purchase_fail_ww", 1, new Dictionary<string, object> { ["productID"] = id }));
        return module;
    }

    private void PushPackage(string name, string productId) => PushEvent(name, 1, new Dictionary<string, object> { ["package"] = productId });
}
