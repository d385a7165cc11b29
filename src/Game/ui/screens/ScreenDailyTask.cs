using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The daily tasks and their rewards.
/// Every layout holds it, so the router and the game flow always find it; until its feature fills it
/// in, it is an empty screen with a title and a way back.
/// </summary>
public class ScreenDailyTask : ScreenUI
{
    public void UpdateGold()
    {
    }

    /// <summary>Starts a new day's tasks when the day changed.</summary>
    public void CheckNewDailyTaskDay()
    {
    }
}
