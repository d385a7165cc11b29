using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The lose screen: the shared result pieces with the violet banner and the keys held; the Veloa layout adds a cup.</summary>
public static class ScreenLevelLoseLayout
{
    public static T Build<T>(Transform parent, UIArt art, UIStyle style) where T : ScreenLevelLose, new()
    {
        var screen = ResultLayout.Build<T>(parent, art, style, "So Close!", "Result/banner-lose", out var reveal);
        screen.losePanel = reveal.SceneObject;
        if (style == UIStyle.Veloa)
        {
            screen.veloaCupLose = UIKit.Icon("VeloaCupLose", reveal, art, "Result/cup", 360f, UIPalette.Gold);
            screen.veloaCupLose.Color = UIPalette.Lilac;
            UIKit.PlaceCentre(UIKit.RectOf(screen.veloaCupLose), 0f, 960f - ResultLayout.MIDDLE, 360f, 360f);
        }
        return screen;
    }
}
