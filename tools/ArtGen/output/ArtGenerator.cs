using System.Text.Json;
using System.Text.Json.Serialization;
using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// Writes every generated picture under content/ and the manifest that places them on the model. Files that
/// did not change are not rewritten, and pictures of items no longer in the catalogue are removed.
/// </summary>
public sealed class ArtGenerator(string contentRoot, Action<string> log, Action<string> warn)
{
    public const int IconSize = 160;
    public const int BackgroundWidth = 720, BackgroundHeight = 1280;
    public const string ManifestName = "art-manifest.json";

    private readonly HashSet<string> m_written = new(StringComparer.Ordinal);

    private readonly SvgOverrides m_overrides = new(SvgOverrides.FolderOf(contentRoot), warn);

    private readonly ItemDesigner m_designer = new(warn);

    /// <summary>An item's art as the game gets it: the painter's, with the artist's overrides in its place.</summary>
    public ItemArt Design(CatalogueEntry entry) => m_overrides.Apply(m_designer.Design(entry));

    private string RawData => Path.Combine(contentRoot, "StreamingAssets", "RawData");

    private string ModelFolder => Path.Combine(contentRoot, "Resources", "Model");

    public ArtManifest Run(IReadOnlyList<CatalogueEntry> catalogue)
    {
        List<ItemArt> items = catalogue.Select(Design).ToList();
        List<SkinEntry> skins = Skins();
        List<ItemEntry> defaults = Defaults().Select(d => Item(d, Path.Combine(ModelFolder, "Default"), "Resources/Model/Default/", icon: false)).ToList();
        List<ItemEntry> entries = items.Select(a => Item(a, RawData, "StreamingAssets/RawData/", icon: true)).ToList();
        List<BackgroundFolder> backgrounds = Backgrounds();
        int avatars = Avatars();
        int ui = UiPictures();
        RemoveStale(RawData);
        RemoveStale(ModelFolder);
        RemoveStale(Path.Combine(contentRoot, "Resources", "WorldMapBG"));
        RemoveStale(Path.Combine(contentRoot, "Resources", "UI"));

        var manifest = new ArtManifest(1,
            new CanvasInfo(Anatomy.Width, Anatomy.Height, Anatomy.PixelsPerUnit, "centre"),
            DrawOrder.All.Select(l => new LayerEntry(l.Name, l.Order)).ToList(),
            skins, defaults, entries, backgrounds);
        WriteManifest(manifest);
        log($"{entries.Count} items, {skins.Count} skins, {defaults.Count} bare defaults, {backgrounds.Sum(b => b.Files.Count)} backgrounds, {avatars} avatars, {ui} UI pictures");
        if (m_overrides.Used > 0) log($"{m_overrides.Used} picture(s) drawn from the artist's SVG overrides");
        return manifest;
    }

    public static JsonSerializerOptions JsonOptions { get; } = new()
    {
        WriteIndented = true,
        PropertyNamingPolicy = JsonNamingPolicy.CamelCase,
        DefaultIgnoreCondition = JsonIgnoreCondition.Never,
    };

    private void WriteManifest(ArtManifest manifest)
    {
        string path = Path.Combine(contentRoot, ManifestName);
        string json = JsonSerializer.Serialize(manifest, JsonOptions).ReplaceLineEndings("\n") + "\n";
        if (!File.Exists(path) || File.ReadAllText(path) != json) File.WriteAllText(path, json);
    }

