using System.Text.Json;

namespace StyleDuel.Scene.Model;

/// <summary>
/// The art pipeline's manifest (content/art-manifest.json): the model canvas, the layer orders, the skins with
/// their pose parts, the bare defaults and one entry per catalogue item with where each picture sits.
/// </summary>
public sealed class ArtManifest
{
    public const string FILE = "art-manifest.json";

    public int Version { get; set; }
    public List<ArtLayer> Layers { get; set; } = new();
    public List<ArtSkin> Skins { get; set; } = new();
    public List<ArtItem> Defaults { get; set; } = new();
    public List<ArtItem> Items { get; set; } = new();

    /// <summary>Reads the manifest from the content folder; none, with the reason logged, when it is missing or unreadable.</summary>
    public static ArtManifest? Load(AssetStore store)
    {
        var text = store.Load<TextFile>(FILE);
        return text is null ? null : Parse(text.Text);
    }

    /// <summary>Reads the manifest from its file off the main thread, where the asset store may not be used; none, with the reason logged, as <see cref="Load"/>.</summary>
    public static ArtManifest? Read(string file)
    {
        string text;
        try
        {
            text = File.ReadAllText(file);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"{FILE} could not be read: {e.Message}");
            return null;
        }
        return Parse(text);
    }

    private static ArtManifest? Parse(string text)
    {
        try
        {
            var manifest = JsonSerializer.Deserialize(text, ArtManifestJsonContext.Default.ArtManifest);
            if (manifest is null || manifest.Version != 1)
            {
                Log.Error($"{FILE}: expected version 1, got {manifest?.Version.ToString() ?? "nothing"}");
                return null;
            }
            return manifest;
        }
        catch (JsonException e)
        {
            Log.Error($"{FILE} is not a readable manifest: {e.Message}");
            return null;
        }
    }
}
