using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// A skin button's picture (256 x 256): the bare model's face and shoulders in a round button whose ground is
/// a soft shade of that skin's blush, so the four tones read side by side as well as on the face.
/// </summary>
public static class SkinChoicePainter
{
    public const int Size = 256;
    private const float Mid = Size / 2f, Radius = 118;

    public static void Draw(SKCanvas canvas, SkinTone tone)
    {
        using var button = new SKPath();
        button.AddCircle(Mid, Mid, Radius);
        Shadow(canvas, button, 8, 50);
        // One pastel ground for every tone, so the tones themselves are what differs along the row.
        UiColour ground = UiColour.From("ground", new SKColor(0xF4, 0xDC, 0xF4));
        using (SKShader ramp = Ramp(ground.Top, ground.Face, ground.Foot, Mid - Radius, Mid - 20, Mid + 20, Mid + Radius))
            Face(canvas, button, ramp, default, 0);

        canvas.Save();
        using (var clip = new SKPath())
        {
            clip.AddCircle(Mid, Mid, Radius - 8);
            canvas.ClipPath(clip, SKClipOperation.Intersect, true);
        }
        // The model's head and shoulders, fitted to the button's lower part so the face sits in its middle.
        var area = new SKRect(Anatomy.CentreX - 190, 40, Anatomy.CentreX + 190, 420);
        float scale = (Size - 24) / area.Width;
        canvas.Translate(Mid, Mid + 10);
        canvas.Scale(scale);
        canvas.Translate(-area.MidX, -area.MidY);
        foreach (Action<SKCanvas> draw in ArtGenerator.BareModel(tone)) draw(canvas);
        canvas.Restore();

        using var rim = new SKPath();
        rim.AddCircle(Mid, Mid, Radius - 4);
        Ink.Line(canvas, rim, SKColors.White, 8);
        using var outline = new SKPath();
        outline.AddCircle(Mid, Mid, Radius);
        Ink.Line(canvas, outline, ground.Outline, 3);
        // A swatch of the tone itself at the button's shoulder.
        using var swatch = new SKPath();
        swatch.AddCircle(212, 212, 24);
        Shadow(canvas, swatch, 4, 50);
        using (SKShader ramp = Ramp(Palette.Lighten(tone.Base, 0.3f), tone.Base, Palette.Darken(tone.Base, 0.08f), 188, 206, 218, 236))
            Face(canvas, swatch, ramp, default, 0);
        Ink.Line(canvas, swatch, SKColors.White, 5);
        Ink.GlossDot(canvas, 204, 203, 5, 170);
    }
}