    private List<SkinEntry> Skins()
    {
        var skins = new List<SkinEntry>();
        for (int id = 0; id < Palette.Skins.Length; id++)
        {
            SkinTone tone = Palette.Skins[id];
            string name = SkinName(id);
            string folder = Path.Combine(ModelFolder, name);
            string prefix = $"Resources/Model/{name}/";
            PicturePlacement Part(string part, int order, Action<SKCanvas> draw) =>
                Save(new Picture(part, order, m_overrides.ModelOr($"{name}/{part}", draw)), 0, folder, prefix, part);
            PicturePlacement body = Save(new Picture("body", DrawOrder.Body, Body(id)), 0, folder, prefix, "body");
            var pose = new Dictionary<string, PicturePlacement>
            {
                ["HAND_LEFT_OPEN"] = Part("hand-left-open", DrawOrder.HandLeft, c => BodyPainter.Hand(c, tone, open: true, mirrored: true)),
                ["HAND_LEFT_CLOSE"] = Part("hand-left-close", DrawOrder.HandLeft, c => BodyPainter.Hand(c, tone, open: false, mirrored: true)),
                ["LEG_LOW"] = Part("leg-low", DrawOrder.Legs, c => BodyPainter.Legs(c, tone, high: false)),
                ["LEG_HIGH"] = Part("leg-high", DrawOrder.Legs, c => BodyPainter.Legs(c, tone, high: true)),
            };
            string iconFile = Path.Combine(folder, "icon.png");
            using (SKBitmap icon = SkinIcon(id)) Write(icon, iconFile);
            skins.Add(new SkinEntry(name, id, tone.Word, id == 0, prefix + "icon.png", body, pose));
        }
        return skins;
    }

    /// <summary>Skin objects are named word, "-", id, as the change-model screen's buttons expect.</summary>
    public static string SkinName(int id) => $"skin-{id}";

    /// <summary>The bare defaults as they are shipped: the painter's, with the artist's overrides in their place.</summary>
    private IEnumerable<ItemArt> Defaults() => ItemDesigner.Defaults().Select(m_overrides.Apply);

    /// <summary>The body of skin <paramref name="id"/> as it is shipped: the painter's, or the artist's override of it.</summary>
    private Action<SKCanvas> Body(int id) => m_overrides.ModelOr($"{SkinName(id)}/body", c => BodyPainter.Body(c, Palette.Skins[id]));

    /// <summary>The bare model of one skin as the painters draw it, back to front: the body under the bare defaults.</summary>
    public static List<Action<SKCanvas>> BareModel(SkinTone tone) => BareModel(ItemDesigner.Defaults(), c => BodyPainter.Body(c, tone));

    private static List<Action<SKCanvas>> BareModel(IEnumerable<ItemArt> defaults, Action<SKCanvas> body) =>
        defaults.SelectMany(d => d.Pictures).Append(new Picture("body", DrawOrder.Body, body)).OrderBy(p => p.Order).Select(p => p.Draw).ToList();

    /// <summary>
    /// Skin <paramref name="id"/>'s picture on the change-model screen: the shipped bare model's head and shoulders on a
    /// round backdrop, so an artist's body or bare default shows here as it does on the model.
    /// </summary>
    public SKBitmap SkinIcon(int id)
    {
        List<Action<SKCanvas>> draws = BareModel(Defaults(), Body(id));
        var area = new SKRect(Anatomy.CentreX - 150, 40, Anatomy.CentreX + 150, 340);
        return Rasterizer.RenderFitted(area, IconSize, 4, c => RoundBackdrop(c, Palette.Lighten(Palette.Skins[id].Blush, 0.55f)), [.. draws]);
    }

