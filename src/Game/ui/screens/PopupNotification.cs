using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// A notification popup that nothing shows yet.
/// Every layout holds it, so every look-up finds it; until its feature fills it in, it is an empty popup
/// with a title and a close button.
/// </summary>
public class PopupNotification : BasePopup
{
}
