using System.Buffers.Binary;
using System.Text.Json;
using SkiaSharp;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;

namespace StyleDuel.Game.Tests.Art;

/// <summary>
/// The shipped pictures against what the game will ask for: every catalogue item's pictures and icon, every
/// skin's body and pose parts, every background by the names the loaders build, every bot avatar, and
/// placements that match the files. Each failure names what is missing, so a regeneration that forgot something is caught.
/// </summary>
public class ArtContentTests
{
    private static readonly string s_root = FindRoot();
    private static readonly string s_content = Path.Combine(s_root, "content");

    /// <summary>The repository's content folder, for the other art tests.</summary>
    internal static string Content => s_content;
    private static readonly JsonElement s_manifest = JsonDocument.Parse(File.ReadAllText(Path.Combine(s_content, "art-manifest.json"))).RootElement;

    private static readonly string[] s_styles = ["beach", "casual", "glam", "party"];
    private static readonly string[] s_times = ["mid", "day", "night"];

    [Fact]
    public void EveryCatalogueItemHasItsPicturesAndIcon()
    {
        GameConfig config = GameConfigAssets.Load(GameConfigAssets.FromFolder(Path.Combine(s_content, "config")));
        var ids = config.listVersionDataItem.SelectMany(v => v.listData).Select(d => d.name.ToUpperInvariant()).Distinct().ToList();
        Assert.NotEmpty(ids);
        var items = s_manifest.GetProperty("items").EnumerateArray().ToDictionary(i => i.GetProperty("id").GetString()!);
        string rawData = Path.Combine(s_content, "StreamingAssets", "RawData");

        var missing = new List<string>();
        foreach (string id in ids)
        {
            if (!File.Exists(Path.Combine(rawData, "_icon-" + id + ".png"))) missing.Add($"{id}: icon _icon-{id}.png");
            if (!items.TryGetValue(id, out JsonElement item)) { missing.Add($"{id}: no manifest entry"); continue; }
            var pictures = item.GetProperty("pictures").EnumerateArray().ToList();
            if (pictures.Count == 0) missing.Add($"{id}: no pictures");
            for (int i = 0; i < pictures.Count; i++)
            {
                // The loader asks for the item's name, "-" and the picture's position.
                if (pictures[i].GetProperty("position").GetInt32() != i || pictures[i].GetProperty("resource").GetString() != $"{id}-{i}")
                    missing.Add($"{id}: picture {i} is not named {id}-{i}");
                if (!File.Exists(Path.Combine(rawData, $"{id}-{i}.png"))) missing.Add($"{id}: picture {id}-{i}.png");
            }
        }
        Assert.True(missing.Count == 0, "catalogue items missing art:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void EverySkinHasItsBodyAndPoseParts()
    {
        var skins = s_manifest.GetProperty("skins").EnumerateArray().ToList();
        Assert.True(skins.Count >= 4, $"only {skins.Count} skins");
        var missing = new List<string>();
        for (int id = 0; id < skins.Count; id++)
        {
            JsonElement skin = skins[id];
            // The random skin draw relies on ids 0..n-1, and skin buttons on the word-number names.
            if (skin.GetProperty("id").GetInt32() != id || skin.GetProperty("name").GetString() != $"skin-{id}")
                missing.Add($"skin {id}: named {skin.GetProperty("name").GetString()} with id {skin.GetProperty("id").GetInt32()}");
            var files = new List<string> { skin.GetProperty("body").GetProperty("file").GetString()!, skin.GetProperty("iconFile").GetString()! };
            foreach (string tag in new[] { "HAND_LEFT_OPEN", "HAND_LEFT_CLOSE", "LEG_LOW", "LEG_HIGH" })
                if (skin.GetProperty("pose").TryGetProperty(tag, out JsonElement part)) files.Add(part.GetProperty("file").GetString()!);
                else missing.Add($"skin {id}: no {tag} pose part");
            missing.AddRange(files.Where(f => !File.Exists(Path.Combine(s_content, f))).Select(f => $"skin {id}: {f}"));
        }
        Assert.True(missing.Count == 0, "skins missing art:\n" + string.Join("\n", missing));
    }

    public static TheoryData<string> Backgrounds()
    {
        var files = new TheoryData<string>();
        foreach (string style in s_styles)
        {
            // In-game: 1 for day, 2 for mid and night; the Veloa layout adds 3 for night.
            files.Add($"Resources/Background/{style}1.png");
            files.Add($"Resources/Background/{style}2.png");
            for (int n = 1; n <= 3; n++) files.Add($"Resources/Background-Veloa/{style}{n}.png");
            foreach (string time in s_times)
            {
                files.Add($"Resources/Background-2/{style}-{time}.png");
                files.Add($"Resources/Background-3/{style}-{time}.png");
            }
            // The eight start-up pictures, plain and in the Veloa layout.
            for (int i = 1; i <= 2; i++)
            {
                files.Add($"StreamingAssets/{style}{i}.png");
                files.Add($"StreamingAssets/veloa/{style}{i}.png");
            }
        }
        files.Add("Resources/Background/makeup.png");
        return files;
    }

    [Theory]
    [MemberData(nameof(Backgrounds))]
    public void EveryBackgroundExists(string file) =>
        Assert.True(File.Exists(Path.Combine(s_content, file)), $"background missing: {file}");

    [Fact]
    public void EveryCityOfTheWorldMapHasItsBackground()
    {
        // The world map loads "bg_" and the city's name without whitespace from the folder WorldMapBG.
        var missing = new List<string>();
        foreach (string file in Directory.GetFiles(Path.Combine(s_content, "config"), "WorldMapConfig*.json"))
            foreach (JsonElement row in JsonDocument.Parse(File.ReadAllText(file)).RootElement.GetProperty("listData").EnumerateArray())
            {
                if (row.GetProperty("type").GetString() != "City") continue;
                string city = row.GetProperty("name").GetString() ?? "";
                string name = "bg_" + string.Concat(city.Where(c => !char.IsWhiteSpace(c)));
                if (!File.Exists(Path.Combine(s_content, "Resources", "WorldMapBG", name + ".png"))) missing.Add($"{city} ({name}.png, {Path.GetFileName(file)})");
            }
        Assert.True(missing.Count == 0, "cities without a background: " + string.Join(", ", missing));
    }

    [Fact]
    public void EveryBotAvatarHasItsPicture()
    {
        // The opponent's avatar is asked of the item-picture loader by the name the bot table gives it.
        GameConfig config = GameConfigAssets.Load(GameConfigAssets.FromFolder(Path.Combine(s_content, "config")));
        var names = config.listBotConfigs.SelectMany(bots => bots.ListAvatar).Distinct().ToList();
        Assert.NotEmpty(names);
        string rawData = Path.Combine(s_content, "StreamingAssets", "RawData");
        var missing = names.Where(name => !File.Exists(Path.Combine(rawData, name + ".png"))).ToList();
        Assert.True(missing.Count == 0, "bot avatars without a picture: " + string.Join(", ", missing));
    }

    [Fact]
    public void DrawnMakeupCoversExactlyTheBareFaceItReplaces()
    {
        // The pen clears a mask over both pictures, so a drawn item and its eraser must share their pixels.
        var bare = s_manifest.GetProperty("defaults").EnumerateArray()
            .Where(d => d.GetProperty("drawable").GetBoolean())
            .ToDictionary(d => d.GetProperty("type").GetString()!, d => Rect(d.GetProperty("pictures")[0]));
        var misfits = s_manifest.GetProperty("items").EnumerateArray()
            .Where(i => i.GetProperty("drawable").GetBoolean() && bare.ContainsKey(i.GetProperty("type").GetString()!))
            .Where(i => Rect(i.GetProperty("pictures")[0]) != bare[i.GetProperty("type").GetString()!])
            .Select(i => i.GetProperty("id").GetString())
            .ToList();
        Assert.NotEmpty(bare);
        Assert.True(misfits.Count == 0, "makeup not cut to its bare default's frame: " + string.Join(", ", misfits));
    }

    [Fact]
    public void EveryDrawablePictureStartsBelowEveryCompletionThreshold()
    {
        // The pen's mask starts cleared where the picture is transparent, so a picture mostly of air would count as
        // drawn before the first stroke; each must leave more to draw than the lowest threshold the game uses.
        float lowest = Math.Min(SpriteDrawer.COMPLETE_SHARE, SpriteDrawer.COMPLETE_SHARE_TUTORIAL);
        var tooThin = new List<string>();
        foreach (JsonElement item in s_manifest.GetProperty("items").EnumerateArray().Concat(s_manifest.GetProperty("defaults").EnumerateArray()))
        {
            if (!item.GetProperty("drawable").GetBoolean()) continue;
            foreach (JsonElement picture in item.GetProperty("pictures").EnumerateArray())
            {
                string file = picture.GetProperty("file").GetString()!;
                using SKBitmap? bitmap = SKBitmap.Decode(Path.Combine(s_content, file));
                if (bitmap == null) { tooThin.Add($"{file}: cannot be read"); continue; }
                int clear = 0;
                for (int y = 0; y < bitmap.Height; y++)
                    for (int x = 0; x < bitmap.Width; x++)
                        if (bitmap.GetPixel(x, y).Alpha == 0) clear++;
                float share = clear / (float)(bitmap.Width * bitmap.Height);
                if (share >= lowest) tooThin.Add($"{file}: {share:P0} transparent, counts as drawn at {lowest:P0}");
            }
        }
        Assert.True(tooThin.Count == 0, "makeup that counts as drawn before any stroke:\n" + string.Join("\n", tooThin));
    }

    [Fact]
    public void EveryPlacementMatchesItsPicture()
    {
        var placements = s_manifest.GetProperty("items").EnumerateArray()
            .Concat(s_manifest.GetProperty("defaults").EnumerateArray())
            .SelectMany(i => i.GetProperty("pictures").EnumerateArray())
            .Concat(s_manifest.GetProperty("skins").EnumerateArray().SelectMany(s =>
                s.GetProperty("pose").EnumerateObject().Select(p => p.Value).Append(s.GetProperty("body"))));
        var wrong = new List<string>();
        foreach (JsonElement p in placements)
        {
            string file = p.GetProperty("file").GetString()!;
            string path = Path.Combine(s_content, file);
            if (!File.Exists(path)) { wrong.Add(file + ": missing"); continue; }
            (int w, int h) = PngSize(path);
            var (x, y, pw, ph) = Rect(p);
            if (w != pw || h != ph) wrong.Add($"{file}: {w}x{h}, placed as {pw}x{ph}");
            if (x < 0 || y < 0 || x + pw > 640 || y + ph > 1024) wrong.Add($"{file}: placed off the model canvas");
        }
        Assert.True(wrong.Count == 0, "placements that do not match their pictures:\n" + string.Join("\n", wrong));
    }

    private static (int X, int Y, int W, int H) Rect(JsonElement p) =>
        (p.GetProperty("x").GetInt32(), p.GetProperty("y").GetInt32(), p.GetProperty("width").GetInt32(), p.GetProperty("height").GetInt32());

    /// <summary>Width and height from a PNG's header chunk; a file that is not a PNG reads as 0 x 0.</summary>
    private static (int, int) PngSize(string path)
    {
        Span<byte> head = stackalloc byte[24];
        using FileStream stream = File.OpenRead(path);
        if (stream.Read(head) < 24 || head[1] != 'P' || head[2] != 'N' || head[3] != 'G') return (0, 0);
        return (BinaryPrimitives.ReadInt32BigEndian(head[16..]), BinaryPrimitives.ReadInt32BigEndian(head[20..]));
    }

    private static string FindRoot()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "StyleDuel.sln"))) return dir.FullName;
        throw new InvalidOperationException("the repository root (StyleDuel.sln) is not above the test's folder");
    }
}
