namespace StyleDuel.ArtGen;

/// <summary>The model canvas every placement refers to.</summary>
public sealed record CanvasInfo(int Width, int Height, float PixelsPerUnit, string Origin);
