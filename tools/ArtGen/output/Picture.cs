using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// One picture drawn on the model canvas: its draw order on the model, and the drawing itself. A picture with
/// a fixed frame is not cropped to its pixels, so every item of that slot covers exactly the same area.
/// </summary>
public sealed record Picture(string Part, int Order, Action<SKCanvas> Draw, SKRectI? Frame = null);
