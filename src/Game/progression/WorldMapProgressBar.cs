using StyleDuel.Game.Core.Registry;

namespace StyleDuel.Game.Progression;

/// <summary>
/// The world-map bar of the main menu. It is placed so the menu's focus chain can reach it; the cities, the
/// progress and the city rewards are drawn in by the progression work.
/// </summary>
public class WorldMapProgressBar : _BaseBehaviour
{
    /// <summary>Shows the progress to the next city, paying a newly reached one.</summary>
    public void ShowRankCity()
    {
    }

    /// <summary>Puts the progress bar back after a reward popup closed.</summary>
    public void ShowResetBarProgress()
    {
    }
}
