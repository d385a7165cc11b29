using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>A picture cut out of the model canvas: the pixels and where they sit on the canvas.</summary>
public sealed record Rendered(SKBitmap Bitmap, SKRectI Rect) : IDisposable
{
    public void Dispose() => Bitmap.Dispose();
}
