/*
 * Turns the colour words of a note into SKColor values and supplies the arithmetic that tints,
 * shades and blends them. ParseAll is the centre: it cuts a note into segments, looks each one up
 * in s_named, holds words from s_materials back as second choice, then applies Lighten, Darken and
 * Saturate for modifier words. TryParse handles hex first and otherwise takes ParseAll's first
 * result. Lighten and Darken are both Mix with a fixed target. Static fields initialise in textual
 * order and Accents reads s_named, so the dictionary must stay declared above it, with every key
 * that Accents uses.
 */
using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>The one palette every picture draws from: pastel grounds, saturated accents, four skin tones.</summary>
public static class Palette
{
    // Colour words the catalogue notes may use; anything else falls back to a hex value or a derived colour.
    private static readonly Dictionary<string, SKColor> s_named = new(StringComparer.OrdinalIgnoreCase)
    {
        ["pink"] = new SKColor(0xFF, 0x8F, 0xB8),
        ["hotpink"] = new SKColor(0xFF, 0x3E, 0x96),
        ["rose"] = new SKColor(0xE8, 0x6A, 0x8E),
        ["blush"] = new SKColor(0xF7, 0xB7, 0xC4),
        ["red"] = new SKColor(0xE2, 0x32, 0x45),
        ["cherry"] = new SKColor(0xC8, 0x1D, 0x3A),
        ["crimson"] = new SKColor(0xB0, 0x15, 0x35),
        ["burgundy"] = new SKColor(0x86, 0x1F, 0x3C),
        ["wine"] = new SKColor(0x7A, 0x1C, 0x3A),
        ["coral"] = new SKColor(0xFF, 0x7B, 0x6B),
        ["peach"] = new SKColor(0xFF, 0xB8, 0x94),
        ["orange"] = new SKColor(0xFF, 0x93, 0x2E),
        ["tangerine"] = new SKColor(0xFF, 0x7A, 0x1A),
        ["yellow"] = new SKColor(0xFF, 0xD8, 0x3A),
        ["lemon"] = new SKColor(0xFF, 0xEB, 0x6B),
        ["mustard"] = new SKColor(0xD9, 0xA4, 0x1E),
        ["gold"] = new SKColor(0xE8, 0xB5, 0x2E),
        ["champagne"] = new SKColor(0xF1, 0xDA, 0xA8),
        ["cream"] = new SKColor(0xFF, 0xF4, 0xDC),
        ["ivory"] = new SKColor(0xFF, 0xF8, 0xEA),
        ["beige"] = new SKColor(0xE9, 0xD3, 0xB2),
        ["nude"] = new SKColor(0xE2, 0xAE, 0x98),
        ["tan"] = new SKColor(0xC9, 0x97, 0x63),
        ["caramel"] = new SKColor(0xB9, 0x74, 0x3B),
        ["brown"] = new SKColor(0x8A, 0x55, 0x33),
        ["chocolate"] = new SKColor(0x5C, 0x35, 0x22),
        ["mint"] = new SKColor(0x8F, 0xE3, 0xC2),
        ["sage"] = new SKColor(0xA8, 0xC6, 0x9A),
        ["olive"] = new SKColor(0x86, 0x8E, 0x3A),
        ["lime"] = new SKColor(0xB4, 0xE6, 0x3C),
        ["green"] = new SKColor(0x3D, 0xB8, 0x6B),
        ["emerald"] = new SKColor(0x12, 0x9E, 0x6E),
        ["teal"] = new SKColor(0x1F, 0xA6, 0xA6),
        ["turquoise"] = new SKColor(0x2E, 0xD1, 0xC8),
        ["aqua"] = new SKColor(0x58, 0xE0, 0xE6),
        ["sky"] = new SKColor(0x7F, 0xC8, 0xFF),
        ["skyblue"] = new SKColor(0x7F, 0xC8, 0xFF),
        ["babyblue"] = new SKColor(0xA9, 0xD8, 0xFF),
        ["blue"] = new SKColor(0x3F, 0x7F, 0xEA),
        ["cobalt"] = new SKColor(0x22, 0x55, 0xD6),
        ["royal"] = new SKColor(0x2B, 0x4B, 0xD8),
        ["denim"] = new SKColor(0x4A, 0x6F, 0xA8),
        ["navy"] = new SKColor(0x25, 0x33, 0x6E),
        ["lavender"] = new SKColor(0xC3, 0xA8, 0xF2),
        ["lilac"] = new SKColor(0xD4, 0xB1, 0xEC),
        ["violet"] = new SKColor(0x8E, 0x5B, 0xE8),
        ["purple"] = new SKColor(0x8A, 0x3F, 0xC9),
        ["plum"] = new SKColor(0x7A, 0x2F, 0x7E),
        ["magenta"] = new SKColor(0xE0, 0x2F, 0xB8),
        ["fuchsia"] = new SKColor(0xF0, 0x3C, 0xC6),
        ["white"] = new SKColor(0xFA, 0xFA, 0xFC),
        ["silver"] = new SKColor(0xC9, 0xCF, 0xDB),
        ["grey"] = new SKColor(0x9A, 0xA0, 0xAE),
        ["gray"] = new SKColor(0x9A, 0xA0, 0xAE),
        ["charcoal"] = new SKColor(0x4A, 0x4D, 0x57),
        ["black"] = new SKColor(0x2C, 0x2A, 0x33),
        ["neonpink"] = new SKColor(0xFF, 0x2E, 0xC4),
        ["neongreen"] = new SKColor(0x5C, 0xFF, 0x6E),
        ["neonblue"] = new SKColor(0x2E, 0xC8, 0xFF),
        ["neonyellow"] = new SKColor(0xF2, 0xFF, 0x3A),
        ["neonorange"] = new SKColor(0xFF, 0x8A, 0x1F),
        ["neonpurple"] = new SKColor(0xB5, 0x3C, 0xFF),
        ["rainbow"] = new SKColor(0xFF, 0x6E, 0xB4),
        ["holographic"] = new SKColor(0xC8, 0xB8, 0xFF),
        ["pearl"] = new SKColor(0xF4, 0xEE, 0xF2),
        ["motherofpearl"] = new SKColor(0xF0, 0xE8, 0xF4),
        ["indigo"] = new SKColor(0x34, 0x4C, 0x9A),
        ["khaki"] = new SKColor(0xC2, 0xB0, 0x7A),
        ["scarlet"] = new SKColor(0xE8, 0x24, 0x3C),
        ["terracotta"] = new SKColor(0xD0, 0x6E, 0x4E),
        ["taupe"] = new SKColor(0xA8, 0x8C, 0x80),
        ["espresso"] = new SKColor(0x3E, 0x26, 0x1C),
        ["auburn"] = new SKColor(0xA8, 0x42, 0x2A),
        ["chestnut"] = new SKColor(0x8A, 0x4A, 0x2C),
        ["blonde"] = new SKColor(0xF2, 0xCE, 0x7E),
        ["honeyblonde"] = new SKColor(0xE8, 0xB8, 0x62),
        ["platinum"] = new SKColor(0xF4, 0xEC, 0xD8),
        ["platinumblonde"] = new SKColor(0xF4, 0xEC, 0xD8),
        ["honey"] = new SKColor(0xE0, 0xA8, 0x50),
        ["copper"] = new SKColor(0xC8, 0x6A, 0x32),
        ["copperred"] = new SKColor(0xC4, 0x52, 0x2A),
        ["cognac"] = new SKColor(0x9C, 0x52, 0x26),
        ["straw"] = new SKColor(0xE6, 0xC8, 0x82),
        ["canvas"] = new SKColor(0xEC, 0xE0, 0xC6),
        ["natural"] = new SKColor(0xEC, 0xE0, 0xC6),
        ["tortoiseshell"] = new SKColor(0x8C, 0x55, 0x2E),
        ["bubblegum"] = new SKColor(0xFF, 0x9E, 0xCB),
        ["bubblegumpink"] = new SKColor(0xFF, 0x9E, 0xCB),
        ["sunflower"] = new SKColor(0xFF, 0xC8, 0x24),
        ["midnight"] = new SKColor(0x24, 0x28, 0x5C),
        ["midnightblue"] = new SKColor(0x24, 0x28, 0x5C),
        ["berry"] = new SKColor(0x9C, 0x1F, 0x5C),
        ["ruby"] = new SKColor(0xC4, 0x10, 0x3A),
        ["jet"] = new SKColor(0x22, 0x20, 0x28),
        ["jetblack"] = new SKColor(0x22, 0x20, 0x28),
        ["rosegold"] = new SKColor(0xE8, 0xA4, 0x98),
        ["truered"] = new SKColor(0xD8, 0x1A, 0x2E),
        ["hazel"] = new SKColor(0x9C, 0x70, 0x3C),
        ["amber"] = new SKColor(0xE0, 0x98, 0x20),
        ["emeraldgreen"] = new SKColor(0x12, 0x9E, 0x6E),
        ["mirrored"] = new SKColor(0xD8, 0xDE, 0xEA),
        ["mirror"] = new SKColor(0xD8, 0xDE, 0xEA),
        ["electriclime"] = new SKColor(0xB8, 0xFF, 0x2E),
        ["electricblue"] = new SKColor(0x2E, 0x8C, 0xFF),
        ["brownblack"] = new SKColor(0x3A, 0x2A, 0x26),
        ["ash"] = new SKColor(0x8C, 0x7A, 0x6C),
        ["ashbrown"] = new SKColor(0x8C, 0x72, 0x5E),
        ["sunkissed"] = new SKColor(0xF0, 0xC0, 0x6A),
        ["enamel"] = new SKColor(0xFF, 0xC4, 0xD6),
        ["crystal"] = new SKColor(0xE4, 0xF0, 0xFF),
        ["leather"] = new SKColor(0x8A, 0x55, 0x33),
        ["suede"] = new SKColor(0xC9, 0x97, 0x63),
        ["satin"] = new SKColor(0xF4, 0xE8, 0xF0),
        ["clear"] = new SKColor(0xE8, 0xF4, 0xFF),
        ["tulle"] = new SKColor(0xF4, 0xE4, 0xF0),
        ["cord"] = new SKColor(0x8A, 0x55, 0x33),
        ["shells"] = new SKColor(0xFF, 0xF0, 0xDC),
        ["shell"] = new SKColor(0xFF, 0xF0, 0xDC),
        ["pearls"] = new SKColor(0xF4, 0xEE, 0xF2),
        ["diamonds"] = new SKColor(0xE4, 0xF0, 0xFF),
        ["khakigreen"] = new SKColor(0x9E, 0x9A, 0x5A),
    };

