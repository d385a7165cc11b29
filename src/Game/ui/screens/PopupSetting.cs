using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The settings popup: rate the game, write to support, read the privacy page, quit a match.
/// Every layout holds it, so every look-up finds it; until its feature fills it in, it is an empty popup
/// with a title and a close button.
/// </summary>
public class PopupSetting : BasePopup
{
    public Button? btnEnjoyUs;
    public Button? btnFeedback;
    public Button? btnQuit;
    public Button? btnPrivacy;
}
