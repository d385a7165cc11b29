namespace StyleDuel.Game.Play.Flow;

/// <summary>
/// The screens the game flow shows, as the UI group offers them. The level hub keeps the screen of the
/// moment; the UI layer hands its group over when it is located and again after each A/B application.
/// </summary>
public interface IGameScreens
{
    Component? ScreenMainMenu { get; }
    Component? ScreenMatching { get; }
    Component? ScreenInGame { get; }
    Component? ScreenShowScore { get; }
    Component? ScreenWin { get; }
    Component? ScreenLose { get; }
    Component? ScreenWinMystery { get; }
    Component? ScreenLoseMystery { get; }
    Component? ScreenOpenChest { get; }

    /// <summary>The main menu hides its main panel behind its loading view while the first match starts by itself.</summary>
    void ShowSkipStartLoading(bool isLoading);

    /// <summary>The matching screen draws the theme and writes it into the level hub.</summary>
    void RandomThemeID();
}
