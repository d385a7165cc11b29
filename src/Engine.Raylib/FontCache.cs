using System.Runtime.InteropServices;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleDuel.Engine.Raylib;

/// <summary>
/// Raylib fonts rasterised at the exact pixel sizes text is drawn at, so every size is crisp. A size seen for
/// the first time is loaded at once, at most a couple per frame; while a size animates past that budget, the
/// nearest loaded size stands in, scaled. Characters a face has but its atlases lack are added at frame end.
/// </summary>
internal sealed class FontCache : IDisposable
{
    private const int LoadsPerFrame = 2;
    private const int MaxFonts = 64;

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
        size = Math.Clamp(size, 4, 512);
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
        foreach (FaceFonts fonts in _faces.Values)
        {
            if (fonts.Stale)
            {
                fonts.UnloadAll();
                fonts.Stale = false;
            }
            fonts.Trim(MaxFonts);
        }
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
            for (int c = 32; c < 127; c++)
            {
                Codepoints.Add(c);
            }
            foreach (int c in new[] { 0x2026, 0x2022, 0x20AC, 0x2019, 0x201C, 0x201D, 0x00D7 })
            {
                if (face.HasGlyph(c))
                {
                    Codepoints.Add(c);
                }
            }
            for (int c = 160; c < 256; c++)
            {
                if (face.HasGlyph(c))
                {
                    Codepoints.Add(c);
                }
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
            return font;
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
