namespace StyleDuel.Engine;

/// <summary>
/// What a host needs of a CPU texture to show it: its size, its RGBA32 pixels and a version that
/// changes whenever the pixels do, so the window uploads a texture only in frames where it changed.
/// </summary>
public interface ITextureSource
{
    int Width { get; }

    int Height { get; }

    /// <summary>Bumped on every change of the pixels.</summary>
    int Version { get; }

    /// <summary>Width × Height × 4 bytes, R, G, B, A; row 0 is the bottom row of the picture (y up).</summary>
    ReadOnlySpan<byte> Pixels { get; }
}
