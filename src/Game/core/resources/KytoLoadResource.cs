namespace StyleDuel.Game.Core.Resources;

/// <summary>Loads the texture resource at a path of the content folder.</summary>
public sealed class KytoLoadResource : ILoadResourceService
{
    public Texture? LoadTexture2D(string path) =>
        string.IsNullOrEmpty(path) ? null : AssetStore.Shared.Load<Texture>(path);
}
