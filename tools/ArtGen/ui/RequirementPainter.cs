using SkiaSharp;
using static StyleDuel.ArtGen.UiBrush;

namespace StyleDuel.ArtGen;

/// <summary>
/// The theme requirements' icons (96 x 96), one per requirement key of the requirement table, each a white glyph
/// on a badge of its own colour: a cloud for comfort, a smile for jolly, a diamond for steady.
/// </summary>
public static class RequirementPainter
{
    public const int Size = 96;

    /// <summary>The requirement keys, as the requirement table names them and the cards name their icons.</summary>
    public static readonly string[] Keys = ["comfort", "jolly", "steady"];

    public static string FileName(string key) => $"Requirements/req-{key}.png";

    public static void Draw(SKCanvas canvas, string key)
    {
        switch (key)
        {
            case "comfort": Comfort(canvas); break;
            case "jolly": Jolly(canvas); break;
            default: Steady(canvas); break;
        }
    }

    private static void Comfort(SKCanvas canvas)
    {
        Badge(canvas, 48, 45, 41, UiPalette.Sky);
        using var cloud = new SKPath();
        cloud.AddCircle(36, 50, 12);
        cloud.AddCircle(50, 41, 15);
        cloud.AddCircle(62, 51, 11);
        using SKPath foot = RoundRect(new SKRect(24, 48, 73, 62), 7);
        using SKPath whole = cloud.Op(foot, SKPathOp.Union);
        IconPainter.Glyph(canvas, whole, UiPalette.Sky);
    }

    private static void Jolly(SKCanvas canvas)
    {
        Badge(canvas, 48, 45, 41, UiPalette.Orange);
        using var face = new SKPath();
        face.AddCircle(48, 45, 24);
        using var eyes = new SKPath();
        eyes.AddOval(new SKRect(37, 33, 44, 42));
        eyes.AddOval(new SKRect(52, 33, 59, 42));
        using var smile = new SKPath();
        smile.MoveTo(36, 48);
        smile.QuadTo(48, 64, 60, 48);
        smile.QuadTo(48, 56, 36, 48);
        smile.Close();
        using SKPath cut = face.Op(eyes, SKPathOp.Difference);
        using SKPath glyph = cut.Op(smile, SKPathOp.Difference);
        IconPainter.Glyph(canvas, glyph, UiPalette.Orange);
    }

    private static void Steady(SKCanvas canvas)
    {
        Badge(canvas, 48, 45, 41, UiPalette.Violet);
        using SKPath gem = Ink.Poly(Ink.P(32, 36), Ink.P(40, 26), Ink.P(56, 26), Ink.P(64, 36), Ink.P(48, 64));
        using SKPath facet = Ink.Poly(Ink.P(40, 36), Ink.P(56, 36), Ink.P(48, 56));
        using SKPath glyph = gem.Op(facet, SKPathOp.Difference);
        IconPainter.Glyph(canvas, glyph, UiPalette.Violet);
        Ink.Fill(canvas, facet, SKColors.White.WithAlpha(150));
    }
}
