using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>Turns drawings into pixels: cropped model pictures, icons fitted to a box, and PNG files.</summary>
public static class Rasterizer
{
    private const int CropMargin = 2;

    /// <summary>Draws a picture on a full model canvas and cuts out its pixels (or its fixed frame).</summary>
    public static Rendered RenderOnModel(Picture picture)
    {
        using var full = new SKBitmap(new SKImageInfo(Anatomy.Width, Anatomy.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(full))
        {
            canvas.Clear(SKColors.Transparent);
            picture.Draw(canvas);
        }
        SKRectI rect = picture.Frame ?? OpaqueBounds(full);
        var cut = new SKBitmap(new SKImageInfo(rect.Width, rect.Height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(cut))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.DrawBitmap(full, -rect.Left, -rect.Top);
        }
        return new Rendered(cut, rect);
    }

    /// <summary>The smallest rectangle holding every visible pixel, with a small margin; a 1 px rect when empty.</summary>
    public static SKRectI OpaqueBounds(SKBitmap bitmap)
    {
        int minX = bitmap.Width, minY = bitmap.Height, maxX = -1, maxY = -1;
        ReadOnlySpan<byte> px = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        for (int y = 0; y < bitmap.Height; y++)
        {
            ReadOnlySpan<byte> row = px.Slice(y * stride, bitmap.Width * 4);
            for (int x = 0; x < bitmap.Width; x++)
            {
                if (row[x * 4 + 3] == 0) continue;
                if (x < minX) minX = x;
                if (x > maxX) maxX = x;
                if (y < minY) minY = y;
                if (y > maxY) maxY = y;
            }
        }
        if (maxX < 0) return new SKRectI(0, 0, 1, 1);
        return new SKRectI(Math.Max(0, minX - CropMargin), Math.Max(0, minY - CropMargin),
            Math.Min(bitmap.Width, maxX + 1 + CropMargin), Math.Min(bitmap.Height, maxY + 1 + CropMargin));
    }

    /// <summary>Redraws drawings (in canvas coordinates) so that <paramref name="source"/> fills a square box, centred.</summary>
    public static SKBitmap RenderFitted(SKRect source, int size, float padding, Action<SKCanvas> backdrop, params Action<SKCanvas>[] draws)
    {
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        backdrop(canvas);
        float inner = size - 2 * padding;
        float scale = Math.Min(inner / source.Width, inner / source.Height);
        canvas.Translate(size / 2f, size / 2f);
        canvas.Scale(scale);
        canvas.Translate(-source.MidX, -source.MidY);
        foreach (Action<SKCanvas> draw in draws) draw(canvas);
        return bitmap;
    }

    public static void SavePng(SKBitmap bitmap, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        using SKData data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        byte[] bytes = data.ToArray();
        // Leave an unchanged file alone so a regeneration only touches what really changed.
        if (File.Exists(path) && File.ReadAllBytes(path).AsSpan().SequenceEqual(bytes)) return;
        File.WriteAllBytes(path, bytes);
    }

    public static SKBitmap Draw(int width, int height, Action<SKCanvas> draw)
    {
        var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        draw(canvas);
        return bitmap;
    }
}
