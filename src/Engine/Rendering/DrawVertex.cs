using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// One vertex of a quad or fan: a position in draw-list space and a texture coordinate, where (0, 0) is the
/// bottom-left and (1, 1) the top-right of the picture.
/// </summary>
public record struct DrawVertex(Vector2 Position, Vector2 Uv);
