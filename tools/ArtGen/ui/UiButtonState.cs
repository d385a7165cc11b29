namespace StyleDuel.ArtGen;

/// <summary>The three looks of a text button.</summary>
public enum UiButtonState
{
    Normal,
    Pressed,
    Disabled,
}
