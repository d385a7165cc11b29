namespace StyleDuel.Game.UI.Screens;

/// <summary>A cell of the rank-up popup's list: the icon of an item category the new rank unlocks.</summary>
public class RankupCategoryItem : RankupItem
{
}
