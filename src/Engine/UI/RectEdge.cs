namespace StyleDuel.Engine.UI;

/// <summary>One side of a rectangle.</summary>
public enum RectEdge
{
    Left,
    Right,
    Top,
    Bottom,
}
