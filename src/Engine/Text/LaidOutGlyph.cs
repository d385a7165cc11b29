using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// One placed character: <see cref="Origin"/> is the pen position on the baseline, <see cref="CharIndex"/> the
/// index of its first UTF-16 unit in the styled text (a surrogate pair counts 2 in <see cref="CharCount"/>).
/// </summary>
public record struct LaidOutGlyph(
    int Codepoint,
    int CharIndex,
    int CharCount,
    Vector2 Origin,
    float Advance,
    int FontStyle,
    float Size,
    Color Color,
    int Line,
    InlineSpriteRef? Sprite)
{
    /// <summary>False for spaces, line breaks and other characters that leave no ink.</summary>
    public readonly bool HasInk => Sprite is not null || Codepoint > ' ';
}
