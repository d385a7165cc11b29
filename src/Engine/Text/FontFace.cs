namespace StyleDuel.Engine;

/// <summary>
/// Glyph metrics of one font face, expressed for a pixel size of 1 (the font's ascent-to-descent height), so a
/// layout multiplies by the pixel size it wants. This is the scale raylib's font loader uses too, which keeps
/// what the layout measures and what the window draws in step.
/// </summary>
public abstract class FontFace
{
    protected FontFace(string name)
    {
        Name = name;
    }

    /// <summary>A readable name for logs ("Quicksand Bold", "fixed fallback").</summary>
    public string Name { get; }

    /// <summary>The font file's bytes for the window to rasterise, or none for the built-in fallback.</summary>
    public abstract ReadOnlyMemory<byte> FileData { get; }

    /// <summary>Height above the baseline, per pixel of size.</summary>
    public abstract float Ascent { get; }

    /// <summary>Depth below the baseline as a negative number, per pixel of size.</summary>
    public abstract float Descent { get; }

    /// <summary>Extra space between lines the font asks for, per pixel of size.</summary>
    public abstract float LineGap { get; }

    /// <summary>The distance from one baseline to the next at line spacing 1, per pixel of size.</summary>
    public float LineHeight => Ascent - Descent + LineGap;

    public abstract bool HasGlyph(int codepoint);

    /// <summary>How far the pen moves after the glyph, per pixel of size.</summary>
    public abstract float Advance(int codepoint);

    /// <summary>The kerning adjustment between two neighbouring glyphs, per pixel of size (usually negative or 0).</summary>
    public abstract float Kerning(int left, int right);
}
