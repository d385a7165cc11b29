using StyleDuel.Game.Services.Purchases;

namespace StyleDuel.Game.UI.Screens;

/// <summary>A coin pack sold once only: once bought it shows its disabled look and takes no more taps.</summary>
public class OneTimePackCoin : PackCoin
{
    /// <summary>The look of the pack once bought.</summary>
    public SceneObject? btnDisable;

    private bool IsBought => ProductID is { } id && PlayerData.CheckIAPOneTime(id);

    public override void Show(IAPData iapData)
    {
        base.Show(iapData);
        ShowBought(IsBought);
    }

    public override void OnClickBuy()
    {
        if (!IsBought) base.OnClickBuy();
    }

    /// <summary>Pays only the first delivery: a restore or a repeated delivery of a pack already bought pays nothing.</summary>
    public override void OnReceiveProduct(bool isRestore)
    {
        if (ProductID is not { } id || !PlayerData.BuyIAPOneTime(id)) return;
        base.OnReceiveProduct(false);
        ShowBought(true);
    }

    private void ShowBought(bool isBought)
    {
        btnDisable?.SetActive(isBought);
        buttonBuy?.SceneObject.SetActive(!isBought);
    }
}
