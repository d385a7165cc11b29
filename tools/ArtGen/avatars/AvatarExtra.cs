namespace StyleDuel.ArtGen;

/// <summary>One small touch per avatar that sets it apart from its neighbours.</summary>
public enum AvatarExtra
{
    None,
    Glasses,
    Earrings,
    Freckles,
    Bow,
    Beard,
    Stubble,
    Headband,
}
