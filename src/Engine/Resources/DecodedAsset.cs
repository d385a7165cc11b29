namespace StyleDuel.Engine;

/// <summary>The outcome of reading one asset file: the asset and its file, or what went wrong.</summary>
internal readonly record struct DecodedAsset(object? Value, string? File, string? Error)
{
    public static DecodedAsset Failed(string error) => new(null, null, error);
}
