namespace StyleDuel.ArtGen;

/// <summary>One skin of the model: its body, its pose parts by tag, and its icon for the change-model screen.</summary>
public sealed record SkinEntry(
    string Name,
    int Id,
    string Tone,
    bool IsDefault,
    string IconFile,
    PicturePlacement Body,
    IReadOnlyDictionary<string, PicturePlacement> Pose);
