/*
 * Assembles the loading screen back to front, since later siblings draw over earlier ones:
 * backdrop with its veil, then title, then bar. Only the progress image is kept on the screen
 * component.
 */
using System.Numerics;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>A loading screen over the layout's picture, with a progress bar it can show.</summary>
public static class ScreenLoadingLayout
{
    public static ScreenLoading Build(Transform parent, UIArt art, UIStyle style)
    {
        var screen = ScreenLayout.Build<ScreenLoading>(parent, nameof(ScreenLoading), isHideAllOtherScreen: true);
        ScreenLayout.Backdrop(screen.Transform, art, style, 0.35f);
        ScreenLayout.Title(screen.Transform, style, "Loading…", 820f, 110f);
        var bar = UIKit.PlaceBottom(UIKit.Node("ProgressBar", screen.Transform), 0f, 600f, 760f, 60f);
        var track = UIKit.Panel("Track", bar, art, "Panels/progress-track", UIPalette.Plum with { A = 0.6f });
        UIKit.Stretch(UIKit.RectOf(track));
        screen.progress = UIKit.Panel("Progress", bar, art, "Panels/progress-fill", UIPalette.Pink);
        // The fill is inset by 6 on each side, so the 760 by 60 track shows as a rim around a 748
        // by 48 fill.
        UIKit.Stretch(UIKit.RectOf(screen.progress), 6f).SizeDelta = new Vector2(-12f, -12f);
        return screen;
    }
}
