using StyleDuel.Game.UI.Framework;

namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The items a rank-up unlocks.
/// Every layout holds it, so the router and the game flow always find it; until its feature fills it
/// in, it is an empty screen with a title and a way back.
/// </summary>
public class ScreenRankUpItem : ScreenUI
{
}