    // Words that colour a material without naming a hue: "silver with crystal facets" is silver, not crystal.
    private static readonly HashSet<string> s_materials = new(StringComparer.OrdinalIgnoreCase)
    {
        "leather", "suede", "satin", "clear", "tulle", "cord", "shell", "shells", "pearls", "diamonds", "crystal", "canvas", "natural", "enamel",
    };

    /// <summary>Fallback colours, in an order where neighbours contrast, for items whose notes name none.</summary>
    public static readonly SKColor[] Accents =
    [
        s_named["hotpink"], s_named["sky"], s_named["mint"], s_named["coral"], s_named["violet"],
        s_named["lemon"], s_named["teal"], s_named["lavender"], s_named["red"], s_named["peach"],
        s_named["navy"], s_named["lime"],
    ];

    /// <summary>Skin tones of the model, light to deep; index = skin id.</summary>
    public static readonly SkinTone[] Skins =
    [
        new("porcelain", new SKColor(0xFF, 0xE3, 0xD3), new SKColor(0xF6, 0xB7, 0xA6)),
        new("honey", new SKColor(0xF5, 0xC8, 0x9E), new SKColor(0xE6, 0x9C, 0x7C)),
        new("caramel", new SKColor(0xC9, 0x8B, 0x5E), new SKColor(0xB8, 0x6A, 0x4E)),
        new("cocoa", new SKColor(0x8E, 0x58, 0x3A), new SKColor(0x8A, 0x40, 0x38)),
    ];

