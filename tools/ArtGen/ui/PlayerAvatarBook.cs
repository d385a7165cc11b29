using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// The avatars the player chooses from, in unlock order. The first two are open from the start (the new
/// player's default is the second); the rest open as the player wins stages, the gaps widening as levels get
/// slower. They are drawn by the opponents' painter, with looks of their own so the player never meets an
/// opponent wearing their face.
/// </summary>
public static class PlayerAvatarBook
{
    private static SkinTone Tone(int id) => Palette.Skins[id];

    public static IReadOnlyList<PlayerAvatar> All { get; } =
    [
        new(new(false, Tone(1), AvatarHair.Ponytail, C("auburn"), C("green"), C("pink"), Back("mint"), AvatarExtra.Bow, C("hotpink")), 1),
        new(new(false, Tone(0), AvatarHair.LongWaves, C("blonde"), C("blue"), C("lavender"), Back("pink"), AvatarExtra.Earrings, C("gold")), 1),
        new(new(false, Tone(3), AvatarHair.CurlyCloud, C("black"), C("brown"), C("sunflower"), Back("sky")), 2),
        new(new(true, Tone(2), AvatarHair.Quiff, C("chocolate"), C("brown"), C("teal"), Back("lemon")), 3),
        new(new(false, Tone(2), AvatarHair.Bob, C("plum"), C("hazel"), C("coral"), Back("lavender"), AvatarExtra.Glasses, C("rose")), 4),
        new(new(false, Tone(1), AvatarHair.SpaceBuns, C("bubblegum"), C("violet"), C("mint"), Back("peach"), AvatarExtra.Freckles), 7),
        new(new(true, Tone(0), AvatarHair.ShoulderLength, C("honey"), C("sky"), C("navy"), Back("babyblue"), AvatarExtra.Earrings, C("silver")), 10),
        new(new(false, Tone(3), AvatarHair.Braids, C("brownblack"), C("brown"), C("red"), Back("lemon"), AvatarExtra.Headband, C("gold")), 15),
        new(new(false, Tone(0), AvatarHair.LongWaves, C("platinum"), C("violet"), C("neonpink"), Back("lilac"), AvatarExtra.Glasses, C("hotpink")), 20),
        new(new(false, Tone(2), AvatarHair.CurlyCloud, C("copper"), C("green"), C("turquoise"), Back("coral"), AvatarExtra.Headband, C("violet")), 25),
    ];

    /// <summary>The file of avatar <paramref name="index"/>.</summary>
    public static string File(int index) => $"Resources/UI/Avatars/avatar-{index}.png";

    private static SKColor C(string word) =>
        Palette.TryParse(word, out SKColor colour) ? colour : throw new ArgumentException($"not a palette colour: {word}");

    private static SKColor Back(string word) => Palette.Lighten(C(word), 0.45f);
}
