using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// What the art needs to know of one catalogue item: its id and type, its colours and motif (from the art
/// notes, or derived), its set and style, and its position among the items of its type (so neighbours differ).
/// </summary>
public sealed record CatalogueEntry(
    string Id,
    string Type,
    IReadOnlyList<SKColor> Colours,
    Motif Motif,
    Motif Emblem,
    string Description,
    string SetTag,
    string Category,
    string Rarity,
    int IndexInType,
    IReadOnlyDictionary<string, int> Scores)
{
    public SKColor Main => Colours[0];

    public SKColor Second => Colours.Count > 1 ? Colours[1] : Palette.Lighten(Colours[0], 0.55f);

    public SKColor Accent => Colours.Count > 2 ? Colours[2] : Palette.Luma(Main) > 0.6f ? Palette.Darken(Main, 0.45f) : new SKColor(0xFF, 0xF4, 0xDC);

    public int Score(string style, string time) =>
        Scores.GetValueOrDefault(style) + Scores.GetValueOrDefault(time);

    /// <summary>A number from a text that is the same on every run and machine (unlike string.GetHashCode).</summary>
    public static int StableHash(string text)
    {
        unchecked
        {
            int h = (int)2166136261;
            foreach (char c in text) h = (h ^ c) * 16777619;
            return h & 0x7FFFFFFF;
        }
    }
}
