using StyleDuel.Game.UI.Screens;

namespace StyleDuel.Scene.UI;

/// <summary>
/// The win screen of the mystery gift: the plain win screen's pieces with the multiplier dial in the cup's place.
/// No reveal runs on it, so what it shows stands shown from the start: the banner, the star burst behind the dial,
/// the gold row and the top bar; no key is won, so the key row and slots stay hidden.
/// </summary>
public static class ScreenLevelWinMysteryGiftLayout
{
    public static ScreenLevelWinMysteryGift Build(Transform parent, UIArt art, UIStyle style)
    {
        var screen = ScreenLevelWinLayout.Build<ScreenLevelWinMysteryGift>(parent, art, style);
        screen.cup!.SceneObject.SetActive(false);
        screen.coinObj!.SetActive(true);
        screen.topPanel!.SetActive(true);
        foreach (var slot in screen.listKeys) slot.SceneObject.SetActive(false);
        MultiplierDialLayout.Build(screen.mainPanel!.Transform, screen.multiplier, art);
        return screen;
    }
}
