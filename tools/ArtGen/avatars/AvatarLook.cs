using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>How one avatar is drawn: face, hair, eyes, the top at the shoulders and the round backdrop.</summary>
public sealed record AvatarLook(
    bool Male, SkinTone Skin, AvatarHair Hair, SKColor HairColour, SKColor Eyes, SKColor Top, SKColor Backdrop,
    AvatarExtra Extra = AvatarExtra.None, SKColor? ExtraColour = null);
