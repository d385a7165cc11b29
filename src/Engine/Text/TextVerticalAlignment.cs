namespace StyleDuel.Engine;

/// <summary>Where the block of lines sits up and down the text box.</summary>
public enum TextVerticalAlignment
{
    Top,
    Middle,
    Bottom,
}
