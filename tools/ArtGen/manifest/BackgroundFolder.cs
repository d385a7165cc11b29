namespace StyleDuel.ArtGen;

/// <summary>One background folder: its place under content/ and the file names (without extension) it holds.</summary>
public sealed record BackgroundFolder(string Folder, string Root, IReadOnlyList<string> Files);
