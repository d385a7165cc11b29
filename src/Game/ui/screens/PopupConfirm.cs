using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// A confirmation popup with a title, a text and an OK button.
/// Every layout holds it, so every look-up finds it; until its feature fills it in, it is an empty popup
/// with a title and a close button.
/// </summary>
public class PopupConfirm : BasePopup
{
    public Button? btnOk;
    public TextLabel? txtTile;
    public TextLabel? txtContent;

    /// <summary>Run by OK; set by the caller before showing.</summary>
    public Action? onConfirm;
}
