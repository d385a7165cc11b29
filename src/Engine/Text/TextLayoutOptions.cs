namespace StyleDuel.Engine;

/// <summary>
/// How to lay text out in a box (a y-up rectangle in the caller's space). An infinite width means no wrapping,
/// with lines aligned around Box.X; an infinite height means lines hang down from Box.Y and nothing is cut.
/// <see cref="LineSpacing"/> multiplies the font's own line height.
/// </summary>
public record struct TextLayoutOptions(
    Rect Box,
    bool Wrap = true,
    TextAlignment Alignment = TextAlignment.Left,
    TextVerticalAlignment VerticalAlignment = TextVerticalAlignment.Top,
    TextOverflow Overflow = TextOverflow.Overflow,
    float LineSpacing = 1f)
{
    /// <summary>Width over height of an inline sprite, which is drawn as tall as the text's size; 1 when unset.</summary>
    public Func<InlineSpriteRef, float>? SpriteAspect { get; init; }
}
