/*
 * Hands RGBA32 pixels to raylib as textures; the caller owns each handle Upload returns and frees
 * it through Unload.
 */
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleDuel.Engine.Raylib;

/// <summary>GPU textures through raylib, filtered bilinearly and clamped at their edges.</summary>
internal sealed class RaylibTextureUploader : ITextureUploader
{
    public unsafe Texture2D Upload(int width, int height, ReadOnlySpan<byte> pixels)
    {
        // Pinned so the pixels cannot move while raylib reads them; they stay the caller's, so the
        // image is never unloaded.
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    /// <summary>
    /// Raylib takes the size from the texture, so a 64 x 64 one reads 16384 bytes.
    /// </summary>
    public void Update(Texture2D texture, ReadOnlySpan<byte> pixels) => UpdateTexture(texture, pixels);

    public void Unload(Texture2D texture) => UnloadTexture(texture);
}
