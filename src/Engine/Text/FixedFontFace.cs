namespace StyleDuel.Engine;

/// <summary>
/// Fixed metrics for when no font file is found: every glyph is half as wide as the size. The window draws it
/// with raylib's built-in font; headless layout stays exactly reproducible on any machine.
/// </summary>
public sealed class FixedFontFace : FontFace
{
    public const float GlyphAdvance = 0.5f;

    public FixedFontFace() : base("fixed fallback")
    {
    }

    public override ReadOnlyMemory<byte> FileData => ReadOnlyMemory<byte>.Empty;

    public override float Ascent => 0.8f;

    public override float Descent => -0.2f;

    public override float LineGap => 0.2f;

    public override bool HasGlyph(int codepoint) => codepoint >= 32 && codepoint < 127;

    public override float Advance(int codepoint) => GlyphAdvance;

    public override float Kerning(int left, int right) => 0f;
}
