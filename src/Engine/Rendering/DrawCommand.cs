namespace StyleDuel.Engine;

/// <summary>
/// One entry of a <see cref="DrawList"/>. Which fields matter depends on <see cref="Kind"/>; vertex and glyph
/// data live in the list's shared buffers and are addressed by <see cref="First"/> and <see cref="Count"/>.
/// </summary>
public struct DrawCommand
{
    public DrawCommandKind Kind;

    /// <summary>Quad and fan: the picture, or none for a flat colour.</summary>
    public ITextureSource? Texture;

    /// <summary>Quad and fan: the shader and its properties, or none for the plain sprite shader.</summary>
    public Material? Material;

    /// <summary>Tint (quad, fan) or text colour.</summary>
    public Color Color;

    /// <summary>Index of the first vertex (quad, fan) or glyph (text) in the list's buffers.</summary>
    public int First;

    /// <summary>Number of vertices (4 for a quad, centre plus rim for a fan) or glyphs.</summary>
    public int Count;

    /// <summary>Text: the id of a named font style (regular, bold, or a style a rich-text tag named).</summary>
    public int FontStyle;

    /// <summary>Text: the pixel height of the font (ascent to descent) in draw-list pixels.</summary>
    public float PixelSize;

    /// <summary>Push and pop clip: the clip rectangle in force after this command.</summary>
    public Rect Clip;

    /// <summary>Pop clip: false when no clip is in force afterwards.</summary>
    public bool HasClip;
}
