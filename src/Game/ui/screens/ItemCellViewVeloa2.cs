namespace StyleDuel.Game.UI.Screens;

/// <summary>The row that both two-column lists build their rows from; it behaves as <see cref="ItemCellView2Columns"/>.</summary>
public class ItemCellViewVeloa2 : ItemCellView2Columns
{
}
