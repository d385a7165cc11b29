/*
 * Chooses a numbered shape for a catalogue item and wraps the painter calls that draw it, together
 * with the framing of its menu icon, in an ItemArt. Control runs from Design to a switch on the
 * normalised type, where keywords in the note settle the shape, and then to a small builder for
 * plain, face or hair items. Nothing is painted on the way: the pictures and icon drawings are
 * lambdas that hold the chosen shape and colours until a canvas is handed to them. Art for bare
 * slots is built the same way, but without a catalogue entry. The warn callback is the one thing
 * carried from item to item.
 */
using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// Turns a catalogue item into its art: picks the silhouette from the words of its art note ("hoodie",
/// "mermaid gown", "space buns"), and, where the note names none, from its place among the items of its
/// type, so neighbours never share a shape. Colours and print come from the note.
/// </summary>
public sealed class ItemDesigner(Action<string> warn)
{
    public ItemArt Design(CatalogueEntry e)
    {
        ItemArt art = DesignPictures(e);
        // Silver, pearl and white read as nothing on a white card: they sit on a tinted disc instead.
        e.Main.ToHsl(out _, out float saturation, out _);
        // ToHsl gives saturation from 0 to 100, so a pure grey scores 0, while a pale pink such as
        // FFC0CB scores 100 and gets no disc however light it is. Hair, earrings and face items
        // already carry a backdrop and must keep it. Shoes have none, so light ones do get the
        // disc.
        if (art.IconBackdrop == null && !art.Drawable && Palette.Luma(e.Main) > 0.72f && saturation < 40)
            return art with { IconBackdrop = TintDisc, IconBackdropAfter = 0 };
        return art;
    }

