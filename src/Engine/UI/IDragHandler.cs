namespace StyleDuel.Engine.UI;

/// <summary>Told every frame a drag that began on the object moves.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}
