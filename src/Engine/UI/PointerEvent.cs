using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// What one pointer is doing, handed to the handlers of the objects it touches. Positions are in view pixels,
/// y from the bottom. One instance per pointer is reused every frame, so handlers copy what they keep.
/// </summary>
public sealed class PointerEvent
{
    public Vector2 Position { get; internal set; }

    /// <summary>How far the pointer moved since the last frame.</summary>
    public Vector2 Delta { get; internal set; }

    /// <summary>Where the current press began.</summary>
    public Vector2 PressPosition { get; internal set; }

    public bool IsPressed { get; internal set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The object that took the press (the first with a press or click handler), if any.</summary>
    public SceneObject? PressTarget { get; internal set; }

    /// <summary>The topmost raycast target under the pointer, if any.</summary>
    public SceneObject? Hovered { get; internal set; }

    /// <summary>The canvas camera of the target hit, for converting the position into its plane (null for overlays).</summary>
    public Canvas? Canvas { get; internal set; }
}
