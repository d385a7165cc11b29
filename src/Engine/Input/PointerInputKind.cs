namespace StyleDuel.Engine;

/// <summary>What the primary pointer did in one <see cref="PointerInput"/>.</summary>
public enum PointerInputKind
{
    Move,
    Down,
    Up,
}
