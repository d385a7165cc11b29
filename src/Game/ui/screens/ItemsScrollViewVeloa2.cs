namespace StyleDuel.Game.UI.Screens;

/// <summary>The two-column list of the Veloa layout; it behaves as <see cref="ItemsScrollView2Columns"/>.</summary>
public class ItemsScrollViewVeloa2 : ItemsScrollView2Columns
{
}
