using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Framework;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The screens and popups of a layout whose content is not built yet: each is placed with its title and a way
/// back, so every look-up finds it and a player who reaches one is never stuck. A screen leaves this table for a
/// layout file of its own when it is built.
/// </summary>
public static class UnbuiltScreens
{
    public const string COMING_SOON = "Coming soon";

    /// <summary>The match flow's full screens: each hides every other screen when it shows.</summary>
    public static void BuildFlowScreens(Transform parent, UIArt art, UIStyle style, UIGroup group)
    {
        Full<ScreenLevelWinMysteryGift>(parent, art, style, "You Win!");
        Full<ScreenLevelLoseMysteryGift>(parent, art, style, "So Close!");
    }

    private static T Full<T>(Transform parent, UIArt art, UIStyle style, string title, string? name = null) where T : ScreenUI, new()
    {
        var screen = ScreenLayout.Build<T>(parent, name ?? typeof(T).Name, isHideAllOtherScreen: true);
        ScreenLayout.Backdrop(screen.Transform, art, style, 0.25f);
        ScreenLayout.Title(screen.Transform, style, title, 180f, 110f);
        var card = UIKit.Panel("Card", screen.Transform, art, "Panels/panel", UIPalette.WarmWhite);
        UIKit.PlaceCentre(UIKit.RectOf(card), 0f, 0f, 820f, 460f);
        Soon(card.Transform, art);
        var back = UIKit.Button("BtnBack", screen.Transform, art, ButtonColour.Secondary, "Back");
        UIKit.PlaceBottom(UIKit.RectOf(back), 0f, 160f, 440f, 150f);
        Mark(screen, back);
        return screen;
    }

    private static void Soon(Transform parent, UIArt art)
    {
        var star = UIKit.Icon("Star", parent, art, "Icons/star", 140f, UIPalette.Gold);
        UIKit.PlaceCentre(UIKit.RectOf(star), 0f, 90f, 140f, 140f);
        var label = UIKit.Label("ComingSoon", parent, COMING_SOON, 64f, UIPalette.Plum);
        UIKit.PlaceCentre(UIKit.RectOf(label), 0f, -40f, 800f, 100f);
    }

    private static void Mark(ScreenUI screen, Button? back)
    {
        var mark = screen.SceneObject.AddComponent<UnbuiltScreen>();
        mark.screen = screen;
        mark.btnBack = back;
    }
}
