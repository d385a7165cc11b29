namespace StyleDuel.Engine;

/// <summary>
/// The font styles text can use, by id (what a draw command carries) and by name (what rich text and labels
/// name). Style 0 is the regular face and style 1 its bold; rich-text font tags map onto named styles.
/// </summary>
public sealed class FontLibrary
{
    public const int Regular = 0;
    public const int Bold = 1;

    private static FontLibrary? s_default;

    private readonly List<FontStyle> _styles = new();
    private readonly Dictionary<string, int> _byName = new(StringComparer.OrdinalIgnoreCase);
    private readonly Dictionary<(string Font, string Material), int> _tags = new();

    public FontLibrary(FontFace regular, FontFace bold)
    {
        AddStyle("Regular", regular);
        AddStyle("Bold", bold);
        SetBold(Regular, Bold);
    }

    /// <summary>
    /// The library every label uses unless told otherwise: the system's fonts, found once. Tests may replace it.
    /// </summary>
    public static FontLibrary Default
    {
        get => s_default ??= FromSystem();
        set => s_default = value;
    }

    public IReadOnlyList<FontStyle> Styles => _styles;

    /// <summary>A library on the fixed fallback metrics, identical on every machine.</summary>
    public static FontLibrary Fixed()
    {
        var face = new FixedFontFace();
        return new FontLibrary(face, face);
    }

    /// <summary>Quicksand if installed, else DejaVu Sans, else the fixed fallback.</summary>
    public static FontLibrary FromSystem()
    {
        foreach (string family in new[] { "Quicksand", "DejaVu Sans" })
        {
            FontFace? regular = LoadFace(family, bold: false);
            if (regular is null)
            {
                continue;
            }
            FontFace bold = LoadFace(family, bold: true) ?? regular;
            return new FontLibrary(regular, bold);
        }
        Log.Warning("neither Quicksand nor DejaVu Sans was found through fontconfig; text uses the fixed fallback font");
        return Fixed();
    }

    public FontStyle Get(int id) => (uint)id < (uint)_styles.Count ? _styles[id] : _styles[Regular];

    public bool TryGet(string name, out FontStyle style)
    {
        if (_byName.TryGetValue(name, out int id))
        {
            style = _styles[id];
            return true;
        }
        style = _styles[Regular];
        return false;
    }

    /// <summary>
    /// Adds a named style whose bold is itself until <see cref="SetBold"/> says otherwise, and returns its id.
    /// Reusing a name replaces that style's face and outline but keeps its id, so commands already built stay valid.
    /// </summary>
    public int AddStyle(string name, FontFace face, float outlineWidth = 0f, Color outlineColor = default)
    {
        ArgumentException.ThrowIfNullOrEmpty(name);
        ArgumentNullException.ThrowIfNull(face);
        if (_byName.TryGetValue(name, out int id))
        {
            _styles[id] = _styles[id] with { Face = face, OutlineWidth = outlineWidth, OutlineColor = outlineColor };
            return id;
        }
        id = _styles.Count;
        _styles.Add(new FontStyle(id, name, face, id, outlineWidth, outlineColor));
        _byName[name] = id;
        return id;
    }

    /// <summary>Makes &lt;b&gt; inside the first style switch to the second.</summary>
    public void SetBold(int styleId, int boldStyleId)
    {
        _styles[styleId] = _styles[styleId] with { BoldId = Get(boldStyleId).Id };
    }

    /// <summary>
    /// Declares what a rich-text &lt;font="font" material="material"&gt; tag means: the named style. An empty
    /// material stands for a tag without one.
    /// </summary>
    public void MapTag(string font, string material, string styleName)
    {
        if (!_byName.TryGetValue(styleName, out int id))
        {
            throw new ArgumentException($"no font style named \"{styleName}\"", nameof(styleName));
        }
        _tags[(font, material)] = id;
    }

    /// <summary>
    /// The style a font tag names: the pair as mapped, else the font alone as mapped, else a style of that
    /// name; false when none matches.
    /// </summary>
    public bool TryResolveTag(string font, string? material, out int styleId)
    {
        if ((!string.IsNullOrEmpty(material) && _tags.TryGetValue((font, material), out styleId))
            || _tags.TryGetValue((font, ""), out styleId)
            || _byName.TryGetValue(font, out styleId))
        {
            return true;
        }
        styleId = Regular;
        return false;
    }

    private static FontFace? LoadFace(string family, bool bold)
    {
        string? path = FontDiscovery.FindFile(family, bold);
        if (path is null)
        {
            return null;
        }
        try
        {
            FontFace? face = TrueTypeFontFace.TryLoad(family + (bold ? " Bold" : ""), File.ReadAllBytes(path));
            if (face is null)
            {
                Log.Warning($"fontconfig named {path} for {family}, but it is not a readable TrueType font");
            }
            return face;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"cannot read font file {path}: {ex.Message}");
            return null;
        }
    }
}
