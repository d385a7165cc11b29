using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The shop without purchases: the day's two sale items and the free gold.
/// Every layout holds it, so the router and the game flow always find it; until its feature fills it
/// in, it is an empty screen with a title and a way back.
/// </summary>
public class ScreenShopNoIAP : ScreenUI
{
    /// <summary>Draws a new pair of sale items when the sale ran out.</summary>
    public void InitCheckSaleOff()
    {
    }
}
