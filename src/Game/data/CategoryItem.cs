namespace StyleDuel.Game.Data;

/// <summary>An item type the rank-up screen lists as unlocked: its name and its icon.</summary>
public class CategoryItem
{
    public string categoryItemName = "";
    public Sprite? spriteItem;
}
