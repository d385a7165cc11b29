using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The gold coin, drawn in a square of any size: a thick rim over its darker edge, a raised star in the middle
/// and a gloss. The white coin is the same coin in pearl tones, for text on coloured buttons.
/// </summary>
public static class CoinPainter
{
    /// <summary>The white coin's ramp: pearl to a lilac grey, outlined softly so it reads on pink, blue and green.</summary>
    private static readonly UiColour s_white = new("gold_white",
        SKColors.White, new SKColor(0xFA, 0xF7, 0xFC), new SKColor(0xE4, 0xDE, 0xEC),
        new SKColor(0xC9, 0xC0, 0xD6), new SKColor(0x9E, 0x92, 0xB0));

    public static void Gold(SKCanvas canvas, float size) => Draw(canvas, size, UiPalette.Gold);

    public static void White(SKCanvas canvas, float size) => Draw(canvas, size, s_white);

    private static void Draw(SKCanvas canvas, float size, UiColour c)
    {
        canvas.Save();
        canvas.Scale(size / 128f);
        using var edge = new SKPath();
        edge.AddCircle(64, 70, 54);
        Shadow(canvas, edge, 4, 36);
        Ink.Fill(canvas, edge, c.Lip);
        using var face = new SKPath();
        face.AddCircle(64, 60, 54);
        using (SKShader ramp = Ramp(c.Top, c.Face, c.Foot, 6, 54, 66, 114)) Face(canvas, face, ramp, default, 0);
        using SKPath body = edge.Op(face, SKPathOp.Union);
        Ink.Line(canvas, body, c.Outline, 3.5f);
        // The inner ring is pressed in: a dark line with a light one under it.
        using var ring = new SKPath();
        ring.AddCircle(64, 60, 41);
        Ink.Line(canvas, ring, c.Lip.WithAlpha(200), 3.5f);
        using var ringLight = new SKPath();
        ringLight.AddCircle(64, 61.5f, 42.5f);
        Ink.Line(canvas, ringLight, SKColors.White.WithAlpha(110), 1.5f);
        using SKPath star = IconPainter.StarPath(64, 62, 29, 13, 5);
        using SKPath starShade = new(star);
        starShade.Offset(0, 3);
        Ink.Fill(canvas, starShade, c.Lip.WithAlpha(190));
        using (SKShader ramp = Ramp(c.Top, Palette.Lighten(c.Face, 0.25f), c.Face, 36, 60, 64, 92)) Face(canvas, star, ramp, c.Outline.WithAlpha(200), 2);
        Gloss(canvas, face, new SKRect(20, 8, 92, 46), 20, 190);
        Ink.GlossDot(canvas, 30, 36, 5, 220);
        canvas.Restore();
    }
}
