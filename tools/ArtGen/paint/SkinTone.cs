using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>One skin tone: the base colour of the body and the warmer shade used for cheeks and creases.</summary>
public sealed record SkinTone(string Word, SKColor Base, SKColor Blush);
