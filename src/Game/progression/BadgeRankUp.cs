using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Progression;

/// <summary>
/// The rank badge of the main menu. It is placed so the menu's focus chain can reach it; the title, the
/// progress bar and the rank-up animation are drawn in by the progression work.
/// </summary>
public class BadgeRankUp : _BaseBehaviour
{
    /// <summary>Shows the rank title and progress, playing the rank-up when the rank changed.</summary>
    public void ShowRankTitle()
    {
    }

    /// <summary>Puts the progress bar back after a rank-up popup closed.</summary>
    public void ShowResetBarProgress()
    {
    }
}
