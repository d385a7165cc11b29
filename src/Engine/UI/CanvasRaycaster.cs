namespace StyleDuel.Engine.UI;

/// <summary>
/// Lets the pointer hit the raycast targets of its canvas (and of nested canvases without a raycaster of their
/// own). Disable it to make a whole canvas ignore the pointer while it stays visible.
/// </summary>
public sealed class CanvasRaycaster : Behaviour
{
    internal sealed override CanvasWalkRole WalkRole => CanvasWalkRole.CanvasRaycaster;

}
