using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The matching screen, where the opponent and the theme are drawn before a match.
/// Every layout holds it, so the router and the game flow always find it; until its feature fills it
/// in, it is an empty screen with a title and a way back.
/// </summary>
public class ScreenMatching : ScreenUI
{
    /// <summary>Shows the player's name on the player's card.</summary>
    public void UpdatePlayerName()
    {
    }

    /// <summary>Draws the match's theme and writes it into the level hub.</summary>
    public void RandomThemeID()
    {
    }
}
