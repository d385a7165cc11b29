namespace StyleDuel.ArtGen;

/// <summary>The hairstyles of the opponents' avatars; each one reads differently at a glance, even small.</summary>
public enum AvatarHair
{
    LongWaves,
    Bob,
    Ponytail,
    SpaceBuns,
    CurlyCloud,
    Braids,
    Crop,
    Quiff,
    CurlyTop,
    SidePart,
    Buzz,
    ShoulderLength,
}
