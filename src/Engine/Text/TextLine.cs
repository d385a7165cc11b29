namespace StyleDuel.Engine;

/// <summary>
/// One laid-out line: its glyphs [FirstGlyph, FirstGlyph + GlyphCount), its baseline and its extent. Width
/// leaves out the spaces at a wrap point.
/// </summary>
public record struct TextLine(int FirstGlyph, int GlyphCount, float X, float Baseline, float Ascent, float Descent, float Width);
