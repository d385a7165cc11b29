namespace StyleDuel.Scene.Model;

/// <summary>A named drawing order within the model, back to front.</summary>
public sealed class ArtLayer
{
    public string Name { get; set; } = "";
    public int Order { get; set; }
}
