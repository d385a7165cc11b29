namespace StyleDuel.Scene.Model;

/// <summary>Where one picture of the manifest sits: its resource name, file, local position under the model and order.</summary>
public sealed class ArtPicture
{
    public int Position { get; set; }
    public string Resource { get; set; } = "";
    public string File { get; set; } = "";
    public float LocalX { get; set; }
    public float LocalY { get; set; }
    public int Order { get; set; }
}
