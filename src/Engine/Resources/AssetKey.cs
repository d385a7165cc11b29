namespace StyleDuel.Engine;

/// <summary>A cached asset's identity: the file it came from and the type it was loaded as.</summary>
internal readonly record struct AssetKey(string File, Type Type);
