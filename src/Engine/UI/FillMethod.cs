namespace StyleDuel.Engine.UI;

/// <summary>How a filled image grows with its fill amount.</summary>
public enum FillMethod
{
    /// <summary>A bar from the left (or from the right).</summary>
    Horizontal,

    /// <summary>A bar from the bottom (or from the top).</summary>
    Vertical,

    /// <summary>A pie from the top centre, clockwise (or counter-clockwise).</summary>
    Radial360,
}