    private static void TintDisc(SKCanvas canvas)
    {
        // The clip is read in the canvas's current coordinates, so the disc fits the icon at
        // whatever scale and offset the caller has set. The caller must therefore have clipped to
        // the icon first.
        SKRect clip = canvas.LocalClipBounds;
        using var paint = new SKPaint { IsAntialias = true };
        // The shorter side keeps the disc inside a clip that is not square: for 200 by 160 the
        // radius is 75.2, which leaves 4.8 units above and below.
        float r = Math.Min(clip.Width, clip.Height) * 0.47f;
        // The gradient shares the disc's centre and radius, so its darker colour falls exactly on
        // the rim.
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(clip.MidX, clip.MidY), r,
            [new SKColor(0xC4, 0xBC, 0xE4), new SKColor(0xA6, 0x9C, 0xD2)], [0, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(clip.MidX, clip.MidY, r, paint);
    }

    /// <summary>
    /// Settles shape, colours and details at once and defers the drawing. The lambdas capture
    /// locals, so those must not be reassigned after a picture is built.
    /// </summary>
    private ItemArt DesignPictures(CatalogueEntry e)
    {
        Look look = Look.Of(e);
        string d = e.Description;
        int i = e.IndexInType;
        switch (Normalise(e.Type))
        {
            case "Hairstyle":
            {
                // Longer phrases stand before the words they contain: "space bun" has to be tried
                // before "bun", or space buns would come out as style 9 instead of 4.
                int style = Pick(d, i, HairPainter.StyleCount,
                    ("space bun", 4), ("afro", 3), ("ponytail", 2), ("wave", 5), ("finger", 10), ("curls", 10), ("bun", 9),
                    ("chignon", 11), ("braid", 12), ("bob", 1), ("pixie", 6), ("twin", 8), ("straight", 0));
                // These three tests overrule Pick, and a later one overrules an earlier one.
                // "finger-wave" needs it because "wave" comes before "finger" in the list and
                // would give 5. A "crown braid" beside a bun would otherwise stop at the bun, 9.
                if (d.Contains("finger-wave") || d.Contains("hollywood")) style = 10;
                if (d.Contains("crown braid")) style = 12;
                if (d.Contains("beach waves")) style = 5;
                // A second hair colour takes effect when the note says "fading" and the entry
                // lists at least two colours; otherwise it is null and the extra colours are left
                // out of the hair.
                SKColor? second = e.Colours.Count > 1 && d.Contains("fading") ? e.Colours[1] : null;
                return Hair(e.Id, e.Type, HairPainter.StyleName(style), style, e.Main, second, d.Contains("cuff"));
            }
            case "Top":
            {
                // A garment named early in the list beats one named later, so a "cropped hoodie"
                // is 5 and not the crop top, 2.
                int v = Pick(d, i, ClothesPainter.TopCount, ("bikini", 6), ("hoodie", 5), ("corset", 7), ("bustier", 7), ("jacket", 8),
                    ("blouse", 3), ("cami", 1), ("tank", 1), ("crop", 2), ("tee", 0), ("t-shirt", 0), ("long-sleeved", 9), ("sweater", 9), ("off-shoulder", 4));
                return Single(e, ClothesPainter.TopName(v), DrawOrder.Top, c => ClothesPainter.Top(c, v, look));
            }
            case "Bottom":
            {
                // The pleated entries run from narrow to broad: "pleated mini skirt" stops at 8,
                // "pleated midi" at 9, and any other pleated note at 3, before "mini skirt" is
                // reached.
                int v = Pick(d, i, ClothesPainter.BottomCount, ("jeans", 0), ("leggings", 5), ("sarong", 7), ("pleated mini", 8),
                    ("pleated midi", 9), ("pleated", 3), ("cargo", 10), ("wide-leg", 6), ("flare", 6), ("tulle", 11), ("ball", 11),
                    ("shorts", 1), ("maxi", 4), ("mini skirt", 2), ("skirt", 2), ("trousers", 6));
                // A "side stripe" is a detail of trousers, not an all-over print.
                Look l = v is 5 or 0 or 10 && look.Motif == Motif.Stripes ? look with { Motif = Motif.Plain } : look;
                // Painting uses l, not look. On leggings, jeans and cargo trousers the stripe
                // print is removed, but the description stays in the record, so a painter can
                // still find the words of the note there.
                return Single(e, ClothesPainter.BottomName(v), DrawOrder.Bottom, c => ClothesPainter.Bottom(c, v, l));
            }
            case "Dress":
            {
                // The cut comes before the general word: "mermaid gown" gives 5, and only a gown
                // with no earlier match falls to "gown", 1.
                int v = Pick(d, i, ClothesPainter.DressCount, ("pinafore", 11), ("kaftan", 10), ("mermaid", 5), ("bodycon", 9),
                    ("fringe", 6), ("tiered", 12), ("puff sleeve", 7), ("sweetheart", 1), ("ball gown", 1), ("gown", 1),
                    ("little black", 8), ("sleeveless", 8), ("sundress", 0), ("slip", 3), ("collar", 4));
                return Single(e, ClothesPainter.DressName(v), DrawOrder.Dress, c => ClothesPainter.Dress(c, v, look));
            }
            case "Shoes":
            {
                // "ankle boot" must precede "boot", which would turn it into 7, and "high-top"
                // must precede "sneaker", so that a high-top sneaker is 8 and not 0. ShoeIcon
                // switches on these same numbers, so a change here needs one there.
                int v = Pick(d, i, ShoePainter.Count, ("high-top", 8), ("sneaker", 0), ("flip-flop", 3), ("stiletto", 6), ("platform", 7),
                    ("flats", 1), ("sandal", 2), ("pump", 5), ("ankle boot", 4), ("boot", 7), ("heel", 5));
                var pictures = new List<Picture>
                {
                    new("left", DrawOrder.Shoes, c => ShoePainter.Draw(c, v, look, leftFoot: true)),
                    new("right", DrawOrder.Shoes, c => ShoePainter.Draw(c, v, look, leftFoot: false)),
                };
                // The icon area is ShoeIcon's own box, not a region of the model canvas, so
                // IconArea and IconDrawing belong together: with one removed, the other would
                // frame the wrong coordinates.
                return new ItemArt(e.Id, e.Type, ShoePainter.Name(v), pictures)
                {
                    NeedLegHigh = ShoePainter.NeedsHighLeg(v),
                    IconArea = ShoeIcon.Box,
                    IconDrawing = c => ShoeIcon.Draw(c, v, look),
                };
            }
            case "Bag":
            {
                // Variant 6 also decides the hand pose and the icon area below, so renumbering the
                // crossbody means changing those two tests as well.
                int v = Pick(d, i, AccessoryPainter.BagCount, ("crossbody", 6), ("backpack", 7), ("satchel", 8), ("basket", 3), ("shell", 9), ("tote", 2), ("round", 3), ("clutch", 1), ("heart", 4), ("bucket", 5), ("handbag", 0), ("top-handle", 0), ("mini bag", 0));
                var pictures = new List<Picture> { new("main", DrawOrder.Bag, c => AccessoryPainter.Bag(c, v, look)) };
                // Every bag but the crossbody is held: the left hand closes round its handle.
                return new ItemArt(e.Id, e.Type, AccessoryPainter.BagName(v), pictures)
                {
                    NeedHandLeftClose = v != 6,
                    IconArea = v == 6 ? new SKRect(Anatomy.CentreX + 10, 440, Anatomy.CentreX + 170, 600) : null,
                };
            }
            case "Necklace":
            {
                // Material is tried before cut: a "pearl choker" becomes 1 and not 2, and a
                // "beaded choker" becomes 5.
                int v = Pick(d, i, AccessoryPainter.NecklaceCount, ("beaded", 5), ("shell", 6), ("glow", 7), ("line of", 8), ("riviere", 8),
                    ("pearl", 1), ("choker", 2), ("layered", 3), ("collar", 4), ("pendant", 0), ("locket", 0), ("cord", 0), ("chain", 0));
                return Single(e, AccessoryPainter.NecklaceName(v), DrawOrder.Necklace, c => AccessoryPainter.Necklace(c, v, look));
            }
            case "Earrings":
            {
                // A "pearl drop" matches "pearl" first and becomes 5; "drop" alone gives 2.
                int v = Pick(d, i, AccessoryPainter.EarringCount, ("disco", 6), ("feather", 7), ("tassel", 4), ("pearl", 5), ("shell", 3),
                    ("diamond", 2), ("hoop", 1), ("stud", 0), ("drop", 2), ("charm", 3));
                // The order matters, because IconFrame below refers to index 1, the right earring.
                var pictures = new List<Picture>
                {
                    new("left", DrawOrder.Earrings, c => AccessoryPainter.Earring(c, v, look, leftEar: true)),
                    new("right", DrawOrder.Earrings, c => AccessoryPainter.Earring(c, v, look, leftEar: false)),
                };
                // The icon shows one earring, as large as the icon allows, on a patch of skin.
                return new ItemArt(e.Id, e.Type, AccessoryPainter.EarringName(v), pictures) { IconFrame = [1], IconBackdrop = SkinDisc };
            }
            case "Glasses":
            {
                int v = Pick(d, i, AccessoryPainter.GlassesCount, ("visor", 6), ("wraparound", 6), ("heart", 2), ("cat-eye", 1), ("aviator", 4),
                    ("oversized", 7), ("star", 3), ("square", 5), ("round", 0), ("delicate", 0));
                return Single(e, AccessoryPainter.GlassesName(v), DrawOrder.Glasses, c => AccessoryPainter.Glasses(c, v, look));
            }
            case "Accessories":
            {
                // "cat-ear" stands before "headband", so a cat-ear headband is 8 and not 3.
                int v = Pick(d, i, AccessoryPainter.HeadCount, ("scrunchie", 6), ("belt", 7), ("cat-ear", 8), ("scarf", 9), ("hair pin", 10),
                    ("fascinator", 11), ("sun hat", 0), ("beret", 1), ("tiara", 2), ("crown", 4), ("headband", 3), ("cap", 5));
                return Single(e, AccessoryPainter.HeadName(v), DrawOrder.Accessories, c => AccessoryPainter.Head(c, v, look));
            }
            case "Lipstick":
            {
                // Words of shine win over "matte" when a note has both; a note with neither gets
                // the middle value, 0.5.
                float gloss = d.Contains("gloss") || d.Contains("shine") || d.Contains("balm") ? 1f : d.Contains("matte") ? 0.1f : 0.5f;
                bool glitter = d.Contains("glitter");
                return Face(e, FaceFrames.Lipstick, DrawOrder.Lipstick, c =>
                {
                    // The last argument cycles through 1, 1.08 and 1.16 with the item's index, so
                    // neighbouring lipsticks differ in more than colour.
                    FacePainter.Lips(c, look.Main, gloss, 1 + (i % 3) * 0.08f);
                    if (glitter) Glitter(c, new SKRect(300, 232, 340, 252), e.Second);
                });
            }
            case "Eyes":
                // The iris scale cycles through 0.94, 1 and 1.06 with the item's index, so that
                // neighbours of like colour still differ.
                return Face(e, FaceFrames.Eyes, DrawOrder.Eyes, c => FacePainter.Eyes(c, look.Main, sparkle: d.Contains("star") || d.Contains("speck"),
                    irisScale: 1 + (i % 3 - 1) * 0.06f, second: e.Colours.Count > 1 ? e.Colours[1] : null, ring: d.Contains("ring")));
            case "Eyeshadow":
            {
                bool shimmer = d.Contains("shimmer") || d.Contains("metallic") || e.Description.Contains("glitter");
                SKColor? second = e.Colours.Count > 1 ? e.Colours[1] : null;
                // The painter receives the whole colour list for rainbow or striped notes, and
                // null otherwise, leaving it the main and second colours.
                IReadOnlyList<SKColor>? stripes = d.Contains("rainbow") || d.Contains("stripes") ? e.Colours : null;
                return Face(e, FaceFrames.Eyeshadow, DrawOrder.Eyeshadow, c => FacePainter.Eyeshadow(c, look.Main, second, shimmer, stripes), over: BareEyes);
            }
            case "Eyelash":
            {
                // Count and length are judged separately, so a "long natural" lash has 4 hairs of
                // length 15, while a "dramatic" one has 9 of length 15.
                int count = d.Contains("dramatic") || d.Contains("volume") ? 9 : d.Contains("natural") || d.Contains("light") ? 4 : 6;
                float length = d.Contains("long") || d.Contains("dramatic") ? 15 : d.Contains("natural") ? 8 : 11;
                // Coloured tips need both the word "tip" and a second colour. With a single colour
                // the test moves on to "crystal", which gives white, and then to null.
                SKColor? tips = d.Contains("tip") && e.Colours.Count > 1 ? e.Colours[1] : d.Contains("crystal") ? SKColors.White : null;
                return Face(e, FaceFrames.Eyelash, DrawOrder.Eyelash, c => FacePainter.Eyelash(c, look.Main, count, length,
                    winged: d.Contains("wing") || d.Contains("cat"), lower: d.Contains("dramatic") || d.Contains("flutter"), tips: tips), under: BareEyes);
            }
            case "Eyebrow":
            {
                // "high arch" must be tested before "arch", which it contains; otherwise it would
                // get 8 instead of 12.
                float arch = d.Contains("high arch") || d.Contains("sculpted") ? 12 : d.Contains("arch") ? 8 : d.Contains("straight") ? 1 : 5;
                float thick = d.Contains("bold") || d.Contains("full") ? 13 : d.Contains("feather") ? 10.5f : 9f;
                bool glitter = d.Contains("glitter");
                // The icon frame is widened to take in the eyes, so that the bare eye drawn
                // beneath is visible. The picture itself is still cut to the eyebrow frame.
                return Face(e, FaceFrames.Eyebrow, DrawOrder.Eyebrow, under: BareEyes, iconFrame: SKRectI.Union(FaceFrames.Eyebrow, FaceFrames.Eyes), draw: c =>
                {
                    FacePainter.Eyebrow(c, look.Main, arch, thick, feathered: d.Contains("feather"));
                    if (glitter) Glitter(c, new SKRect(254, 132, 386, 156), e.Second);
                });
            }
            default:
                // An unknown type is reported but does not stop the run. The shape then comes from
                // the index alone, without a keyword search, while the colours still come from the
                // entry.
                warn($"item {e.Id}: the type '{e.Type}' has no painter; it is drawn as a head accessory");
                return Single(e, AccessoryPainter.HeadName(i), DrawOrder.Accessories, c => AccessoryPainter.Head(c, i, look));
        }
    }

    /// <summary>The bare defaults of the face and body: what a slot shows when nothing of it is worn.</summary>
    public static IReadOnlyList<ItemArt> Defaults()
    {
        // The brown here is the same as in BareEyes; change both together, or the eyes in makeup
        // icons will differ from those on a bare face.
        SKColor brown = new(0x7A, 0x4B, 0x2A), brow = new(0x6A, 0x44, 0x32), lash = new(0x3A, 0x26, 0x26), lips = new(0xE3, 0x93, 0x92);
        return
        [
            new ItemArt("Eyes", "Eyes", "bare eyes", [new Picture("main", DrawOrder.Eyes, c => FacePainter.Eyes(c, brown), FaceFrames.Eyes)]) { Drawable = true },
            new ItemArt("Eyelash", "Eyelash", "bare lashes", [new Picture("main", DrawOrder.Eyelash, c => FacePainter.Eyelash(c, lash, 3, 6), FaceFrames.Eyelash)]) { Drawable = true },
            new ItemArt("Eyebrow", "Eyebrow", "bare brows", [new Picture("main", DrawOrder.Eyebrow, c => FacePainter.Eyebrow(c, brow, 5, 7.5f), FaceFrames.Eyebrow)]) { Drawable = true },
            new ItemArt("Lipstick", "Lipstick", "bare lips", [new Picture("main", DrawOrder.Lipstick, c => FacePainter.Lips(c, lips, 0.3f), FaceFrames.Lipstick)]) { Drawable = true },
            new ItemArt("Top", "Top", "camisole", [new Picture("main", DrawOrder.UnderTop, ClothesPainter.UnderTop)]),
            new ItemArt("Bottom", "Bottom", "briefs", [new Picture("main", DrawOrder.UnderBottom, ClothesPainter.UnderBottom)]),
            Hair("Hairstyle", "Hairstyle", "pixie", 6, new SKColor(0x5C, 0x3A, 0x2A), null, false),
        ];
    }

    /// <summary>
    /// Case and outer spaces are ignored, so " Lips " becomes "Lipstick". An unknown type comes
    /// back exactly as given and lands in the default branch of the switch.
    /// </summary>
    public static string Normalise(string type) => type.Trim().ToLowerInvariant() switch
    {
        "hair" or "hairstyle" or "hairstyles" => "Hairstyle",
        "top" or "tops" => "Top",
        "bottom" or "bottoms" => "Bottom",
        "dress" or "dresses" => "Dress",
        "shoe" or "shoes" => "Shoes",
        "bag" or "bags" => "Bag",
        "necklace" or "necklaces" => "Necklace",
        "earring" or "earrings" => "Earrings",
        "glasses" or "sunglasses" => "Glasses",
        "accessory" or "accessories" => "Accessories",
        "lipstick" or "lips" or "lipsticks" => "Lipstick",
        "eyes" or "eye" => "Eyes",
        "eyeshadow" or "eyeshadows" => "Eyeshadow",
        "eyelash" or "eyelashes" or "lashes" => "Eyelash",
        "eyebrow" or "eyebrows" or "brows" => "Eyebrow",
        _ => type,
    };

    /// <summary>The first keyword the note contains decides the shape; otherwise the item's place in its type.</summary>
    private static int Pick(string description, int index, int count, params (string word, int variant)[] words)
    {
        // Priority is the order of the list, not the order of words in the note. Matching is
        // case-sensitive and finds parts of words, so a short keyword placed early can capture
        // notes meant for a later one. Two notes with the same keyword get the same shape.
        foreach (var (word, variant) in words)
            if (description.Contains(word, StringComparison.Ordinal)) return variant;
        // With 9 shapes, indexes 8, 9 and 10 give 8, 0 and 1. The count must not be zero.
        return index % count;
    }

    /// <summary>
    /// Sets no icon options, so the icon is framed by the picture's own pixels and Design may still
    /// add the tinted disc.
    /// </summary>
    private static ItemArt Single(CatalogueEntry e, string kind, int order, Action<SKCanvas> draw) =>
        new(e.Id, e.Type, kind, [new Picture("main", order, draw)]);

    private static ItemArt Face(CatalogueEntry e, SKRectI frame, int order, Action<SKCanvas> draw,
        Action<SKCanvas>? under = null, Action<SKCanvas>? over = null, SKRectI? iconFrame = null)
    {
        // The icon shows one eye (or the lips) close up, on a patch of skin, with the bare eye for context.
        SKRectI f = iconFrame ?? frame;
        // A frame wider than 100 is taken to hold a pair, and the area keeps its left half,
        // stopping 4 short of the centre line. A narrower one is kept whole with a margin: 60 by
        // 30 becomes 76 by 58.
        SKRect area = f.Width > 100 ? new SKRect(f.Left, f.Top - 4, Anatomy.CentreX - 4, f.Bottom + 4) : new SKRect(f.Left - 8, f.Top - 14, f.Right + 8, f.Bottom + 14);
        return new ItemArt(e.Id, e.Type, e.Type.ToLowerInvariant(), [new Picture("main", order, draw, frame)])
        {
            Drawable = true,
            IconArea = area,
            // Only one eye's side is shown: nothing of the other brow or lid may reach into the icon.
            IconClip = f.Width > 100 ? new SKRect(0, 0, Anatomy.CentreX - 2, Anatomy.Height) : null,
            IconBackdrop = c =>
            {
                SkinPatch(c, area);
                // The clip is confined to the under drawing; without Save and Restore it would
                // stay on the canvas for whatever is drawn next.
                c.Save();
                // This repeats the IconClip rectangle above, and the two should change together.
                if (f.Width > 100) c.ClipRect(new SKRect(0, 0, Anatomy.CentreX - 2, Anatomy.Height));
                under?.Invoke(c);
                c.Restore();
            },
            IconOverlay = over,
        };
    }

    private static void BareEyes(SKCanvas canvas) => FacePainter.Eyes(canvas, new SKColor(0x7A, 0x4B, 0x2A));

    /// <summary>
    /// Cuffs are passed to the back picture alone. The back must stay first in the list, since
    /// IconBackdropAfter = 1 puts the head after exactly one picture.
    /// </summary>
    private static ItemArt Hair(string id, string type, string kind, int style, SKColor colour, SKColor? second, bool cuffs) =>
        new(id, type, kind,
        [
            new Picture("back", DrawOrder.HairBack, c => HairPainter.Back(c, style, colour, second, cuffs)),
            new Picture("front", DrawOrder.HairFront, c => HairPainter.Front(c, style, colour, second)),
        ])
        {
            IconBackdrop = HeadBackdrop,
            IconBackdropAfter = 1,
        };

    /// <summary>A plain head between a hairstyle's back and front, so the icon reads as hair.</summary>
    private static void HeadBackdrop(SKCanvas canvas)
    {
        SkinTone skin = Palette.Skins[0];
        using SKPath face = BodyPainter.FacePath();
        Ink.Shape(canvas, face, skin.Base, Ink.Outline, 0.08f);
        // The neck is filled after the face and without an outline, so no line is drawn across the
        // join.
        using var neck = new SKPath();
        neck.AddRect(new SKRect(Anatomy.CentreX - 20, 250, Anatomy.CentreX + 20, 290));
        Ink.Shape(canvas, neck, skin.Base, 0);
    }

    /// <summary>A skin-coloured disc behind the whole icon, whatever its scale.</summary>
    private static void SkinDisc(SKCanvas canvas)
    {
        // Earring icons are framed by pixels, so their area is unknown until drawing; the canvas
        // clip supplies it.
        SKRect clip = canvas.LocalClipBounds;
        SkinPatch(canvas, clip);
    }

    private static void SkinPatch(SKCanvas canvas, SKRect area)
    {
        SkinTone skin = Palette.Skins[0];
        using var patch = new SKPath();
        // The longer side sets the radius, unlike in TintDisc, so the patch reaches past the short
        // sides: an area of 100 by 60 gets a radius of 49.
        float r = Math.Max(area.Width, area.Height) * 0.5f;
        patch.AddCircle(area.MidX, area.MidY, r * 0.98f);
        Ink.Shape(canvas, patch, Palette.Lighten(skin.Base, 0.2f), 0, 0.06f);
    }

    private static void Glitter(SKCanvas canvas, SKRect area, SKColor colour)
    {
        for (int k = 0; k < 14; k++)
        {
            // Multiplying by 37 and 61 modulo 100 scatters the stars without a random source, so
            // each run gives the same picture. In the lipstick area, k = 1 falls 37% across and
            // 61% down, at (314.8, 244.2).
            float x = area.Left + area.Width * ((k * 37) % 100) / 100f, y = area.Top + area.Height * ((k * 61) % 100) / 100f;
            Motifs.Star(canvas, x, y, 2.2f, k % 2 == 0 ? SKColors.White : colour);
        }
    }
}
