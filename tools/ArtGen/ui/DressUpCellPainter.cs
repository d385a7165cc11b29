using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The item list's cell: its two grounds (plain, and framed in gold for the rarity look), the worn outline with
/// the tick of what is worn, the frosted cover over a locked or blurred cell, the rental ribbon, the take-off picture, the
/// rarity star, the set-bonus arrow, and the corner marks for gold, advert, locked, rented and free today.
/// Stretchable grounds keep every curve inside their borders and a flat middle.
/// </summary>
public static class DressUpCellPainter
{
    public const int CellSize = 180;
    public static readonly UiBorder CellBorder = new(48);
    public static readonly UiBorder RibbonBorder = new(22, 0, 22, 0);
    public const int MarkSize = 64;

    public static void Cell(SKCanvas canvas)
    {
        using SKPath card = RoundRect(new SKRect(4, 4, 176, 172), 30);
        Shadow(canvas, card, 6, 36);
        Ink.Fill(canvas, card, SKColors.White);
        Ink.Line(canvas, card, new SKColor(0xF2, 0xC4, 0xDA), 3);
        using SKPath inner = RoundRect(new SKRect(12, 12, 168, 164), 24);
        Ink.Fill(canvas, inner, new SKColor(0xFF, 0xF4, 0xF8));
    }

    /// <summary>The rarity look: the plain ground inside a double gold rim.</summary>
    public static void CellRarity(SKCanvas canvas)
    {
        using SKPath outer = RoundRect(new SKRect(3, 3, 177, 173), 30);
        Ink.Line(canvas, outer, UiPalette.Gold.Outline, 6);
        Ink.Line(canvas, outer, UiPalette.Gold.Face, 3);
        using SKPath inner = RoundRect(new SKRect(12, 12, 168, 164), 24);
        Ink.Line(canvas, inner, UiPalette.Gold.Top.WithAlpha(200), 2);
    }

    /// <summary>
    /// The worn item's frame: a thick pink ring round the cell and, in its top-right corner (inside the border, so
    /// it never stretches), the green tick that marks what the model wears.
    /// </summary>
    public static void Outline(SKCanvas canvas)
    {
        using SKPath ring = RoundRect(new SKRect(4, 4, 176, 172), 30);
        Ink.Line(canvas, ring, UiPalette.Primary.Outline.WithAlpha(120), 10);
        Ink.Line(canvas, ring, UiPalette.Primary.Face, 6);
        Ink.Line(canvas, ring, SKColors.White.WithAlpha(160), 1.5f);
        canvas.Save();
        canvas.Translate(CellSize - 44, 2);
        canvas.Scale(42f / MarkSize);
        Owned(canvas);
        canvas.Restore();
    }

    /// <summary>A tick on a green badge.</summary>
    private static void Owned(SKCanvas canvas) => Badge(canvas, UiPalette.Green, c =>
    {
        using var tick = new SKPath();
        tick.MoveTo(20, 33);
        tick.LineTo(29, 42);
        tick.LineTo(45, 23);
        IconPainter.Glyph(c, StrokeOf(tick, 7), UiPalette.Green, 2);
    });

    public static void Coin(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Scale(MarkSize / 128f);
        CoinPainter.Gold(canvas, 128);
        canvas.Restore();
    }

    public static void Advert(SKCanvas canvas) => Badge(canvas, UiPalette.Green, c =>
    {
        using SKPath play = Ink.Smooth(Ink.P(25, 19), Ink.P(46, 32), Ink.P(25, 45));
        IconPainter.Glyph(c, play, UiPalette.Green, 2);
    });

    public static void Locked(SKCanvas canvas) => Badge(canvas, UiPalette.Violet, c => IconPainter.Padlock(c, 32, 34, 0.5f));

    /// <summary>A clock on a blue badge: the item is rented.</summary>
    public static void Rented(SKCanvas canvas) => Badge(canvas, UiPalette.Sky, c =>
    {
        using var face = new SKPath();
        face.AddCircle(32, 32, 15);
        using var hands = new SKPath();
        hands.MoveTo(32, 22);
        hands.LineTo(32, 33);
        hands.LineTo(40, 37);
        using SKPath rim = StrokeOf(face, 5);
        using SKPath pointer = StrokeOf(hands, 4.5f);
        using SKPath glyph = rim.Op(pointer, SKPathOp.Union);
        IconPainter.Glyph(c, glyph, UiPalette.Sky, 2);
    });

