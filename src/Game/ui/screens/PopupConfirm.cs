using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>A confirmation popup with a title, a text and an OK button that runs what the caller asked for.</summary>
public class PopupConfirm : BasePopup
{
    public Button? btnOk;
    public TextLabel? txtTile;
    public TextLabel? txtContent;

    /// <summary>Run by OK; set by the caller before showing, and cleared once run or closed.</summary>
    public Action? onConfirm;

    protected override void OnWake()
    {
        base.OnWake();
        SetEvent(btnOk, OnOkClick);
    }

    public void Show(string title, string content)
    {
        if (txtTile is not null) txtTile.Text = title;
        if (txtContent is not null) txtContent.Text = content;
        Show();
    }

    /// <summary>
    /// Runs the caller's action once: it is cleared before it runs, so a later showing whose caller set nothing
    /// cannot repeat a quit or another caller's step.
    /// </summary>
    public void OnOkClick()
    {
        var action = onConfirm;
        onConfirm = null;
        action?.Invoke();
        Hide();
    }

    /// <summary>Closing without OK drops the caller's action as well.</summary>
    public override void Hide()
    {
        onConfirm = null;
        base.Hide();
    }
}
