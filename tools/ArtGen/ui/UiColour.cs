using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// A UI colour as its ramp: the light top of a face, the face itself, its shaded foot, the lip under a raised
/// face, and the outline. Every raised UI shape is painted from one of these.
/// </summary>
public sealed record UiColour(string Name, SKColor Top, SKColor Face, SKColor Foot, SKColor Lip, SKColor Outline)
{
    /// <summary>A ramp built from one colour, lightened upwards and darkened downwards in the house way.</summary>
    public static UiColour From(string name, SKColor face) => new(name,
        Palette.Lighten(face, 0.38f), face, Palette.Darken(face, 0.1f), Palette.Darken(face, 0.3f), Palette.Darken(face, 0.42f));

    /// <summary>The same ramp drained to a lilac grey of the same brightness, for a control that cannot be used.</summary>
    public UiColour Disabled()
    {
        static SKColor Drain(SKColor c)
        {
            byte g = (byte)Math.Round(Palette.Luma(c) * 255);
            return Palette.Mix(c, new SKColor(g, (byte)Math.Max(0, g - 6), (byte)Math.Min(255, g + 8)), 0.82f);
        }
        return new UiColour(Name, Drain(Top), Drain(Face), Drain(Foot), Drain(Lip), Drain(Outline));
    }
}
