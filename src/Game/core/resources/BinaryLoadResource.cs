namespace StyleDuel.Game.Core.Resources;

/// <summary>Loads a file of the content folder as raw bytes and decodes them as a PNG into a new texture.</summary>
public sealed class BinaryLoadResource : ILoadResourceService
{
    public Texture? LoadTexture2D(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        var bytes = AssetStore.Shared.Load<byte[]>(path);
        if (bytes is null) return null;
        if (PngCodec.TryDecode(bytes, out int width, out int height, out var pixels, out var error))
            return new Texture(width, height, pixels, path);
        Log.Error($"BinaryLoadResource: {path} is not an image ({error})");
        return null;
    }
}
