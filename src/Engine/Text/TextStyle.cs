namespace StyleDuel.Engine;

/// <summary>The style text starts in before any rich-text tag: font style id, pixel size and colour.</summary>
public readonly record struct TextStyle(int FontStyle, float Size, Color Color);
