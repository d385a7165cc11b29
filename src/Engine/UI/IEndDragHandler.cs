namespace StyleDuel.Engine.UI;

/// <summary>Told when a drag that began on the object is released.</summary>
public interface IEndDragHandler
{
    void OnEndDrag(PointerEvent pointer);
}
