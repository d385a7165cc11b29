using StyleDuel.Game.UI.Screens;
using _OrvModules;

namespace StyleDuel.Game.Debug;

/// <summary>The console's shop command.</summary>
public sealed partial class CheatCodeController
{
    public const string NEW_SHOP_SALE_OFF = "New shop sale off";

    /// <summary>A new pair of sale items on both shops, the one without purchases and the one with them.</summary>
    private static void AddShopCheatCodes(CheatCode cheatCode) =>
        cheatCode.AddCheatCodeButton(NEW_SHOP_SALE_OFF, _ =>
        {
            UI.ScreenShopNoIAP.SetNewSaleOff();
            UI.ScreenShopIAP.SetNewSaleOff();
        });
}
