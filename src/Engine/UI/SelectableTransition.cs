namespace StyleDuel.Engine.UI;

/// <summary>How a button or toggle shows that it is pressed or switched off.</summary>
public enum SelectableTransition
{
    None,

    /// <summary>The target graphic is tinted by the state's colour.</summary>
    ColorTint,

    /// <summary>The object shrinks a little while pressed.</summary>
    Scale,
}
