namespace StyleDuel.Engine.UI;

/// <summary>Draws a whole texture (or a part of it, by <see cref="UvRect"/>) over its rectangle.</summary>
public sealed class RawImage : Graphic
{
    public ITextureSource? Texture { get; set; }

    /// <summary>The part of the texture shown, in 0..1 texture coordinates, y up.</summary>
    public Rect UvRect { get; set; } = new(0, 0, 1, 1);

    public Material? Material { get; set; }

    protected internal override void DrawGeometry(CanvasDrawContext context) =>
        context.AddRect(RectTransform.Rect, TintedColor, Texture, UvRect, Material);
}