    /// <summary>
    /// Inside this class the plain name Ink means this colour, although the namespace also holds a
    /// type called Ink.
    /// </summary>
    public static SKColor Ink => new(0x4A, 0x2C, 0x3A);

    /// <summary>
    /// Reads the colours a note names, in order: "navy and white stripes" gives navy then white,
    /// "pale pink; cherry-blossom print" a light pink. Modifiers (pale, soft, deep, dark, neon …) shift the
    /// colour; a word that only names a material counts when no hue is named beside it.
    /// </summary>
    public static List<SKColor> ParseAll(string text)
    {
        // Gets at most one colour per segment, in the order of the segments. A note without a
        // known word yields an empty list, not null, and TryParse relies on that when it checks
        // the count.
        var found = new List<SKColor>();
        // Lowercasing comes first because the separators here and the modifier words below are
        // matched case-sensitively. The \b marks keep whole words intact, so the "on" at the end
        // of "crimson" does not cut it. The pattern has no capture group, so Split drops the
        // separators.
        string[] segments = System.Text.RegularExpressions.Regex.Split(text.ToLowerInvariant(),
            @";|,|\band\b|\bwith\b|\bover\b|\bto\b|\bon\b|\bfading\b|\bunder\b");
        // Hue and material compete only within one segment: "silver with crystal facets" is cut at
        // "with" and yields silver, then the crystal tone, while "crystal silver" yields silver
        // alone.
        foreach (string segment in segments)
        {
            // Hyphens become spaces so that "mother-of-pearl" and "mother of pearl" give the same
            // three words. A segment of blanks gives no words, finds no colour and is skipped
            // further down.
            string[] words = segment.Replace('-', ' ').Split(' ', StringSplitOptions.RemoveEmptyEntries);
            SKColor? hue = null, material = null;
            for (int i = 0; i < words.Length && hue == null; i++)
            {
                // The longest name is tried first at each position, since the keys are joined
                // without spaces: "rose gold" must match "rosegold" here, before "rose" alone
                // would win and end the search.
                if (i + 2 < words.Length && s_named.TryGetValue(words[i] + words[i + 1] + words[i + 2], out SKColor three)) { hue = three; break; }
                if (i + 1 < words.Length && s_named.TryGetValue(words[i] + words[i + 1], out SKColor two) && !s_materials.Contains(words[i] + words[i + 1])) { hue = two; break; }
                // An unknown word only moves the search one position on, so "striped navy" still
                // reaches navy.
                if (!s_named.TryGetValue(words[i], out SKColor one)) continue;
                // The first material is remembered but does not end the loop, because a hue may
                // follow it. A hue does end it, so "red white stripes" without a separator gives
                // red only.
                if (s_materials.Contains(words[i])) material ??= one;
                else hue = one;
            }
            SKColor? colour = hue ?? material;
            if (colour == null) continue;
            SKColor c = colour.Value;
            // Modifiers are looked for in the whole segment, before or after the colour, and also
            // when they were part of the matched name: "baby blue" finds babyblue and is then
            // lightened as well, while "babyblue" in one word is not. As an example, "light blue"
            // takes (63, 127, 234) to (121, 165, 240).
            if (words.Any(w => w is "pale" or "soft" or "light" or "pastel" or "baby" or "sheer")) c = Lighten(c, 0.3f);
            if (words.Any(w => w is "deep" or "dark")) c = Darken(c, 0.25f);
            // The three steps can stack and their order matters: Saturate runs last and clamps
            // lightness to its own range, which limits what the two steps before it did.
            if (words.Any(w => w is "neon" or "electric" or "glowing" or "bright" or "hot")) c = Saturate(c);
            found.Add(c);
        }
        return found;
    }

