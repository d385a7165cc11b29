using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// One glyph of a text run: the code point and its pen position on the baseline, in draw-list space.
/// The layout, not the host, decides where every glyph goes, so both hosts agree on hit-testing.
/// </summary>
public record struct GlyphPlacement(int Codepoint, Vector2 Origin);
