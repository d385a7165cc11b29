using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The win screen: the shared result pieces with the gold banner, the cup in its star burst and the key won.</summary>
public static class ScreenLevelWinLayout
{
    public static T Build<T>(Transform parent, UIArt art, UIStyle style) where T : ScreenLevelWin, new()
    {
        var screen = ResultLayout.Build<T>(parent, art, style, "You Win!", "Result/banner-win", out var reveal);
        screen.starPanel = reveal.SceneObject;
        screen.stareff = UIKit.Icon("StarEff", reveal, art, "Result/star-burst", 820f, UIPalette.Clear);
        UIKit.PlaceCentre(UIKit.RectOf(screen.stareff), 0f, 960f - ResultLayout.MIDDLE, 820f, 820f);
        screen.stareff.Transform.SetAsFirstSibling();
        screen.cup = UIKit.Icon("Cup", reveal, art, "Result/cup", 400f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(screen.cup), 0f, 960f - ResultLayout.MIDDLE, 400f, 400f);
        (screen.keyObj, var key, screen.keyAddText) = ResultLayout.RewardRow(reveal, art, "KeyObj", "Chest/key", ResultLayout.KEY_X);
        screen.keyIcon = key.Transform;
        return screen;
    }
}
