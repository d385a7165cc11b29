namespace StyleDuel.Engine.UI;

/// <summary>Told when a pointer pressed on the object is released, wherever that happens.</summary>
public interface IPointerUpHandler
{
    void OnPointerUp(PointerEvent pointer);
}
