using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The matching screen's theme cards (300 x 400): a window onto the theme's own scene (the second composition
/// the theme backgrounds use) inside a white frame, a badge of the time of day in its top corner, and a dark foot
/// the card's title and requirement icons are written on.
/// </summary>
public static class ThemeCardPainter
{
    public const int Width = 300, Height = 400;

    /// <summary>The card's file under the UI folder, by the theme's style and time words.</summary>
    public static string FileName(string style, string time) => $"Themes/theme-{style}-{time}.png";

    public static void Draw(SKCanvas canvas, string style, string time)
    {
        var frame = new SKRect(6, 4, Width - 6, Height - 10);
        using SKPath card = RoundRect(frame, 36);
        Shadow(canvas, card, 8, 60);
        Ink.Fill(canvas, card, SKColors.White);

        var window = new SKRect(frame.Left + 10, frame.Top + 10, frame.Right - 10, frame.Bottom - 10);
        using SKPath view = RoundRect(window, 28);
        canvas.Save();
        canvas.ClipPath(view, SKClipOperation.Intersect, true);
        // The scene is a tall phone picture: scaled to the window's width, the band around its middle shows.
        float scale = window.Width / BackgroundPainter.W;
        float shown = window.Height / scale;
        canvas.Translate(window.Left, window.Top);
        canvas.Scale(scale);
        canvas.Translate(0, -(BackgroundPainter.H * 0.56f - shown / 2f));
        BackgroundPainter.Scene(canvas, style, time, 2);
        canvas.Restore();

        Foot(canvas, view, window);
        Ink.Line(canvas, view, new SKColor(0xF0, 0xB4, 0xCE), 2.5f);
        Ink.Line(canvas, card, UiPalette.Rim.Outline, 3);
        TimeBadge(canvas, window.Left + 34, window.Top + 34, time);
    }

    /// <summary>A plum shade rising from the window's foot, where the white title reads.</summary>
    private static void Foot(SKCanvas canvas, SKPath view, SKRect window)
    {
        canvas.Save();
        canvas.ClipPath(view, SKClipOperation.Intersect, true);
        using var paint = new SKPaint { IsAntialias = true };
        float top = window.Bottom - window.Height * 0.42f;
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, top), new SKPoint(0, window.Bottom),
            [UiPalette.Plum.WithAlpha(0), UiPalette.Plum.WithAlpha(170), UiPalette.Plum.WithAlpha(225)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        canvas.DrawRect(new SKRect(window.Left, top, window.Right, window.Bottom), paint);
        canvas.Restore();
    }

    /// <summary>A round badge: the sun for day, the sun setting behind a line for mid, the moon and a star for night.</summary>
    private static void TimeBadge(SKCanvas canvas, float cx, float cy, string time)
    {
        UiColour colour = time switch
        {
            "day" => UiPalette.Sky,
            "mid" => UiPalette.Orange,
            _ => UiPalette.Violet,
        };
        Badge(canvas, cx, cy, 26, colour, 2.5f);
        UiColour gold = UiPalette.Gold;
        switch (time)
        {
            case "day":
            {
                using var sun = new SKPath();
                sun.AddCircle(cx, cy, 9);
                for (int i = 0; i < 8; i++)
                {
                    float a = i * MathF.PI / 4;
                    using var ray = RoundRect(new SKRect(-2.5f, -19, 2.5f, -13), 2.5f);
                    ray.Transform(SKMatrix.CreateRotation(a));
                    ray.Offset(cx, cy);
                    Ink.Fill(canvas, ray, SKColors.White);
                }
                Face(canvas, sun, gold, 2);
                break;
            }
            case "mid":
            {
                using var sun = new SKPath();
                sun.AddCircle(cx, cy + 4, 12);
                using var clip = new SKPath();
                clip.AddRect(new SKRect(cx - 20, cy - 20, cx + 20, cy + 4));
                using SKPath half = sun.Op(clip, SKPathOp.Intersect);
                Face(canvas, half, gold, 2);
                Ink.Line(canvas, cx - 15, cy + 8, cx + 15, cy + 8, SKColors.White, 3.5f);
                Ink.Line(canvas, cx - 9, cy + 14, cx + 9, cy + 14, SKColors.White.WithAlpha(200), 3);
                break;
            }
            default:
            {
                using var disc = new SKPath();
                disc.AddCircle(cx - 2, cy + 1, 13);
                using var bite = new SKPath();
                bite.AddCircle(cx + 5, cy - 4, 11);
                using SKPath moon = disc.Op(bite, SKPathOp.Difference);
                Face(canvas, moon, gold, 2);
                using SKPath star = IconPainter.StarPath(cx + 10, cy + 7, 6, 2.6f, 4);
                Ink.Fill(canvas, star, SKColors.White);
                break;
            }
        }
    }
}
