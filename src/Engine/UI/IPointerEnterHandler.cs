namespace StyleDuel.Engine.UI;

/// <summary>Told when a pointer comes over the object or one of its children.</summary>
public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEvent pointer);
}
