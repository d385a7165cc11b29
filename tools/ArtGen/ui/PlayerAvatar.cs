namespace StyleDuel.ArtGen;

/// <summary>One avatar of the player's chooser: its picture's look and the player level that unlocks it.</summary>
public sealed record PlayerAvatar(AvatarLook Look, int LevelUnlock);
