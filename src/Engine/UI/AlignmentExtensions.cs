namespace StyleDuel.Engine.UI;

public static class AlignmentExtensions
{
    /// <summary>0 for left, 0.5 for centre, 1 for right.</summary>
    public static float Horizontal(this Alignment alignment) => (int)alignment % 3 * 0.5f;

    /// <summary>0 for upper, 0.5 for middle, 1 for lower: measured from the top, as layouts run downwards.</summary>
    public static float FromTop(this Alignment alignment) => (int)alignment / 3 * 0.5f;

    /// <summary>The fraction along an axis in the order a layout walks it: left to right, top to bottom.</summary>
    public static float Along(this Alignment alignment, Axis axis) =>
        axis == Axis.Horizontal ? alignment.Horizontal() : alignment.FromTop();
}
