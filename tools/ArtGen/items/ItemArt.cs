using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// Everything drawn for one item: its pictures on the model canvas (position i is picture i of the item),
/// the pose it needs, and how its menu icon is framed.
/// </summary>
public sealed record ItemArt(string Id, string Type, string Kind, IReadOnlyList<Picture> Pictures)
{
    public bool NeedHandLeftClose { get; init; }

    public bool NeedLegHigh { get; init; }

    /// <summary>Whether the slot's items are finger-drawn makeup (pictures cut to a fixed face frame).</summary>
    public bool Drawable { get; init; }

    /// <summary>The canvas area the icon shows; null frames the pixels of <see cref="IconFrame"/>'s pictures.</summary>
    public SKRect? IconArea { get; init; }

    /// <summary>The pictures whose pixels frame the icon (all when null), e.g. one earring of the pair.</summary>
    public IReadOnlyList<int>? IconFrame { get; init; }

    /// <summary>Drawn between the pictures when the icon is made (a head under a hairstyle, skin under makeup).</summary>
    public Action<SKCanvas>? IconBackdrop { get; init; }

    /// <summary>How many of the pictures are drawn before the backdrop (the back of a hairstyle goes behind the head).</summary>
    public int IconBackdropAfter { get; init; }

    /// <summary>Drawn over the pictures in the icon (bare eyes over an eyeshadow).</summary>
    public Action<SKCanvas>? IconOverlay { get; init; }

    /// <summary>The canvas area the icon's drawings are cut to (one eye of a pair), or null for no cut.</summary>
    public SKRect? IconClip { get; init; }

    /// <summary>A drawing made for the icon alone, in place of the pictures (shoes in profile).</summary>
    public Action<SKCanvas>? IconDrawing { get; init; }
}
