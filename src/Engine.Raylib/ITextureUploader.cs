using Raylib_cs;

namespace StyleDuel.Engine.Raylib;

/// <summary>Where the texture cache puts its GPU copies: raylib in the window, a recorder in tests.</summary>
internal interface ITextureUploader
{
    /// <summary>A new GPU texture of bottom-row-first RGBA32 pixels.</summary>
    Texture2D Upload(int width, int height, ReadOnlySpan<byte> pixels);

    /// <summary>New pixels for a texture of the same size.</summary>
    void Update(Texture2D texture, ReadOnlySpan<byte> pixels);

    void Unload(Texture2D texture);
}
