using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// A gold reward of the world map.
/// Every layout holds it, so the router and the game flow always find it; until its feature fills it
/// in, it is an empty screen with a title and a way back.
/// </summary>
public class ScreenGoldReward : ScreenUI
{
}
