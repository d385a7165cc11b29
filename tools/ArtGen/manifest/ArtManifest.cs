namespace StyleDuel.ArtGen;

/// <summary>The whole manifest: written to content/art-manifest.json for the model templates to read.</summary>
public sealed record ArtManifest(
    int Version,
    CanvasInfo Canvas,
    IReadOnlyList<LayerEntry> Layers,
    IReadOnlyList<SkinEntry> Skins,
    IReadOnlyList<ItemEntry> Defaults,
    IReadOnlyList<ItemEntry> Items,
    IReadOnlyList<BackgroundFolder> Backgrounds);
