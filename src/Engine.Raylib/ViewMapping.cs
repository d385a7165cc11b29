using System.Numerics;

namespace StyleDuel.Engine.Raylib;

/// <summary>
/// Where the draw list's y-up view lands in the window: the letterboxed viewport in raylib's screen units
/// (y down) and the scale from view pixels to screen units.
/// </summary>
internal readonly record struct ViewMapping(float X, float Y, float Width, float Height, float ViewWidth, float ViewHeight)
{
    public float Scale => ViewWidth > 0f ? Width / ViewWidth : 1f;

    public Vector2 ToScreen(Vector2 view) => new(X + view.X * Scale, Y + (ViewHeight - view.Y) * Scale);

    /// <summary>A y-up view rectangle as a whole-unit scissor box (left, top, width, height) inside the viewport.</summary>
    public (int X, int Y, int Width, int Height) ToScissor(Rect view)
    {
        float s = Scale;
        float left = MathF.Max(X, X + view.XMin * s);
        float right = MathF.Min(X + Width, X + view.XMax * s);
        float top = MathF.Max(Y, Y + (ViewHeight - view.YMax) * s);
        float bottom = MathF.Min(Y + Height, Y + (ViewHeight - view.YMin) * s);
        int x = (int)MathF.Floor(left);
        int y = (int)MathF.Floor(top);
        return (x, y, Math.Max(0, (int)MathF.Ceiling(right) - x), Math.Max(0, (int)MathF.Ceiling(bottom) - y));
    }
}
