namespace StyleDuel.Engine.UI;

/// <summary>Told when a pointer pressed on the object starts moving past the drag threshold.</summary>
public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEvent pointer);
}
