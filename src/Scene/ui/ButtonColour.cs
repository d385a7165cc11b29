namespace StyleDuel.Scene.UI;

/// <summary>The button pictures of the kit: pink for the main action, blue for the others, green for adverts and free rewards.</summary>
public enum ButtonColour
{
    Primary,
    Secondary,
    Green,
}
