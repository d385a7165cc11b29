using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>The colours, print, emblem and described details of one item as its painter uses them.</summary>
public sealed record Look(SKColor Main, SKColor Second, SKColor Accent, Motif Motif, Motif Emblem = Motif.Plain, string Description = "")
{
    public static Look Of(CatalogueEntry e) => new(e.Main, e.Second, e.Accent, e.Motif, e.Emblem, e.Description);

    /// <summary>The description mentions a detail ("cuffs", "bow", "pockets").</summary>
    public bool Has(string word) => Description.Contains(word, StringComparison.Ordinal);

    /// <summary>The emblem for a small charm, or <paramref name="fallback"/> when the item names none.</summary>
    public Motif EmblemOr(Motif fallback) => Emblem == Motif.Plain ? fallback : Emblem;

    /// <summary>The print's ink: the second colour, pushed away from the main one when the two are too alike.</summary>
    public SKColor PrintInk => Math.Abs(Palette.Luma(Second) - Palette.Luma(Main)) < 0.12f
        ? (Palette.Luma(Main) > 0.55f ? Palette.Darken(Second, 0.35f) : Palette.Lighten(Second, 0.5f))
        : Second;
}
