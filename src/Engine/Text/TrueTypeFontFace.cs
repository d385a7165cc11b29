using StbTrueTypeSharp;

namespace StyleDuel.Engine;

/// <summary>
/// Metrics read from a TrueType file through StbTrueTypeSharp, the rasteriser raylib uses inside, with advances
/// and kerning pairs cached because a label is measured glyph by glyph.
/// </summary>
public sealed unsafe class TrueTypeFontFace : FontFace
{
    private readonly byte[] _data;
    private readonly StbTrueType.stbtt_fontinfo _info;
    private readonly float _unitScale;
    private readonly Dictionary<int, float> _advances = new();
    private readonly Dictionary<long, float> _kerning = new();

    private TrueTypeFontFace(string name, byte[] data, StbTrueType.stbtt_fontinfo info) : base(name)
    {
        _data = data;
        _info = info;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        _unitScale = StbTrueType.stbtt_ScaleForPixelHeight(info, 1f);
        Ascent = ascent * _unitScale;
        Descent = descent * _unitScale;
        LineGap = lineGap * _unitScale;
    }

    public override ReadOnlyMemory<byte> FileData => _data;

    public override float Ascent { get; }

    public override float Descent { get; }

    public override float LineGap { get; }

    /// <summary>Reads a face from font file bytes; none when the bytes are not a font stb can read.</summary>
    public static TrueTypeFontFace? TryLoad(string name, byte[] data)
    {
        if (!TablesLieInside(data))
        {
            return null;
        }
        StbTrueType.stbtt_fontinfo? info;
        try
        {
            info = StbTrueType.CreateFont(data, 0);
        }
        catch (Exception ex) when (ex is IndexOutOfRangeException or ArgumentException or NullReferenceException)
        {
            // A truncated or foreign file makes stb read past its tables; treat it as "not a font".
            return null;
        }
        if (info is null || info.numGlyphs <= 0)
        {
            return null;
        }
        return new TrueTypeFontFace(name, data, info);
    }

    /// <summary>
    /// Whether the bytes start with a TrueType or OpenType table directory whose tables all lie inside the
    /// data. stb walks the directory through raw pointers, so a foreign file would make it read past the
    /// array and crash the process instead of throwing.
    /// </summary>
    private static bool TablesLieInside(byte[] data)
    {
        if (data.Length < 12)
        {
            return false;
        }
        uint version = BigEndian32(data, 0);
        if (version is not (0x00010000u or 0x74727565u or 0x4F54544Fu or 0x74797031u)) // 1.0, "true", "OTTO", "typ1"
        {
            return false;
        }
        int tables = (data[4] << 8) | data[5];
        if (12L + tables * 16L > data.Length)
        {
            return false;
        }
        for (int i = 0; i < tables; i++)
        {
            int entry = 12 + i * 16;
            if ((long)BigEndian32(data, entry + 8) + BigEndian32(data, entry + 12) > data.Length)
            {
                return false;
            }
        }
        return true;
    }

    private static uint BigEndian32(byte[] data, int at) =>
        (uint)(data[at] << 24 | data[at + 1] << 16 | data[at + 2] << 8 | data[at + 3]);

    public override bool HasGlyph(int codepoint) => StbTrueType.stbtt_FindGlyphIndex(_info, codepoint) != 0;

    public override float Advance(int codepoint)
    {
        if (!_advances.TryGetValue(codepoint, out float advance))
        {
            int advanceWidth, leftBearing;
            StbTrueType.stbtt_GetCodepointHMetrics(_info, codepoint, &advanceWidth, &leftBearing);
            advance = advanceWidth * _unitScale;
            _advances[codepoint] = advance;
        }
        return advance;
    }

    public override float Kerning(int left, int right)
    {
        long key = ((long)left << 32) | (uint)right;
        if (!_kerning.TryGetValue(key, out float kern))
        {
            kern = StbTrueType.stbtt_GetCodepointKernAdvance(_info, left, right) * _unitScale;
            _kerning[key] = kern;
        }
        return kern;
    }
}
