namespace StyleDuel.Engine;

/// <summary>Where lines sit across the text box.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
