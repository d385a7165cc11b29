namespace StyleDuel.Engine;

/// <summary>Finds and decodes asset files; touches no shared state, so it runs on worker threads too.</summary>
internal static class AssetFile
{
    public static AssetKind KindOf(Type type) =>
        type == typeof(Texture) ? AssetKind.Texture
        : type == typeof(Sprite) ? AssetKind.Sprite
        : type == typeof(TextFile) ? AssetKind.Text
        : type == typeof(byte[]) ? AssetKind.Bytes
        : AssetKind.Json;

    /// <summary>The file for a resolved asset path: the path itself, else the path with the kind's extensions.</summary>
    public static string? Locate(string fullPath, AssetKind kind)
    {
        if (File.Exists(fullPath))
            return fullPath;
        foreach (var extension in Extensions(kind))
        {
            var candidate = fullPath + extension;
            if (File.Exists(candidate))
                return candidate;
        }
        return null;
    }

    /// <summary>
    /// Reads a file into the asset of the kind; a sprite's file gives its texture, with its pixels decoded now
    /// when <paramref name="decodePixels"/> is set, else only its size read.
    /// </summary>
    public static DecodedAsset Read(string? file, AssetKind kind, Type type, bool decodePixels = false, bool isReadable = false)
    {
        if (file is null)
            return DecodedAsset.Failed("no such file");
        if (kind is AssetKind.Texture or AssetKind.Sprite && !decodePixels)
            return ReadSize(file, isReadable);
        byte[] bytes;
        try
        {
            bytes = File.ReadAllBytes(file);
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return DecodedAsset.Failed(failure.Message);
        }
        var name = Path.GetFileNameWithoutExtension(file);
        switch (kind)
        {
            case AssetKind.Texture:
            case AssetKind.Sprite:
                var texture = Texture.FromFile(bytes, name, () => File.ReadAllBytes(file), isReadable, out var error);
                return texture is null ? DecodedAsset.Failed($"not a picture ({error})") : new DecodedAsset(texture, file, null);
            case AssetKind.Text:
                return new DecodedAsset(new TextFile(name, bytes), file, null);
            case AssetKind.Bytes:
                return new DecodedAsset(bytes, file, null);
            default:
                return ReadJson(bytes, file, type);
        }
    }

    /// <summary>A picture's texture with only its size read: a PNG's header is enough, any other kind is read whole.</summary>
    static DecodedAsset ReadSize(string file, bool isReadable)
    {
        byte[] header = new byte[PngDecoder.HeaderLength];
        int width, height;
        try
        {
            using (var stream = File.OpenRead(file))
                header = header[..stream.ReadAtLeast(header, header.Length, throwOnEndOfStream: false)];
            if (!PngDecoder.TryReadSize(header, out width, out height)
                && !PngCodec.TryReadSize(File.ReadAllBytes(file), out width, out height, out var error))
                return DecodedAsset.Failed($"not a picture ({error})");
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            return DecodedAsset.Failed(failure.Message);
        }
        var texture = Texture.Deferred(width, height, Path.GetFileNameWithoutExtension(file), () => File.ReadAllBytes(file), isReadable);
        return new DecodedAsset(texture, file, null);
    }

    static DecodedAsset ReadJson(byte[] bytes, string file, Type type)
    {
        try
        {
            var value = System.Text.Json.JsonSerializer.Deserialize(bytes, type, Json.Options);
            return value is null ? DecodedAsset.Failed("the file holds null") : new DecodedAsset(value, file, null);
        }
        catch (Exception failure)
        {
            // The reader fails in several ways (bad text, a type it cannot build); each means "not this asset".
            return DecodedAsset.Failed($"not a {type.Name} JSON asset ({failure.Message})");
        }
    }

    static string[] Extensions(AssetKind kind) => kind switch
    {
        AssetKind.Texture or AssetKind.Sprite => [".png"],
        AssetKind.Text => [".txt", ".json", ".csv", ".bytes"],
        AssetKind.Bytes => [".bytes"],
        _ => [".json"],
    };
}
