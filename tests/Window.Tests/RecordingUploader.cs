/*
 * Lets texture code be tested without a graphics context, by asserting on each call. Upload enters
 * an id in Alive, Update needs it there and Unload takes it out, so whatever a test leaves in
 * Alive was never unloaded.
 */
using Raylib_cs;
using StyleDuel.Engine.Raylib;

namespace StyleDuel.Window.Tests;

/// <summary>Stands in for the GPU: hands out numbered textures and keeps the sizes of those alive.</summary>
internal sealed class RecordingUploader : ITextureUploader
{
    private uint _next = 1;

    public Dictionary<uint, (int Width, int Height)> Alive { get; } = new();

    public Texture2D Upload(int width, int height, ReadOnlySpan<byte> pixels)
    {
        // Four bytes per pixel: a 2 x 3 texture must bring exactly 24.
        Assert.Equal(width * height * 4, pixels.Length);
        var texture = new Texture2D { Id = _next++, Width = width, Height = height, Mipmaps = 1 };
        Alive.Add(texture.Id, (width, height));
        return texture;
    }

    public void Update(Texture2D texture, ReadOnlySpan<byte> pixels) => Assert.True(Alive.ContainsKey(texture.Id));

    public void Unload(Texture2D texture) => Assert.True(Alive.Remove(texture.Id), $"texture {texture.Id} unloaded twice");
}
