using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// One picture of the UI kit: its file under content/, its size in pixels at the reference canvas's scale,
/// its nine-slice borders when the screens stretch it, and the drawing (in its own pixels, y down).
/// </summary>
public sealed record UiPicture(string File, int Width, int Height, UiBorder? Border, Action<SKCanvas> Draw);
