namespace StyleDuel.Scene.Model;

/// <summary>One wearable (or bare default) item of the manifest with its pictures and pose needs.</summary>
public sealed class ArtItem
{
    public string Id { get; set; } = "";
    public string Type { get; set; } = "";
    public bool Drawable { get; set; }
    public bool NeedHandLeftClose { get; set; }
    public bool NeedLegHigh { get; set; }
    public string? Icon { get; set; }
    public List<ArtPicture> Pictures { get; set; } = new();
}
