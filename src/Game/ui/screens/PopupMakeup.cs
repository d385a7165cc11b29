using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// A make-up offer that no flow of the game reaches.
/// Every layout holds it, so every look-up finds it; until its feature fills it in, it is an empty popup
/// with a title and a close button.
/// </summary>
public class PopupMakeup : BasePopup
{
    public Button? btnGoMakeup;
}