    private static void RoundBackdrop(SKCanvas canvas, SKColor colour)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = colour };
        canvas.DrawCircle(IconSize / 2f, IconSize / 2f, IconSize / 2f - 2, paint);
    }

    private ItemEntry Item(ItemArt art, string folder, string prefix, bool icon)
    {
        var placements = new List<PicturePlacement>();
        for (int i = 0; i < art.Pictures.Count; i++)
            placements.Add(Save(art.Pictures[i], i, folder, prefix, $"{art.Id}-{i}"));
        string? iconName = null, iconFile = null;
        if (icon)
        {
            iconName = "_icon-" + art.Id;
            iconFile = prefix + iconName + ".png";
            SKRect area = IconAreaOf(art, placements);
            using SKBitmap bitmap = ItemIcon(art, area);
            Write(bitmap, Path.Combine(folder, iconName + ".png"));
        }
        return new ItemEntry(art.Id, art.Type, art.Kind, art.Drawable, art.NeedHandLeftClose, art.NeedLegHigh, iconName, iconFile, placements);
    }

    /// <summary>What the icon frames: the item's own area, or the pixels of its framing pictures with a margin.</summary>
    public static SKRect IconAreaOf(ItemArt art, IReadOnlyList<PicturePlacement> placements)
    {
        if (art.IconArea is { } area) return area;
        SKRect r = Union(art.IconFrame == null ? placements : art.IconFrame.Select(i => placements[i]));
        // Tiny pictures (studs) are framed no tighter than 28 px: they fill the icon about as the other earrings do,
        // with a little air around them.
        float side = Math.Max(28, Math.Max(r.Width, r.Height) * 1.15f);
        return new SKRect(r.MidX - side / 2, r.MidY - side / 2, r.MidX + side / 2, r.MidY + side / 2);
    }

    /// <summary>The item redrawn to fill the icon box, with its backdrop slipped in between its pictures.</summary>
    public static SKBitmap ItemIcon(ItemArt art, SKRect area)
    {
        var draws = new List<Action<SKCanvas>>();
        if (art.IconDrawing != null) draws.Add(art.IconDrawing);
        else for (int i = 0; i < art.Pictures.Count; i++)
        {
            if (i == art.IconBackdropAfter && art.IconBackdrop != null) draws.Add(art.IconBackdrop);
            if (i == 0 && art.IconClip is { } clip) draws.Add(c => c.ClipRect(clip));
            draws.Add(art.Pictures[i].Draw);
        }
        if (art.IconDrawing == null && art.IconBackdropAfter >= art.Pictures.Count && art.IconBackdrop != null) draws.Add(art.IconBackdrop);
        if (art.IconOverlay != null) draws.Add(art.IconOverlay);
        float square = Math.Max(area.Width, area.Height);
        var box = new SKRect(area.MidX - square / 2, area.MidY - square / 2, area.MidX + square / 2, area.MidY + square / 2);
        return Rasterizer.RenderFitted(box, IconSize, 8, _ => { }, [.. draws]);
    }

    public static SKRect Union(IEnumerable<PicturePlacement> placements)
    {
        SKRect r = SKRect.Empty;
        foreach (PicturePlacement p in placements)
        {
            var pr = new SKRect(p.X, p.Y, p.X + p.Width, p.Y + p.Height);
            r = r.IsEmpty ? pr : SKRect.Union(r, pr);
        }
        return r;
    }

    private PicturePlacement Save(Picture picture, int position, string folder, string prefix, string name)
    {
        using Rendered rendered = Rasterizer.RenderOnModel(picture);
        Write(rendered.Bitmap, Path.Combine(folder, name + ".png"));
        SKRectI r = rendered.Rect;
        float localX = (r.Left + r.Width / 2f - Anatomy.Width / 2f) / Anatomy.PixelsPerUnit;
        float localY = (Anatomy.Height / 2f - (r.Top + r.Height / 2f)) / Anatomy.PixelsPerUnit;
        return new PicturePlacement(position, picture.Part, name, prefix + name + ".png", r.Left, r.Top, r.Width, r.Height,
            0.5f, 0.5f, MathF.Round(localX, 3), MathF.Round(localY, 3), picture.Order);
    }

    private List<BackgroundFolder> Backgrounds()
    {
        var folders = new List<BackgroundFolder>();
        string resources = Path.Combine(contentRoot, "Resources");
        string streaming = Path.Combine(contentRoot, "StreamingAssets");

        // In-game backgrounds: 1 for day, 2 for mid (and night outside the Veloa layout), 3 for the Veloa night. The
        // shared "2" is drawn at dusk, between the sunset and the night it stands for.
        var classic = new List<string>();
        foreach (string style in BackgroundPainter.Styles)
        {
            classic.Add(Background(resources, "Background", style + "1", style, "day", 0));
            classic.Add(Background(resources, "Background", style + "2", style, "dusk", 0));
        }
        using (SKBitmap makeup = Scaled(BackgroundPainter.Makeup, "Background/makeup")) Write(makeup, Path.Combine(resources, "Background", "makeup.png"));
        classic.Add("makeup");
        folders.Add(new BackgroundFolder("Background", "Resources", classic));

        var veloa = new List<string>();
        foreach (string style in BackgroundPainter.Styles)
        {
            veloa.Add(Background(resources, "Background-Veloa", style + "1", style, "day", 1));
            veloa.Add(Background(resources, "Background-Veloa", style + "2", style, "mid", 1));
            veloa.Add(Background(resources, "Background-Veloa", style + "3", style, "night", 1));
        }
        folders.Add(new BackgroundFolder("Background-Veloa", "Resources", veloa));

        // The theme cards of the second and third background versions name their file as style-time.
        foreach (var (folder, variant) in new[] { ("Background-2", 2), ("Background-3", 3) })
        {
            var files = new List<string>();
            foreach (string style in BackgroundPainter.Styles)
                foreach (string time in BackgroundPainter.Times)
                    files.Add(Background(resources, folder, ThemeFileName(style, time), style, time, variant));
            folders.Add(new BackgroundFolder(folder, "Resources", files));
        }

        // The eight style pictures the loader reads at start, and their Veloa variants.
        var start = new List<string>();
        var startVeloa = new List<string>();
        foreach (string style in BackgroundPainter.Styles)
        {
            start.Add(Background(streaming, "", style + "1", style, "day", 2));
            start.Add(Background(streaming, "", style + "2", style, "dusk", 2));
            startVeloa.Add(Background(streaming, "veloa", style + "1", style, "day", 3));
            startVeloa.Add(Background(streaming, "veloa", style + "2", style, "mid", 3));
        }
        folders.Add(new BackgroundFolder("", "StreamingAssets", start));
        folders.Add(new BackgroundFolder("veloa", "StreamingAssets", startVeloa));

        // The world map's cities, from every version of its table that has been imported.
        List<string> cities = CityNames();
        if (cities.Count > 0)
        {
            var files = new List<string>();
            foreach (string city in cities)
            {
                string name = CityPainter.FileName(city);
                using SKBitmap bitmap = Scaled(c => CityPainter.Draw(c, city), "WorldMapBG/" + name);
                Write(bitmap, Path.Combine(resources, "WorldMapBG", name + ".png"));
                files.Add(name);
            }
            folders.Add(new BackgroundFolder("WorldMapBG", "Resources", files));
        }
        return folders;
    }

    /// <summary>The avatars drawn by the last run, by name, female then male.</summary>
    public IReadOnlyList<(string Name, AvatarLook Look)> DrawnAvatars { get; private set; } = [];

    /// <summary>
    /// The opponents' avatars, under the names the bot tables give them, beside the item pictures: the match asks
    /// the item-picture loader for them by name. The n-th avatar of a side takes that side's n-th look.
    /// </summary>
    private int Avatars()
    {
        var (females, males) = AvatarNames();
        DrawnAvatars = [.. females.Select((name, i) => (name, AvatarBook.For(male: false, i))),
            .. males.Select((name, i) => (name, AvatarBook.For(male: true, i)))];
        foreach (var (name, look) in DrawnAvatars)
        {
            using SKBitmap bitmap = AvatarPainter.Render(look);
            Write(bitmap, Path.Combine(RawData, name + ".png"));
        }
        return DrawnAvatars.Count;
    }

    /// <summary>The UI kit: panels, buttons, icons, coins, the player's avatars, skin choices and effects.</summary>
    private int UiPictures()
    {
        foreach (UiPicture picture in UiKit.All)
        {
            using SKBitmap bitmap = Rasterizer.Draw(picture.Width, picture.Height, picture.Draw);
            Write(bitmap, Path.Combine(contentRoot, picture.File));
        }
        return UiKit.All.Count;
    }

    /// <summary>The female and male avatar names of every bot table asset, in table order, without repeats.</summary>
    private (List<string> Females, List<string> Males) AvatarNames()
    {
        var females = new List<string>();
        var males = new List<string>();
        string config = Path.Combine(contentRoot, "config");
        if (!Directory.Exists(config)) return (females, males);
        foreach (string file in Directory.GetFiles(config, "ListBotConfig*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
                AddNames(doc.RootElement, "iconFemales", females, file);
                AddNames(doc.RootElement, "iconMales", males, file);
            }
            catch (JsonException e)
            {
                warn($"{Path.GetFileName(file)} cannot be read ({e.Message}); its avatars are not drawn");
            }
        }
        return (females, males);
    }

    private void AddNames(JsonElement table, string column, List<string> names, string file)
    {
        if (!table.TryGetProperty(column, out JsonElement list) || list.ValueKind != JsonValueKind.Array) return;
        foreach (JsonElement cell in list.EnumerateArray())
        {
            // The name becomes a file name, so only a plain one is drawn.
            string? name = cell.ValueKind == JsonValueKind.String ? cell.GetString()?.Trim() : null;
            if (string.IsNullOrEmpty(name) || name.IndexOfAny(['/', '\\', '.']) >= 0 || name.IndexOfAny(Path.GetInvalidFileNameChars()) >= 0)
                warn($"{Path.GetFileName(file)}: avatar name '{cell}' in {column} is not a plain file name; skipped");
            else if (!names.Contains(name))
                names.Add(name);
        }
    }

    /// <summary>The names of the "City" rows of every world-map table asset, in table order, without repeats.</summary>
    private List<string> CityNames()
    {
        var names = new List<string>();
        string config = Path.Combine(contentRoot, "config");
        if (!Directory.Exists(config)) return names;
        foreach (string file in Directory.GetFiles(config, "WorldMapConfig*.json").Order(StringComparer.Ordinal))
        {
            try
            {
                using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(file));
                if (!doc.RootElement.TryGetProperty("listData", out JsonElement rows) || rows.ValueKind != JsonValueKind.Array) continue;
                foreach (JsonElement row in rows.EnumerateArray())
                    if (row.TryGetProperty("type", out JsonElement type) && type.GetString() == "City"
                        && row.TryGetProperty("name", out JsonElement name) && name.GetString() is { Length: > 0 } city
                        && !names.Contains(city))
                        names.Add(city);
            }
            catch (JsonException e)
            {
                warn($"{Path.GetFileName(file)} cannot be read ({e.Message}); its cities get no background");
            }
        }
        return names;
    }

    /// <summary>The file name a theme card gives for its background in the second and third versions.</summary>
    public static string ThemeFileName(string style, string time) => $"{style}-{time}";

    private string Background(string root, string folder, string name, string style, string time, int variant)
    {
        // Its override is named as the picture is under Resources/ ("Background/beach1") or content/ ("StreamingAssets/beach1").
        string key = Path.GetRelativePath(contentRoot, Path.Combine(root, folder, name)).Replace('\\', '/');
        if (key.StartsWith("Resources/", StringComparison.Ordinal)) key = key["Resources/".Length..];
        using SKBitmap bitmap = Scaled(c => BackgroundPainter.Scene(c, style, time, variant), key);
        Write(bitmap, Path.Combine(root, folder, name + ".png"));
        return name;
    }

    /// <summary>A background drawn on the reference canvas and scaled to the file's size, or the artist's override of it.</summary>
    private SKBitmap Scaled(Action<SKCanvas> draw, string overrideName) => Rasterizer.Draw(BackgroundWidth, BackgroundHeight, c =>
    {
        c.Scale(BackgroundWidth / BackgroundPainter.W, BackgroundHeight / BackgroundPainter.H);
        (m_overrides.Background(overrideName, BackgroundPainter.W, BackgroundPainter.H) ?? draw)(c);
    });

    private void Write(SKBitmap bitmap, string path)
    {
        Rasterizer.SavePng(bitmap, path);
        m_written.Add(Path.GetFullPath(path));
    }

    private void RemoveStale(string folder)
    {
        if (!Directory.Exists(folder)) return;
        foreach (string file in Directory.GetFiles(folder, "*.png", SearchOption.AllDirectories))
        {
            if (m_written.Contains(Path.GetFullPath(file))) continue;
            File.Delete(file);
            log($"removed {Path.GetRelativePath(contentRoot, file)}: nothing draws it any more");
        }
        foreach (string dir in Directory.GetDirectories(folder, "*", SearchOption.AllDirectories).Append(folder).OrderByDescending(d => d.Length))
            if (Directory.Exists(dir) && !Directory.EnumerateFileSystemEntries(dir).Any()) Directory.Delete(dir);
    }
}
