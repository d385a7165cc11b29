using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>The lose screen of the mystery gift: the plain lose screen with the multiplier dial between its banner and its reward.</summary>
public static class ScreenLevelLoseMysteryGiftLayout
{
    public static ScreenLevelLoseMysteryGift Build(Transform parent, UIArt art, UIStyle style)
    {
        var screen = ScreenLevelLoseLayout.Build<ScreenLevelLoseMysteryGift>(parent, art, style);
        MultiplierDialLayout.Build(screen.mainPanel!.Transform, screen.multiplier, art);
        return screen;
    }
}
