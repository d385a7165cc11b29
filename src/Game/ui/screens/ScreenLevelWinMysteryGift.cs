namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The win screen of the mystery-gift layout, with its multiplier needle.
/// Every layout holds it, so the router and the game flow always find it; until its feature fills it
/// in, it is an empty screen with a title and a way back.
/// </summary>
public class ScreenLevelWinMysteryGift : ScreenLevelWin
{
    /// <summary>Only the screen's own show until its multiplier is built: nothing of the plain result screen's reveal runs.</summary>
    public override void Show() => ShowMystery();
}
