namespace StyleDuel.Engine;

/// <summary>What happens to text that does not fit the box.</summary>
public enum TextOverflow
{
    /// <summary>Lines run on past the box's edges.</summary>
    Overflow,

    /// <summary>Lines below the box's bottom are dropped (the first line always stays).</summary>
    Truncate,

    /// <summary>As truncate, and the last line shown (or a too-long unwrapped line) ends with "…".</summary>
    Ellipsis,
}
