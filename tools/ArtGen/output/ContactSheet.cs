/*
 * Designs every catalogue item once and paints the results onto PNG sheets for checking by eye.
 * Write works out the four file names, builds a dictionary from item id to art and hands it to the
 * catalogue and looks writers; the avatar and UI sheets do without it. The writers here share one
 * shape: size the grid, draw it in a callback given to Rasterizer.Draw, then store it with
 * Rasterizer.SavePng. Dress chooses and orders the pictures of one model for the looks sheet. Font
 * also serves the UI sheet and the mock screens, and asks an external program where the font file
 * is.
 */
using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// Review sheets: the catalogue (every item icon, labelled by id, one row per type), the looks (the model
/// in the best-scoring look of each theme, on that theme's background), the opponents' avatars and the UI kit.
/// </summary>
public static class ContactSheet
{
    /// <summary>
    /// Pixels on the catalogue sheet: Cell is the pitch of the icons, Label the strip for the id
    /// below each, Header the left margin that holds the type name. The avatar sheet reuses Label
    /// but has its own cell size and column count.
    /// </summary>
    private const int Cell = 176, Label = 44, Header = 150, Columns = 10;

    /// <summary>
    /// Writes the four sheets. A path ending in ".png" names the catalogue sheet and the others go beside it as
    /// "…-looks.png", "…-avatars.png" and "…-ui.png"; any other path is a folder that gets catalogue.png, looks.png,
    /// avatars.png and ui.png.
    /// </summary>
    public static void Write(string path, IReadOnlyList<CatalogueEntry> catalogue, ArtManifest manifest,
        IReadOnlyList<(string Name, AvatarLook Look)> avatars, Func<CatalogueEntry, ItemArt>? design = null)
    {
        bool file = path.EndsWith(".png", StringComparison.OrdinalIgnoreCase);
        string catalogueFile = file ? path : Path.Combine(path, "catalogue.png");
        // ChangeExtension with null strips the extension and its dot, so "out/sheet.png" leads to
        // "out/sheet-looks.png" in the same folder.
        string looksFile = file ? Path.ChangeExtension(path, null) + "-looks.png" : Path.Combine(path, "looks.png");
        string avatarsFile = file ? Path.ChangeExtension(path, null) + "-avatars.png" : Path.Combine(path, "avatars.png");
        string uiFile = file ? Path.ChangeExtension(path, null) + "-ui.png" : Path.Combine(path, "ui.png");
        var designer = new ItemDesigner(_ => { });
        // Both sheets that show items read this one dictionary, so an item looks the same on each
        // and is designed a single time. Ids must be unique, as ToDictionary throws on a
        // duplicate.
        var arts = catalogue.ToDictionary(e => e.Id, design ?? designer.Design);
        WriteCatalogue(catalogueFile, catalogue, arts, manifest);
        WriteLooks(looksFile, catalogue, arts);
        WriteAvatars(avatarsFile, avatars);
        UiContactSheet.Write(uiFile);
    }

