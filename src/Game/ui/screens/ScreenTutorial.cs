using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>A tutorial screen with a dark backdrop; it has no behaviour of its own.</summary>
public sealed class ScreenTutorial : ScreenUI
{
    public SceneObject? darkBG;
}
