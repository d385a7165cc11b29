using System.Xml;
using System.Xml.Linq;
using SkiaSharp;
using Svg.Skia;

namespace StyleDuel.ArtGen;

/// <summary>
/// An artist's pictures, drawn as SVG in content/art/overrides/, that replace the painters' pictures: an item's
/// picture as "{ID}-{i}.svg", a skin part as "skin-{n}/{part}.svg", a background as "{folder}/{name}.svg". Model
/// pictures are drawn on the model canvas (the template <see cref="ModelTemplate"/> exports), backgrounds on any
/// canvas, stretched over the background. A missing file keeps the painter's picture; one that cannot be read
/// keeps it too, with a warning that names the file.
/// </summary>
public sealed class SvgOverrides(string overridesFolder, Action<string> warn)
{
    /// <summary>Elements with this id are the template's guides (the bare model, the frames): never rendered.</summary>
    public const string TemplateId = "template";

    private readonly Dictionary<string, SKPicture?> m_loaded = new(StringComparer.Ordinal);

    // The pictures belong to their readers, so the readers are kept as long as the pictures are drawn.
    private readonly List<SKSvg> m_readers = [];

    public static string FolderOf(string contentRoot) => Path.Combine(contentRoot, "art", "overrides");

    /// <summary>How many override files replaced a painter's picture so far (a file drawn twice counts once).</summary>
    public int Used => m_loaded.Values.Count(p => p != null);

    /// <summary>The item with every picture that has an override drawn from it instead.</summary>
    public ItemArt Apply(ItemArt art)
    {
        bool any = false;
        var pictures = art.Pictures.Select((p, i) =>
        {
            Action<SKCanvas>? draw = Model($"{art.Id}-{i}");
            any |= draw != null;
            return draw == null ? p : p with { Draw = draw };
        }).ToList();
        if (!any) return art;
        // An icon drawn apart from the pictures (a shoe in profile) would no longer show the artist's item.
        bool ownIcon = art.IconDrawing != null;
        return art with { Pictures = pictures, IconDrawing = null, IconArea = ownIcon ? null : art.IconArea };
    }

    /// <summary>A model picture by its override name (without ".svg"), drawn on the model canvas; null when none.</summary>
    public Action<SKCanvas>? Model(string name) => Drawing(name, Anatomy.Width, Anatomy.Height);

    /// <summary>The painter's drawing, or the override of that name when there is a readable one.</summary>
    public Action<SKCanvas> ModelOr(string name, Action<SKCanvas> painter) => Model(name) ?? painter;

    /// <summary>A background by its override name, stretched over a canvas of the given size; null when none.</summary>
    public Action<SKCanvas>? Background(string name, float width, float height) => Drawing(name, width, height);

    private Action<SKCanvas>? Drawing(string name, float width, float height)
    {
        SKPicture? picture = Load(name);
        if (picture == null) return null;
        SKRect cull = picture.CullRect;
        return canvas =>
        {
            canvas.Save();
            canvas.Scale(width / cull.Width, height / cull.Height);
            canvas.Translate(-cull.Left, -cull.Top);
            canvas.DrawPicture(picture);
            canvas.Restore();
        };
    }

    private SKPicture? Load(string name)
    {
        if (m_loaded.TryGetValue(name, out SKPicture? known)) return known;
        string path = Path.Combine(overridesFolder, name.Replace('/', Path.DirectorySeparatorChar) + ".svg");
        SKPicture? picture = null;
        if (File.Exists(path))
        {
            string shown = Path.Combine("content", "art", "overrides", name + ".svg").Replace('\\', '/');
            try
            {
                XDocument doc = XDocument.Load(path);
                doc.Descendants().Where(e => (string?)e.Attribute("id") == TemplateId).ToList().ForEach(e => e.Remove());
                var svg = new SKSvg();
                m_readers.Add(svg);
                picture = svg.FromSvg(doc.ToString());
                if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
                {
                    warn($"override {shown} draws nothing readable; the painter's picture is used");
                    picture = null;
                }
            }
            catch (Exception e) when (e is XmlException or IOException or UnauthorizedAccessException or InvalidOperationException or ArgumentException or FormatException)
            {
                warn($"override {shown} cannot be read ({e.Message}); the painter's picture is used");
                picture = null;
            }
        }
        m_loaded[name] = picture;
        return picture;
    }
}
