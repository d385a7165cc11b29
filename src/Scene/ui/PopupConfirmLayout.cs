using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The confirmation popup: the caller's title in the ribbon, its question, and OK.</summary>
public static class PopupConfirmLayout
{
    public static PopupConfirm Build(Transform parent, UIArt art)
    {
        var popup = PopupLayout.Build<PopupConfirm>(parent, art, "Confirm", 860f, 760f, out var title);
        // The caller writes the title as plain text, so the ribbon's caption is bold by its style, not by tags.
        title.FontStyle = FontLibrary.Bold;
        title.Text = "Confirm";
        popup.txtTile = title;
        var body = PopupLayout.Body(popup);
        popup.txtContent = PopupLayout.Message(body, "", 20f, 260f);
        popup.btnOk = PopupLayout.Action(body, art, "BtnOk", ButtonColour.Primary, "OK", 20f);
        return popup;
    }
}
