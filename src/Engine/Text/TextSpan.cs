namespace StyleDuel.Engine;

/// <summary>
/// A stretch of visible text in one style: characters [Start, Start + Length) of <see cref="StyledText"/>.
/// An inline sprite is a span of one object-replacement character with <see cref="Sprite"/> set.
/// </summary>
public readonly record struct TextSpan(int Start, int Length, int FontStyle, float Size, Color Color, InlineSpriteRef? Sprite = null);
