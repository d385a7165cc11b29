using System.Globalization;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Services.Analytics.TrackingEvent;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>
/// The game's side of purchases: reports each bought product to analytics, and at start has the coin packs
/// register their deliveries, so a purchase the store delivers before the shop is ever opened pays its gold.
/// </summary>
public sealed class InAppPurchaseController : _BaseBehaviour, IController, IEventListener, IEventAwake, IEventStart
{
    public void LocateController() => Controllers.Add(this);

    public bool IsActive() => SceneObject.ActiveSelf;

    public void OnEventRaise(string gameEvent, EventParam param)
    {
        if (gameEvent == EventList.NONE) Log.Message("event none");
    }

    public void BehaviourAwake()
    {
        Services?.IAP?.SetPurchaseCallback(PurchaseProductResult);
        Pool.Get<ScreenShopTest>()?.SetCallbackIAP();
    }

    public void BehaviourStart() => Pool.Get<ScreenShopIAP>()?.ShowPackCoins();

    public void PurchaseProductResult(string productId, bool isSuccess, bool isRestore)
    {
        Log.Warning(string.Format(CultureInfo.InvariantCulture, "PurchaseProductResult {0} , {1} , {2}", productId, isSuccess, isRestore));
        if (isSuccess) Services?.PushEvent(new IAPPackNameID { pack_id = productId });
    }
}
