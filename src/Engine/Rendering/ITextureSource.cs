namespace StyleDuel.Engine;

/// <summary>
/// What a host needs of a CPU texture to show it: its size, its RGBA32 pixels and a version that
/// changes whenever the pixels do, so the window uploads a texture only in frames where it changed.
/// A picture loaded from a file may hold no pixels on the CPU until they are asked for, and may let go
/// of them again once the host holds them.
/// </summary>
public interface ITextureSource
{
    int Width { get; }

    int Height { get; }

    /// <summary>Bumped on every change of the pixels.</summary>
    int Version { get; }

    /// <summary>
    /// Width × Height × 4 bytes, R, G, B, A; row 0 is the bottom row of the picture (y up). Decoded first
    /// when they are not on the CPU; empty when they cannot be had (released).
    /// </summary>
    ReadOnlySpan<byte> Pixels { get; }

    /// <summary>The pixels are on the CPU now.</summary>
    bool HasPixels { get; }

    /// <summary>
    /// A read of <see cref="Pixels"/> would not wait: they are held, or a decode asked for ahead has finished.
    /// A host that can keep showing an older copy asks this first, so it never stalls a frame for a better one.
    /// </summary>
    bool PixelsReady => HasPixels;

    /// <summary>Freed for good: the host drops its copy.</summary>
    bool IsReleased { get; }

    /// <summary>Starts bringing the pixels onto the CPU on a worker, ahead of a read of <see cref="Pixels"/>.</summary>
    void RequestPixels();

    /// <summary>The host holds the pixels now; a picture the CPU never reads may let go of its own copy.</summary>
    void Uploaded();
}