    /// <summary>Reads one colour word or "#rrggbb"; false when the word is unknown.</summary>
    public static bool TryParse(string word, out SKColor colour)
    {
        // Text that starts with '#' but does not parse as hex falls through to the word search
        // instead of failing at once.
        if (word.Trim().StartsWith('#') && SKColor.TryParse(word.Trim(), out colour)) return true;
        // A whole phrase works too, since ParseAll does the reading: "dark red" gives the darkened
        // red, and colours after the first are dropped.
        List<SKColor> all = ParseAll(word);
        colour = all.Count > 0 ? all[0] : default;
        return all.Count > 0;
    }

    /// <summary>Pushes a colour away from grey, for neon and electric shades.</summary>
    public static SKColor Saturate(SKColor c)
    {
        // Saturation and lightness run from 0 to 100 here, hue from 0 to 360.
        c.ToHsl(out float h, out float s, out float l);
        // A saturation of 50 becomes 75, and 70 would give 101 and is capped at 100. The added 10
        // also tints a pure grey, whose hue reads as 0, slightly red. Lightness is held to 45..62,
        // so neither near-white nor near-black survives. The result is opaque whatever alpha came
        // in.
        return SKColor.FromHsl(h, Math.Min(100, s * 1.3f + 10), Math.Clamp(l, 45, 62));
    }

    /// <summary>
    /// An amount of 0 keeps the colour and 1 gives white. White is opaque, so a translucent colour
    /// also gains alpha on the way.
    /// </summary>
    public static SKColor Lighten(SKColor c, float amount) => Mix(c, SKColors.White, amount);

    /// <summary>
    /// Shades run towards a dark purple instead of black, so they keep some tint: white darkened by
    /// 0.25 becomes (203, 195, 203). A channel already below the target's value rises.
    /// </summary>
    public static SKColor Darken(SKColor c, float amount) => Mix(c, new SKColor(0x30, 0x10, 0x30), amount);

    /// <summary>
    /// Straight interpolation per channel, alpha included: t = 0 gives a and t = 1 gives b. Nothing
    /// clamps t, so callers must keep it within 0..1 for the byte casts to hold.
    /// </summary>
    public static SKColor Mix(SKColor a, SKColor b, float t) => new(
        (byte)Math.Round(a.Red + (b.Red - a.Red) * t),
        (byte)Math.Round(a.Green + (b.Green - a.Green) * t),
        (byte)Math.Round(a.Blue + (b.Blue - a.Blue) * t),
        (byte)Math.Round(a.Alpha + (b.Alpha - a.Alpha) * t));

    /// <summary>Perceived brightness 0..1, to pick a readable contrast colour.</summary>
    public static float Luma(SKColor c) => (0.299f * c.Red + 0.587f * c.Green + 0.114f * c.Blue) / 255f;
}
