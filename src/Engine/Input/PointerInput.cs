using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// One change of the primary pointer within a frame: a move, a press or a release, where it happened (screen
/// pixels, y from the bottom), and whether the pointer is held once the change is done.
/// </summary>
public readonly record struct PointerInput(PointerInputKind Kind, Vector2 Position, bool IsHeld);
