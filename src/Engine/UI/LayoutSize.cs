namespace StyleDuel.Engine.UI;

/// <summary>What an element asks of a layout along one axis: its least, its preferred and its share of spare room.</summary>
public readonly record struct LayoutSize(float Min, float Preferred, float Flexible)
{
    public static LayoutSize Fixed(float size) => new(size, size, 0);
}
