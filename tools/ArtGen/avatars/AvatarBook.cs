using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// The opponents' faces: six women and six men, each with its own hairstyle, skin tone and colours. The bot
/// table names the pictures; its n-th female and n-th male avatar take the n-th look of their side.
/// </summary>
public static class AvatarBook
{
    // Two tones beyond the model's four, so twelve faces cover a wider range of people.
    private static readonly SkinTone s_almond = new("almond", new SKColor(0xE0, 0xAC, 0x84), new SKColor(0xD0, 0x86, 0x6A));
    private static readonly SkinTone s_espresso = new("espresso", new SKColor(0x6E, 0x44, 0x2E), new SKColor(0x7A, 0x36, 0x30));

    private static SkinTone Porcelain => Palette.Skins[0];
    private static SkinTone Honey => Palette.Skins[1];
    private static SkinTone Caramel => Palette.Skins[2];
    private static SkinTone Cocoa => Palette.Skins[3];

    public static IReadOnlyList<AvatarLook> Female { get; } =
    [
        new(false, Porcelain, AvatarHair.LongWaves, C("terracotta"), C("green"), C("mint"), Back("lavender"), AvatarExtra.Freckles),
        new(false, Honey, AvatarHair.Bob, C("black"), C("brown"), C("hotpink"), Back("sky"), AvatarExtra.Bow, C("red")),
        new(false, Cocoa, AvatarHair.Ponytail, C("chocolate"), C("caramel"), C("lemon"), Back("pink"), AvatarExtra.Earrings, C("gold")),
        new(false, Porcelain, AvatarHair.SpaceBuns, C("pink"), C("blue"), C("violet"), Back("mint")),
        new(false, s_espresso, AvatarHair.CurlyCloud, C("brownblack"), C("brown"), C("coral"), Back("lemon"), AvatarExtra.Headband, C("teal")),
        new(false, s_almond, AvatarHair.Braids, C("sunkissed"), C("teal"), C("sky"), Back("peach"), AvatarExtra.Glasses, C("plum")),
    ];

    public static IReadOnlyList<AvatarLook> Male { get; } =
    [
        new(true, Honey, AvatarHair.Crop, C("brown"), C("brown"), C("navy"), Back("sky")),
        new(true, Porcelain, AvatarHair.Quiff, C("gold"), C("blue"), C("red"), Back("mint")),
        new(true, Cocoa, AvatarHair.CurlyTop, C("black"), C("brown"), C("green"), Back("lavender"), AvatarExtra.Glasses, C("charcoal")),
        new(true, s_almond, AvatarHair.SidePart, C("chocolate"), C("green"), C("mustard"), Back("babyblue"), AvatarExtra.Freckles),
        new(true, s_espresso, AvatarHair.Buzz, C("black"), C("brown"), C("teal"), Back("peach"), AvatarExtra.Beard),
        new(true, Caramel, AvatarHair.ShoulderLength, C("brownblack"), C("sage"), C("purple"), Back("lemon"), AvatarExtra.Stubble),
    ];

    /// <summary>The look of the <paramref name="index"/>-th avatar of one side; longer lists start over.</summary>
    public static AvatarLook For(bool male, int index)
    {
        IReadOnlyList<AvatarLook> side = male ? Male : Female;
        return side[index % side.Count];
    }

    private static SKColor C(string word) =>
        Palette.TryParse(word, out SKColor colour) ? colour : throw new ArgumentException($"not a palette colour: {word}");

    private static SKColor Back(string word) => Palette.Lighten(C(word), 0.45f);
}
