namespace StyleDuel.Engine;

/// <summary>What the asset store makes of a file, chosen by the type asked for.</summary>
internal enum AssetKind
{
    Texture,
    Sprite,
    Text,
    Bytes,
    Json,
}
