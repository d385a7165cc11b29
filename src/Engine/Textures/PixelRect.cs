namespace StyleDuel.Engine;

/// <summary>A rectangle in whole pixels, its origin at the bottom left (y counts up, as everywhere in the engine).</summary>
public readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;
    public int Top => Y + Height;

    public bool Contains(int x, int y) => x >= X && x < Right && y >= Y && y < Top;
}