    private static void WriteAvatars(string path, IReadOnlyList<(string Name, AvatarLook Look)> avatars)
    {
        // The extra 24 pixels leave a margin of 12 on every side of an avatar, which the Translate
        // below steps over.
        const int cell = AvatarPainter.Size + 24, columns = 6;
        // Division rounded up: 7 avatars give (7 + 5) / 6 = 2 rows. An empty list would give 0, so
        // Max keeps one blank row under the title.
        int rows = Math.Max(1, (avatars.Count + columns - 1) / columns);
        using SKBitmap sheet = Rasterizer.Draw(columns * cell + 40, rows * (cell + Label) + 100, canvas =>
        {
            canvas.Clear(new SKColor(0xFF, 0xF3, 0xF8));
            using var title = Font(40, bold: true);
            using var label = Font(18, bold: false);
            using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink };
            canvas.DrawText($"Opponents' avatars: {avatars.Count}", 24, 60, SKTextAlign.Left, title, ink);
            for (int i = 0; i < avatars.Count; i++)
            {
                // The operators run left to right, so this is (i % columns) * cell and (i /
                // columns) * row height; avatar 7 lands in column 1 of row 1.
                float x = 20 + i % columns * cell, y = 90 + i / columns * (cell + Label);
                // The painter draws from its own origin, so the shift is undone before the name is
                // drawn in sheet coordinates; otherwise the shifts would add up from avatar to
                // avatar.
                canvas.Save();
                canvas.Translate(x + 12, y + 12);
                AvatarPainter.Draw(canvas, avatars[i].Look);
                canvas.Restore();
                canvas.DrawText(avatars[i].Name, x + cell / 2f, y + cell + 20, SKTextAlign.Center, label, ink);
            }
        });
        Rasterizer.SavePng(sheet, path);
    }

    private static void WriteCatalogue(string path, IReadOnlyList<CatalogueEntry> catalogue, Dictionary<string, ItemArt> arts, ArtManifest manifest)
    {
        // Groups keep the order in which their types first appear in the catalogue, and that is
        // the order of the rows on the sheet.
        var types = catalogue.GroupBy(e => e.Type).ToList();
        // Rounded up per type, not over the whole catalogue, because every type starts a new row:
        // types of 23 and 4 items take 3 + 1 rows. This must agree with the loops below, or the
        // last rows fall off the bitmap.
        int rows = types.Sum(g => (g.Count() + Columns - 1) / Columns);
        int width = Header + Columns * Cell + 20, height = 90 + rows * (Cell + Label) + 20;
        using SKBitmap sheet = Rasterizer.Draw(width, height, canvas =>
        {
            canvas.Clear(new SKColor(0xFF, 0xF3, 0xF8));
            using var title = Font(40, bold: true);
            using var label = Font(13, bold: false);
            using var typeFont = Font(22, bold: true);
            using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink };
            canvas.DrawText($"Style Duel catalogue: {catalogue.Count} items", 24, 60, SKTextAlign.Left, title, ink);
            // Runs on through all the groups and grows by one row height for each row drawn, so no
            // group needs to know its own start.
            float y = 90;
            foreach (var group in types)
            {
                var list = group.ToList();
                for (int start = 0; start < list.Count; start += Columns)
                {
                    if (start == 0) canvas.DrawText(group.Key, 24, y + Cell / 2f, SKTextAlign.Left, typeFont, ink);
                    // The last row of a type may be short: with 23 items the third row runs from k
                    // = 20 to 22.
                    for (int k = start; k < Math.Min(list.Count, start + Columns); k++)
                    {
                        CatalogueEntry e = list[k];
                        float x = Header + (k - start) * Cell;
                        // The card is inset by 6 on every side, which leaves 12 pixels between
                        // neighbours.
                        DrawCard(canvas, x + 6, y + 6, Cell - 12, Cell + Label - 12, e.Rarity);
                        // The manifest must hold an entry for every catalogue id; First throws
                        // when there is none.
                        ItemEntry entry = manifest.Items.First(i => i.Id == e.Id);
                        ItemArt art = arts[e.Id];
                        // The icon's area depends on both the art and the pictures recorded in the
                        // manifest entry, so both must describe the same item.
                        SKRect area = ArtGenerator.IconAreaOf(art, entry.Pictures);
                        using SKBitmap icon = ArtGenerator.ItemIcon(art, area);
                        // The icon is scaled into a square of 176 - 16 = 160 pixels, just inside
                        // the card's border.
                        canvas.DrawBitmap(icon, new SKRect(x + 8, y + 8, x + Cell - 8, y + Cell - 8), new SKPaint { IsAntialias = true });
                        DrawWrapped(canvas, e.Id, x + Cell / 2f, y + Cell + 4, Cell - 16, label, ink);
                    }
                    y += Cell + Label;
                }
            }
        });
        Rasterizer.SavePng(sheet, path);
    }

    private static void DrawCard(SKCanvas canvas, float x, float y, float w, float h, string rarity)
    {
        // Any other rarity string, including one spelt differently or in another case, falls
        // through to the blue edge.
        SKColor edge = rarity switch
        {
            "Epic" => new SKColor(0xE8, 0xB5, 0x2E),
            "Rare" => new SKColor(0xA0, 0x6C, 0xF0),
            _ => new SKColor(0x9C, 0xC8, 0xEE),
        };
        using var card = new SKPaint { IsAntialias = true };
        card.Shader = SKShader.CreateLinearGradient(new SKPoint(x, y), new SKPoint(x, y + h),
            [SKColors.White, Palette.Lighten(edge, 0.8f)], [0, 1], SKShaderTileMode.Clamp);
        canvas.DrawRoundRect(x, y, w, h, 18, 18, card);
        // The stroke is centred on the outline, so 1.5 of its 3 pixels lie outside the card,
        // within the 6 pixel inset left by the caller.
        using var border = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3, Color = edge };
        canvas.DrawRoundRect(x, y, w, h, 18, 18, border);
    }

    private static void DrawWrapped(SKCanvas canvas, string text, float cx, float top, float width, SKFont font, SKPaint paint)
    {
        // Ids break at underscores so long names stay inside their card.
        var lines = new List<string>();
        string line = "";
        foreach (string part in text.Split('_'))
        {
            // Parts are joined greedily: the line grows by one part at a time until the measured
            // text is too wide, then it is closed with an underscore and the part opens the next
            // line.
            string next = line.Length == 0 ? part : line + "_" + part;
            // The length test keeps an empty line from being emitted when the first part alone is
            // too wide; such a part stays whole on its line.
            if (font.MeasureText(next) > width && line.Length > 0) { lines.Add(line + "_"); line = part; }
            else line = next;
        }
        lines.Add(line);
        // Two lines are all the card has room for: their baselines are 14 and 30 below top, and
        // the card ends 34 below it. Further lines are dropped.
        for (int i = 0; i < Math.Min(2, lines.Count); i++)
            canvas.DrawText(lines[i], cx, top + 14 + i * 16, SKTextAlign.Center, font, paint);
    }

    private static void WriteLooks(string path, IReadOnlyList<CatalogueEntry> catalogue, Dictionary<string, ItemArt> arts)
    {
        const int cw = 360, ch = 640;
        string[] styles = BackgroundPainter.Styles, times = BackgroundPainter.Times;
        using SKBitmap sheet = Rasterizer.Draw(styles.Length * cw + 40, times.Length * (ch + 50) + 110, canvas =>
        {
            canvas.Clear(new SKColor(0xFF, 0xF3, 0xF8));
            using var title = Font(40, bold: true);
            using var label = Font(24, bold: true);
            using var ink = new SKPaint { IsAntialias = true, Color = Palette.Ink };
            canvas.DrawText("Best look of every theme", 24, 64, SKTextAlign.Left, title, ink);
            for (int r = 0; r < times.Length; r++)
                for (int c = 0; c < styles.Length; c++)
                {
                    float x = 20 + c * cw, y = 100 + r * (ch + 50);
                    string style = styles[c], time = times[r];
                    // Three nested states: the outer one holds the rounded clip, and the two inner
                    // ones hold the transforms of the background and of the model, so neither
                    // affects the other while both are clipped.
                    canvas.Save();
                    // The clip is set before any translation, so its rectangle is in sheet
                    // coordinates.
                    using (var clip = new SKPath()) { clip.AddRoundRect(new SKRect(x + 6, y, x + cw - 6, y + ch), 24, 24); canvas.ClipPath(clip, SKClipOperation.Intersect, true); }
                    canvas.Save();
                    canvas.Translate(x + 6, y);
                    canvas.Scale((cw - 12) / BackgroundPainter.W, ch / BackgroundPainter.H);
                    BackgroundPainter.Scene(canvas, style, time, 1);
                    canvas.Restore();
                    canvas.Save();
                    // The cast forces floating-point division; both values are integers, and a
                    // model taller than 610 would otherwise get scale 0.
                    float scale = (ch - 30) / (float)Anatomy.Height;
                    // Puts the model's CentreX on the middle of the panel. The model starts 20
                    // below the panel's top and, being 610 tall, ends 10 above its bottom.
                    canvas.Translate(x + cw / 2f - Anatomy.CentreX * scale, y + 20);
                    canvas.Scale(scale);
                    // The skin goes by column, so one style keeps its skin tone through all times,
                    // and the tones repeat when there are more styles than skins.
                    foreach (Picture p in Dress(catalogue, arts, style, time, c % Palette.Skins.Length)) p.Draw(canvas);
                    canvas.Restore();
                    // Ends the clip; the caption below lies outside the panel and would be cut
                    // away if drawn before this.
                    canvas.Restore();
                    canvas.DrawText($"{style}.{time}", x + cw / 2f, y + ch + 34, SKTextAlign.Center, label, ink);
                }
        });
        Rasterizer.SavePng(sheet, path);
    }

    /// <summary>The theme's best look: per slot the highest-scoring item, a dress only when it beats top and bottom.</summary>
    private static IEnumerable<Picture> Dress(IReadOnlyList<CatalogueEntry> catalogue, Dictionary<string, ItemArt> arts, string style, string time, int skinId)
    {
        SkinTone tone = Palette.Skins[skinId];
        // An item of the theme's own category gets 2 extra points here, so one scoring 3 beats a
        // stranger scoring 4. Equal totals go to the lower id in ordinal order, which keeps the
        // choice the same whatever the catalogue's order.
        var best = catalogue.GroupBy(e => ItemDesigner.Normalise(e.Type))
            .ToDictionary(g => g.Key, g => g.OrderByDescending(e => e.Score(style, time) + (e.Category == style ? 2 : 0)).ThenBy(e => e.Id, StringComparer.Ordinal).First());
        // Plain score without the category bonus; a slot with no item counts as 0.
        int Score(string type) => best.TryGetValue(type, out CatalogueEntry? e) ? e.Score(style, time) : 0;
        // A tie goes to the dress: 5 against 3 + 2 wears it. The ContainsKey test matters when no
        // dress exists, since 0 >= 0 would otherwise choose one.
        bool dress = best.ContainsKey("Dress") && Score("Dress") >= Score("Top") + Score("Bottom");
        var worn = best.Where(kv => dress ? kv.Key is not ("Top" or "Bottom") : kv.Key != "Dress").Select(kv => arts[kv.Value.Id]).ToList();
        var pictures = new List<Picture> { new("body", DrawOrder.Body, c => BodyPainter.Body(c, tone)) };
        // The body must suit the clothes, so one worn item asking for high legs or a closed left
        // hand is enough to change that part.
        bool high = worn.Any(a => a.NeedLegHigh), closed = worn.Any(a => a.NeedHandLeftClose);
        pictures.Add(new Picture("legs", DrawOrder.Legs, c => BodyPainter.Legs(c, tone, high)));
        pictures.Add(new Picture("hand", DrawOrder.HandLeft, c => BodyPainter.Hand(c, tone, open: !closed, mirrored: true)));
        var wornTypes = worn.Select(a => ItemDesigner.Normalise(a.Type)).ToHashSet();
        // Slots with nothing worn get the default pictures, except top and bottom under a dress.
        // The "or" belongs to the pattern, so the dress condition covers both names.
        foreach (ItemArt bare in ItemDesigner.Defaults())
            if (!wornTypes.Contains(bare.Type) && !(dress && bare.Type is "Top" or "Bottom")) pictures.AddRange(bare.Pictures);
        pictures.AddRange(worn.SelectMany(a => a.Pictures));
        // OrderBy is stable, so pictures of equal order keep the sequence in which they were
        // added: body parts, then defaults, then worn items.
        return pictures.OrderBy(p => p.Order);
    }

    /// <summary>
    /// A system font for the labels. Skia's dependency-free build cannot ask fontconfig itself, so the font
    /// file is looked up with fc-match; without one the sheets are drawn unlabelled.
    /// </summary>
    public static SKFont Font(float size, bool bold)
    {
        SKTypeface? face = null;
        // The second family is looked up only if the first lookup gives null. Every call runs the
        // lookup afresh, so the sheets here fetch their fonts before looping.
        string? file = FontFile(bold ? "Quicksand:bold" : "Quicksand:semibold") ?? FontFile(bold ? "DejaVu Sans:bold" : "DejaVu Sans");
        if (file != null) face = SKTypeface.FromFile(file);
        return new SKFont(face ?? SKTypeface.Default, size);
    }

    private static string? FontFile(string pattern)
    {
        try
        {
            // The arguments go as a list, so a pattern with a space such as "DejaVu Sans" arrives
            // whole without quoting. Redirecting the output requires UseShellExecute to be false.
            var start = new System.Diagnostics.ProcessStartInfo("fc-match", ["-f", "%{file}", pattern]) { RedirectStandardOutput = true, UseShellExecute = false };
            using var process = System.Diagnostics.Process.Start(start);
            if (process == null) return null;
            // The output is read to its end before waiting; the other way round, a child blocked
            // on a full pipe would never exit.
            string path = process.StandardOutput.ReadToEnd().Trim();
            process.WaitForExit();
            return process.ExitCode == 0 && File.Exists(path) ? path : null;
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // Process.Start throws this exception when the program cannot be started, for instance
            // because it is not installed; that counts as no font found.
            return null;
        }
    }
}
