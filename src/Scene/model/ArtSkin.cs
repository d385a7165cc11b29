namespace StyleDuel.Scene.Model;

/// <summary>One skin of the manifest: its body picture and a placement per pose tag.</summary>
public sealed class ArtSkin
{
    public string Name { get; set; } = "";
    public int Id { get; set; }
    public bool IsDefault { get; set; }
    public string? IconFile { get; set; }
    public ArtPicture? Body { get; set; }
    public Dictionary<string, ArtPicture> Pose { get; set; } = new();
}
