using System.Text.Json.Serialization;

namespace StyleDuel.Scene.Model;

/// <summary>The art manifest's JSON metadata, generated at compile time, so its parse at start needs no reflection.</summary>
[JsonSourceGenerationOptions(PropertyNameCaseInsensitive = true, GenerationMode = JsonSourceGenerationMode.Metadata)]
[JsonSerializable(typeof(ArtManifest))]
internal sealed partial class ArtManifestJsonContext : JsonSerializerContext;
