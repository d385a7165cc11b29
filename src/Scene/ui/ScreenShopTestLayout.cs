/*
 * Builds the shop test screen in one call: the shared screen base, a backdrop, a title and one
 * button, whose reference is kept on the returned component.
 */
using StyleDuel.Engine.UI;
using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The shop's test screen: its title and the button that buys the store's test product.</summary>
public static class ScreenShopTestLayout
{
    public static ScreenShopTest Build(Transform parent, UIArt art, UIStyle style)
    {
        var screen = ScreenLayout.Build<ScreenShopTest>(parent, nameof(ScreenShopTest), isHideAllOtherScreen: true);
        ScreenLayout.Backdrop(screen.Transform, art, style, 0.25f);
        ScreenLayout.Title(screen.Transform, style, "Shop Test", 180f, 110f);
        screen.btnTestPurchase = UIKit.Button("BtnTestPurchase", screen.Transform, art, ButtonColour.Primary, "Buy Test Product");
        // Zero offsets put the button's middle on the screen's middle, whatever the screen's
        // height.
        UIKit.PlaceCentre(UIKit.RectOf(screen.btnTestPurchase), 0f, 0f, 640f, 170f);
        return screen;
    }
}
