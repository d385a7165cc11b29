/*
 * Builds the tutorial screen as one shade stretched over it and kept in darkBG, passing false for
 * isHideAllOtherScreen where the score screen passes true.
 */
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>A tutorial screen: only its dark backdrop.</summary>
public static class ScreenTutorialLayout
{
    public static ScreenTutorial Build(Transform parent)
    {
        var screen = ScreenLayout.Build<ScreenTutorial>(parent, nameof(ScreenTutorial), isHideAllOtherScreen: false);
        var dark = UIKit.Fill("DarkBG", screen.Transform, UIPalette.Shade);
        UIKit.Stretch(UIKit.RectOf(dark));
        screen.darkBG = dark.SceneObject;
        return screen;
    }
}
