namespace StyleDuel.Game.Core.Resources;

/// <summary>A way to load a texture by path; kept for loaders that read packed image data.</summary>
public interface ILoadResourceService
{
    Texture? LoadTexture2D(string path);
}
