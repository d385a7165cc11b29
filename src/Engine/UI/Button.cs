namespace StyleDuel.Engine.UI;

/// <summary>Calls its click listeners when the player taps it while it is interactable.</summary>
public sealed class Button : Selectable, IPointerClickHandler
{
    /// <summary>The click listeners; screens clear and replace them when they wire the button.</summary>
    public UIEvent OnClick { get; } = new();

    public void OnPointerClick(PointerEvent pointer)
    {
        if (IsInteractable) OnClick.Invoke();
    }
}
