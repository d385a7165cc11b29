namespace StyleDuel.ArtGen;

/// <summary>A named draw layer of the model and its sorting order.</summary>
public sealed record LayerEntry(string Name, int Order);
