using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleDuel.Engine.Raylib;

/// <summary>
/// Raylib fonts rasterised at the pixel sizes text is drawn at. Small sizes get an atlas of their own, so small
/// text is crisp; above <see cref="ExactUpTo"/> sizes share atlases a few percent apart, drawn scaled down from
/// the next one up, so a title that grows or pulses does not rasterise a new atlas for every pixel it passes
/// through. A size seen for the first time is loaded at once, at most a couple per frame; past that budget the
/// nearest loaded size stands in, scaled. An atlas not drawn for a few seconds is let go. Atlases start with
/// the printable ASCII characters; any other character a face has is added at frame end, the first time a text
/// needs it.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int LoadsPerFrame = 2;
    private const int MaxFonts = 64;

    /// <summary>Sizes up to this many pixels are rasterised exactly.</summary>
    internal const int ExactUpTo = 24;

    /// <summary>How far apart the shared sizes above <see cref="ExactUpTo"/> are.</summary>
    private const float SizeStep = 1.08f;

    /// <summary>Frames an atlas may go undrawn before it is unloaded (checked once a second).</summary>
    private const int IdleFrames = 300;

    private readonly Dictionary<FontFace, FaceFonts> _faces = new(ReferenceEqualityComparer.Instance);
    private int _loadsThisFrame;
    private int _frame;

    /// <summary>
    /// The raylib font to draw <paramref name="face"/> at <paramref name="size"/> pixels, its base size, and
    /// whether it has the code point; the fixed face draws with raylib's built-in font.
    /// </summary>
    public Font Get(FontFace face, int size, out int baseSize)
    {
        if (face.FileData.IsEmpty)
        {
            Font builtIn = GetFontDefault();
            baseSize = builtIn.BaseSize;
            return builtIn;
        }
        if (!_faces.TryGetValue(face, out FaceFonts? fonts))
        {
            fonts = new FaceFonts(face);
            _faces[face] = fonts;
        }
        size = AtlasSize(Math.Clamp(size, 4, 512));
        if (fonts.BySize.TryGetValue(size, out Loaded? loaded) || (_loadsThisFrame >= LoadsPerFrame && fonts.TryNearest(size, out loaded)))
        {
            loaded.LastUsed = _frame;
            baseSize = loaded.Font.BaseSize;
            return loaded.Font;
        }
        _loadsThisFrame++;
        loaded = new Loaded(fonts.Load(size), _frame);
        fonts.BySize[size] = loaded;
        baseSize = loaded.Font.BaseSize;
        return loaded.Font;
    }

    /// <summary>Notes a character the text needs, so the next atlases of its face include it.</summary>
    public void Need(FontFace face, int codepoint)
    {
        if (_faces.TryGetValue(face, out FaceFonts? fonts) && !fonts.Codepoints.Contains(codepoint) && face.HasGlyph(codepoint))
        {
            fonts.Codepoints.Add(codepoint);
            fonts.Stale = true;
        }
    }

    public void EndFrame()
    {
        _frame++;
        _loadsThisFrame = 0;
        bool isIdleCheck = _frame % 60 == 0;
        foreach (FaceFonts fonts in _faces.Values)
        {
            if (fonts.Stale)
            {
                fonts.UnloadAll();
                fonts.Stale = false;
            }
            if (isIdleCheck)
            {
                fonts.UnloadIdle(_frame - IdleFrames);
            }
            fonts.Trim(MaxFonts);
        }
    }

    /// <summary>
    /// The size of the atlas that draws text of <paramref name="size"/> pixels: the size itself up to
    /// <see cref="ExactUpTo"/>, else the smallest shared size at or above it (so text is only ever scaled down).
    /// </summary>
    internal static int AtlasSize(int size) => s_AtlasSizes[Math.Clamp(size, 0, s_AtlasSizes.Length - 1)];

    private static readonly int[] s_AtlasSizes = BuildAtlasSizes(512);

    private static int[] BuildAtlasSizes(int largest)
    {
        var sizes = new int[largest + 1];
        float shared = ExactUpTo;
        for (int size = 0; size <= largest; size++)
        {
            if (size <= ExactUpTo)
            {
                sizes[size] = size;
                continue;
            }
            while (shared < size)
            {
                shared = MathF.Max(shared * SizeStep, MathF.Floor(shared) + 1f);
            }
            sizes[size] = Math.Min(largest, (int)MathF.Ceiling(shared - 0.0001f));
        }
        return sizes;
    }

    public void Dispose()
    {
        foreach (FaceFonts fonts in _faces.Values)
        {
            fonts.UnloadAll();
        }
        _faces.Clear();
    }

    private sealed class Loaded(Font font, int lastUsed)
    {
        public Font Font { get; } = font;

        public int LastUsed { get; set; } = lastUsed;
    }

    private sealed class FaceFonts
    {
        private readonly byte[] _data;

        public FaceFonts(FontFace face)
        {
            _data = MemoryMarshal.TryGetArray(face.FileData, out ArraySegment<byte> segment) && segment.Offset == 0
                && segment.Count == segment.Array!.Length ? segment.Array : face.FileData.ToArray();
            // The rest of Latin-1 and the typographic marks join when a text first uses them: most screens never
            // do, and every character costs room in every atlas of the face.
            for (int c = 32; c < 127; c++)
            {
                Codepoints.Add(c);
            }
        }

        public HashSet<int> Codepoints { get; } = new();

        public Dictionary<int, Loaded> BySize { get; } = new();

        public bool Stale { get; set; }

        public Font Load(int size)
        {
            int[] codepoints = Codepoints.Order().ToArray();
            Font font = LoadFontFromMemory(".ttf", _data, size, codepoints, codepoints.Length);
            SetTextureFilter(font.Texture, TextureFilter.Bilinear);
            DropGlyphImages(font);
            return font;
        }

        /// <summary>
        /// Frees the copy of every glyph's picture raylib keeps on the CPU once the atlas is built: text is drawn
        /// from the atlas alone. Unloading the font later skips the emptied pictures.
        /// </summary>
        private static unsafe void DropGlyphImages(Font font)
        {
            for (int i = 0; i < font.GlyphCount; i++)
            {
                Image image = font.Glyphs[i].Image;
                if (image.Data != null)
                {
                    UnloadImage(image);
                    font.Glyphs[i].Image = default;
                }
            }
        }

        public void UnloadIdle(int usedBefore)
        {
            List<int>? idle = null;
            foreach ((int size, Loaded loaded) in BySize)
            {
                if (loaded.LastUsed < usedBefore)
                {
                    (idle ??= []).Add(size);
                }
            }
            if (idle is null)
            {
                return;
            }
            foreach (int size in idle)
            {
                UnloadFont(BySize[size].Font);
                BySize.Remove(size);
            }
        }

        public bool TryNearest(int size, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Loaded? nearest)
        {
            nearest = null;
            int best = int.MaxValue;
            foreach ((int loadedSize, Loaded loaded) in BySize)
            {
                int distance = Math.Abs(loadedSize - size);
                if (distance < best)
                {
                    best = distance;
                    nearest = loaded;
                }
            }
            return nearest is not null;
        }

        public void Trim(int max)
        {
            while (BySize.Count > max)
            {
                int oldest = BySize.MinBy(pair => pair.Value.LastUsed).Key;
                UnloadFont(BySize[oldest].Font);
                BySize.Remove(oldest);
            }
        }

        public void UnloadAll()
        {
            foreach (Loaded loaded in BySize.Values)
            {
                UnloadFont(loaded.Font);
            }
            BySize.Clear();
        }
    }
}
