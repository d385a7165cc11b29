using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The multiplier dial of the result screens and its needle. The dial is a fan over the needle's swing, 27 degrees
/// either side of upright, in five bands that match the multipliers the needle reads: x3 within 5 degrees of the
/// centre, x2 out to 16.5, x1.5 out to the ends. The needle turns about the hub at the foot of its picture.
/// </summary>
public static class DialPainter
{
    public const int DialWidth = 400, DialHeight = 330;
    public const int NeedleWidth = 56, NeedleHeight = 300;

    /// <summary>Where the needle's hub sits in the dial picture, from its top left.</summary>
    public const float PivotX = DialWidth / 2f, PivotY = 318f;

    /// <summary>The hub's centre in the needle picture, from its bottom, as a share of the picture's height.</summary>
    public const float NeedlePivot = 28f / NeedleHeight;

    public const float Outer = 300f, Inner = 92f;

    /// <summary>The bands from the left end to the right end: their edges in degrees from upright (left positive) and colours.</summary>
    private static readonly (float from, float to, UiColour colour)[] s_bands =
    [
        (27f, 16.5f, UiPalette.Violet), (16.5f, 5f, UiPalette.Sky), (5f, -5f, UiPalette.Gold),
        (-5f, -16.5f, UiPalette.Sky), (-16.5f, -27f, UiPalette.Violet),
    ];

    public static void Dial(SKCanvas canvas)
    {
        using SKPath whole = Band(27f + 1.5f, -27f - 1.5f, Outer + 8, Inner - 8);
        Shadow(canvas, whole, 8, 50);
        Face(canvas, whole, UiPalette.Paper, 3.5f);
        foreach (var (from, to, colour) in s_bands)
        {
            using SKPath band = Band(from, to, Outer, Inner);
            Face(canvas, band, colour, 2.5f);
        }
        Gloss(canvas, whole, new SKRect(40, 10, DialWidth - 40, 90), 30, 110);
        foreach (float edge in new[] { 16.5f, 5f, -5f, -16.5f }) Tick(canvas, edge);
    }

    /// <summary>A tapered plum pointer with a gold hub at its foot (56 x 300).</summary>
    public static void Needle(SKCanvas canvas)
    {
        float cx = NeedleWidth / 2f, hubY = NeedleHeight - NeedlePivot * NeedleHeight;
        using SKPath pointer = Ink.Closed(Ink.P(cx, 6),
            (Ink.P(cx + 4, 40), Ink.P(cx + 14, hubY - 40), Ink.P(cx + 14, hubY)),
            (Ink.P(cx + 14, hubY + 8), Ink.P(cx - 14, hubY + 8), Ink.P(cx - 14, hubY)),
            (Ink.P(cx - 14, hubY - 40), Ink.P(cx - 4, 40), Ink.P(cx, 6)));
        Shadow(canvas, pointer, 5, 60);
        SKColor plum = UiPalette.Plum;
        using (SKShader ramp = Ramp(Palette.Lighten(plum, 0.3f), plum, Palette.Darken(plum, 0.1f), 6, 100, 200, hubY))
            Face(canvas, pointer, ramp, Palette.Darken(plum, 0.4f), 3);
        Badge(canvas, cx, hubY, 22, UiPalette.Gold);
    }

    /// <summary>The ring band between two radii and two angles from upright, left positive, about the pivot.</summary>
    private static SKPath Band(float from, float to, float outer, float inner)
    {
        // Skia measures angles clockwise from the right; upright is -90 and the left side is further anticlockwise.
        float start = -90f - from, sweep = from - to;
        var path = new SKPath();
        path.ArcTo(new SKRect(PivotX - outer, PivotY - outer, PivotX + outer, PivotY + outer), start, sweep, true);
        path.ArcTo(new SKRect(PivotX - inner, PivotY - inner, PivotX + inner, PivotY + inner), start + sweep, -sweep, false);
        path.Close();
        return path;
    }

    private static void Tick(SKCanvas canvas, float degrees)
    {
        float a = (-90f - degrees) * MathF.PI / 180f;
        float x0 = PivotX + Inner * MathF.Cos(a), y0 = PivotY + Inner * MathF.Sin(a);
        float x1 = PivotX + Outer * MathF.Cos(a), y1 = PivotY + Outer * MathF.Sin(a);
        Ink.Line(canvas, x0, y0, x1, y1, SKColors.White.WithAlpha(200), 4);
    }
}