    /// <summary>The free-today banner: a red ribbon with a white gift on it, drawn as shapes so every machine paints it alike (96 x 48).</summary>
    public static void Free(SKCanvas canvas)
    {
        UiColour red = UiPalette.Red;
        using SKPath ribbon = Ink.Poly(Ink.P(4, 8), Ink.P(92, 8), Ink.P(82, 24), Ink.P(92, 40), Ink.P(4, 40), Ink.P(14, 24));
        Shadow(canvas, ribbon, 4, 40);
        using (SKShader ramp = Ramp(red.Top, red.Face, red.Foot, 8, 22, 26, 40)) Face(canvas, ribbon, ramp, red.Outline, 2.5f);
        using SKPath box = RoundRect(new SKRect(36, 20, 60, 36), 3);
        using SKPath lid = RoundRect(new SKRect(33, 15, 63, 21), 2);
        using SKPath gift = box.Op(lid, SKPathOp.Union);
        IconPainter.Glyph(canvas, gift, red, 2);
        Ink.Line(canvas, 48, 15, 48, 36, red.Face, 3);
        using SKPath bow = TabIconPainter.Heart(48, 12, 5);
        Ink.Fill(canvas, bow, SKColors.White);
        Ink.GlossDot(canvas, 22, 18, 2.5f, 230);
        Ink.GlossDot(canvas, 74, 30, 2.5f, 230);
    }

    /// <summary>The rental ribbon behind a countdown: a blue band, stretched sideways (96 x 48).</summary>
    public static void RentBackdrop(SKCanvas canvas)
    {
        UiColour sky = UiPalette.Secondary;
        using SKPath band = RoundRect(new SKRect(2, 4, 94, 44), 20);
        Ink.Fill(canvas, band, sky.Face.WithAlpha(225));
        Ink.Line(canvas, band, sky.Outline, 2.5f);
    }

    /// <summary>A frosted lilac veil over a cell that cannot be tapped or waits behind the buy popup (128 x 128).</summary>
    public static void BlurCover(SKCanvas canvas)
    {
        using SKPath veil = RoundRect(new SKRect(2, 2, 126, 126), 26);
        Ink.Fill(canvas, veil, new SKColor(0xE8, 0xDC, 0xF4, 190));
        Ink.Line(canvas, veil, SKColors.White.WithAlpha(200), 2);
    }

    /// <summary>The take-off cell's picture: a hanger crossed out in pink (160).</summary>
    public static void TakeOff(SKCanvas canvas)
    {
        SKColor wire = new(0x8C, 0x86, 0x9C);
        using var hook = new SKPath();
        hook.MoveTo(80, 50);
        hook.LineTo(80, 40);
        hook.CubicTo(80, 22, 100, 22, 100, 34);
        Ink.Line(canvas, hook, wire, 7);
        using SKPath hanger = Ink.Poly(Ink.P(80, 50), Ink.P(140, 100), Ink.P(20, 100));
        Ink.Line(canvas, hanger, wire, 7);
        using var slash = new SKPath();
        slash.MoveTo(30, 130);
        slash.LineTo(130, 30);
        Ink.Line(canvas, slash, UiPalette.Primary.Outline, 16);
        Ink.Line(canvas, slash, UiPalette.Primary.Face, 10);
    }

    /// <summary>One rarity star (48).</summary>
    public static void Star(SKCanvas canvas)
    {
        canvas.Save();
        canvas.Scale(0.5f);
        IconPainter.Star(canvas);
        canvas.Restore();
    }

    /// <summary>A green arrow pointing down at an item that would join a set the model wears (64).</summary>
    public static void BonusArrow(SKCanvas canvas)
    {
        using SKPath arrow = TabIconPainter.Rounded(Ink.Poly(Ink.P(22, 6), Ink.P(42, 6), Ink.P(42, 30), Ink.P(58, 30), Ink.P(32, 58), Ink.P(6, 30), Ink.P(22, 30)), 4);
        Shadow(canvas, arrow, 4, 50);
        UiColour green = UiPalette.Green;
        using (SKShader ramp = Ramp(green.Top, green.Face, green.Foot, 6, 28, 32, 58)) Face(canvas, arrow, ramp, green.Outline, 3);
        Gloss(canvas, arrow, new SKRect(22, 6, 42, 26), 6, 130);
    }

    private static void Badge(SKCanvas canvas, UiColour colour, Action<SKCanvas> glyph)
    {
        UiBrush.Badge(canvas, 32, 30, 27, colour, 2.5f);
        glyph(canvas);
    }

    private static SKPath StrokeOf(SKPath path, float width)
    {
        using var stroke = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = width, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        var shape = new SKPath();
        stroke.GetFillPath(path, shape);
        return shape;
    }
}
