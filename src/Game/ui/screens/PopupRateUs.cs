using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The rate-us popup, offered after a win.
/// Every layout holds it, so every look-up finds it; until its feature fills it in, it is an empty popup
/// with a title and a close button.
/// </summary>
public class PopupRateUs : BasePopup
{
    public Button? btnNoThank;
    public Button? btnLoveIt;

    /// <summary>A rate-us check is due at the main menu's next focus; set with every win display.</summary>
    public bool isCanCheckShow;
}
