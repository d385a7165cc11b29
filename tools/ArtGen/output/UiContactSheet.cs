using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// The UI kit's review sheet: every picture at its own size on a light checker (so soft edges and shadows show),
/// labelled by file and size; the stretchable ones also stretched, as the screens will use them; then the
/// main menu and three popups put together from the kit at the 540 x 960 window size, to judge them as a
/// player sees them.
/// </summary>
public static class UiContactSheet
{
    private const int Width = 2400, Margin = 24, Label = 40, Gap = 28;

    public static void Write(string path)
    {
        var bitmaps = UiKit.All.ToDictionary(p => p.File, p => Rasterizer.Draw(p.Width, p.Height, p.Draw));
        try
        {
            var layout = Layout(bitmaps);
            int mockTop = layout.Height + 80;
            int height = mockTop + UiMockups.Height + 120;
            using SKBitmap sheet = Rasterizer.Draw(Width, height, canvas =>
            {
                canvas.Clear(new SKColor(0xFF, 0xF3, 0xF8));
                using SKFont title = ContactSheet.Font(40, bold: true);
                using SKFont label = ContactSheet.Font(16, bold: false);
                using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink };
                canvas.DrawText($"UI kit: {UiKit.All.Count} pictures", Margin, 56, SKTextAlign.Left, title, ink);
                foreach (var (picture, x, y, w, h) in layout.Cells)
                {
                    Checker(canvas, new SKRect(x, y, x + w, y + h));
                    SKBitmap bitmap = bitmaps[picture.File];
                    if (picture.Border is { } border && (w != picture.Width || h != picture.Height))
                        Sliced(canvas, bitmap, border, new SKRect(x, y, x + w, y + h));
                    else
                        canvas.DrawBitmap(bitmap, x, y);
                    string name = picture.File[(UiKit.Folder.Length + 1)..];
                    string size = w != picture.Width || h != picture.Height ? $"stretched to {w} x {h}" : $"{picture.Width} x {picture.Height}";
                    canvas.DrawText(name, x, y + h + 16, SKTextAlign.Left, label, ink);
                    canvas.DrawText(size, x, y + h + 34, SKTextAlign.Left, label, ink);
                }
                using SKFont heading = ContactSheet.Font(30, bold: true);
                canvas.DrawText("At the 540 x 960 window", Margin, mockTop - 20, SKTextAlign.Left, heading, ink);
                UiMockups.Draw(canvas, Margin, mockTop, bitmaps);
            });
            Rasterizer.SavePng(sheet, path);
        }
        finally
        {
            foreach (SKBitmap bitmap in bitmaps.Values) bitmap.Dispose();
        }
    }

    /// <summary>Draws a nine-slice picture into a rectangle, its borders kept, its middle stretched.</summary>
    public static void Sliced(SKCanvas canvas, SKBitmap bitmap, UiBorder border, SKRect target)
    {
        var centre = new SKRectI(border.Left, border.Top, bitmap.Width - border.Right, bitmap.Height - border.Bottom);
        // A zero pair stretches that way whole; nine-patch drawing needs a centre of at least one pixel.
        if (centre.Width <= 0) centre = new SKRectI(0, centre.Top, bitmap.Width, centre.Bottom);
        if (centre.Height <= 0) centre = new SKRectI(centre.Left, 0, centre.Right, bitmap.Height);
        using var paint = new SKPaint { IsAntialias = true };
        canvas.DrawBitmapNinePatch(bitmap, centre, target, SKFilterMode.Linear, paint);
    }

    private static (List<(UiPicture Picture, int X, int Y, int W, int H)> Cells, int Height) Layout(Dictionary<string, SKBitmap> bitmaps)
    {
        var cells = new List<(UiPicture, int, int, int, int)>();
        int x = Margin, y = 90, rowHeight = 0;
        void Place(UiPicture picture, int w, int h)
        {
            if (x + w > Width - Margin) { x = Margin; y += rowHeight + Label + Gap; rowHeight = 0; }
            cells.Add((picture, x, y, w, h));
            x += Math.Max(w, 200) + Gap;
            rowHeight = Math.Max(rowHeight, h);
        }
        string? section = null;
        foreach (UiPicture picture in UiKit.All)
        {
            // Each folder starts a new row.
            string folder = Path.GetDirectoryName(picture.File)!;
            if (section != null && folder != section) { x = Margin; y += rowHeight + Label + Gap; rowHeight = 0; }
            section = folder;
            Place(picture, picture.Width, picture.Height);
            if (picture.Border is { } border)
            {
                int w = border.Left + border.Right > 0 ? picture.Width * 5 / 2 : picture.Width;
                int h = border.Top + border.Bottom > 0 ? picture.Height * 3 / 2 : picture.Height;
                Place(picture, w, h);
            }
        }
        return (cells, y + rowHeight + Label);
    }

    private static void Checker(SKCanvas canvas, SKRect rect)
    {
        using var light = new SKPaint { Color = new SKColor(0xF4, 0xF0, 0xF6) };
        using var dark = new SKPaint { Color = new SKColor(0xE4, 0xDE, 0xEA) };
        canvas.DrawRect(rect, light);
        const int square = 16;
        canvas.Save();
        canvas.ClipRect(rect);
        for (float y = rect.Top; y < rect.Bottom; y += square)
            for (float x = rect.Left + ((int)((y - rect.Top) / square) % 2) * square; x < rect.Right; x += 2 * square)
                canvas.DrawRect(x, y, square, square, dark);
        canvas.Restore();
    }
}
