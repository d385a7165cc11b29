namespace StyleDuel.Engine.UI;

/// <summary>What the canvas walk does with a component, known from its type, so the walk reads one value per component.</summary>
internal enum CanvasWalkRole : byte
{
    None,
    Canvas,
    CanvasGroup,
    CanvasRaycaster,
    RectMask,
    LayoutGroup,
    Graphic,
}
