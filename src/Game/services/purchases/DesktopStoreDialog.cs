/*
 * Shows one product's title and price and passes the player's Buy or Cancel to the caller of
 * Present, at most once per call.
 */
using StyleDuel.Engine.UI;

namespace StyleDuel.Game.Services.Purchases;

/// <summary>The local store's purchase confirmation: what is bought, for how much, and Buy or Cancel.</summary>
public sealed class DesktopStoreDialog : Behaviour, IStoreDialogView
{
    public SceneObject? form;
    public TextLabel? textTitle;
    public TextLabel? textPrice;
    public Button? btnBuy;
    public Button? btnCancel;

    public void Present(StoreCatalogProduct product, Action<bool> onAnswer)
    {
        var pending = onAnswer;
        void Answer(bool isBuy)
        {
            if (pending is null) return;
            var done = pending;
            // Cleared before the callback runs, so a second click finds null and returns. The form
            // is also hidden first, so a callback that presents another product leaves it showing.
            pending = null;
            form?.SetActive(false);
            done(isBuy);
        }
        if (textTitle is not null) textTitle.Text = product.title;
        if (textPrice is not null) textPrice.Text = product.price;
        btnBuy?.OnClick.SetListener(() => Answer(true));
        btnCancel?.OnClick.SetListener(() => Answer(false));
        form?.SetActive(true);
    }
}
