namespace StyleDuel.ArtGen;

/// <summary>One item (or bare default) in the manifest: its pictures in renderer order, icon and pose needs.</summary>
public sealed record ItemEntry(
    string Id,
    string Type,
    string Kind,
    bool Drawable,
    bool NeedHandLeftClose,
    bool NeedLegHigh,
    string? Icon,
    string? IconFile,
    IReadOnlyList<PicturePlacement> Pictures);
