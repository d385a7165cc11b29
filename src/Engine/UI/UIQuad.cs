using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// Four corners with texture coordinates, counter-clockwise from bottom-left (bottom-left, bottom-right,
/// top-right, top-left), the order the draw list takes. A triangle is a quad whose last two corners coincide.
/// </summary>
public struct UIQuad
{
    public Vector2 P0, P1, P2, P3;
    public Vector2 Uv0, Uv1, Uv2, Uv3;

    public static UIQuad FromRect(Rect rect, Rect uv) => new()
    {
        P0 = new Vector2(rect.X, rect.Y), P1 = new Vector2(rect.XMax, rect.Y),
        P2 = new Vector2(rect.XMax, rect.YMax), P3 = new Vector2(rect.X, rect.YMax),
        Uv0 = new Vector2(uv.X, uv.Y), Uv1 = new Vector2(uv.XMax, uv.Y),
        Uv2 = new Vector2(uv.XMax, uv.YMax), Uv3 = new Vector2(uv.X, uv.YMax),
    };

    public static UIQuad Triangle(Vector2 a, Vector2 b, Vector2 c, Vector2 uvA, Vector2 uvB, Vector2 uvC) => new()
    {
        P0 = a, P1 = b, P2 = c, P3 = c,
        Uv0 = uvA, Uv1 = uvB, Uv2 = uvC, Uv3 = uvC,
    };
}
