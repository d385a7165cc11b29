using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Progression;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// An item reward of the world map: the item's icon, and OK that unlocks it for good, or pays its price when the
/// player owns it already.
/// </summary>
public class ScreenItemReward : ScreenUI
{
    public const string NO_ITEM = "No item found";

    public Button? btnOK;
    public Image? itemIcon;

    /// <summary>The item this showing gives; none when the model does not know the id.</summary>
    public string? ItemID { get; private set; }

    public void Show(string itemID)
    {
        Show();
        var item = GamePlay.human?.DictAllItem.GetValueOrDefault(itemID);
        if (item is null)
        {
            Log.Warning(NO_ITEM + ": " + itemID);
            ItemID = null;
            // OK still closes the screen, and no earlier showing's reward can be paid through it.
            SetEvent(btnOK, Hide);
            return;
        }
        ItemID = itemID;
        item.RequestMenuIcon().Then(icon =>
        {
            if (itemIcon is not null && ItemID == itemID) itemIcon.Sprite = icon;
        });
        SetEvent(btnOK, () => OnOkClick(itemID, item.DataItem.price));
    }

    private void OnOkClick(string itemID, int price)
    {
        if (IsHide) return;
        var player = PlayerData;
        if (player.IsUnlockItemForever(itemID))
        {
            CoinReward.Pay(price);
        }
        else
        {
            player.UnlockItemForever(itemID);
            EventController.RaiseEvent(EventList.SAVE_DATA);
        }
        Hide();
    }
}
