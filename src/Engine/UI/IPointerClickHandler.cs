namespace StyleDuel.Engine.UI;

/// <summary>Told when a pointer is pressed and released on the object without dragging away.</summary>
public interface IPointerClickHandler
{
    void OnPointerClick(PointerEvent pointer);
}
