namespace StyleDuel.Engine;

/// <summary>The fixed order of a frame's draw passes: world, then canvases, then the debug GUI on top.</summary>
public static class DrawPassOrder
{
    public const int World = 0;
    public const int Canvas = 1000;
    public const int ImmediateGui = 2000;
}
