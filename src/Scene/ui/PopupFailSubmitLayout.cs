using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>Said when a look cannot be submitted yet: what the look still needs. It closes with its close button.</summary>
public static class PopupFailSubmitLayout
{
    public static PopupFailSubmit Build(Transform parent, UIArt art)
    {
        var popup = PopupLayout.Build<PopupFailSubmit>(parent, art, "Not Yet!", 860f, 640f);
        var body = PopupLayout.Body(popup);
        PopupLayout.Message(body, "Put on at least one item, and finish any makeup you start, before you submit your look.", 20f, 340f);
        return popup;
    }
}
