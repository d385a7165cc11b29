using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// Placed glyphs and lines of one layout, with the questions an input field and a label ask of them: where a
/// caret goes, which character a point falls on, and the draw commands. Reused between layouts.
/// </summary>
public sealed class TextLayoutResult
{
    private readonly List<LaidOutGlyph> _glyphs = new();
    private readonly List<TextLine> _lines = new();
    private readonly List<float> _gaps = new();
    private FontLibrary? _fonts;

    public IReadOnlyList<LaidOutGlyph> Glyphs => _glyphs;

    public IReadOnlyList<TextLine> Lines => _lines;

    /// <summary>Width of the widest line and height from the first line's ascent to the last line's descent.</summary>
    public Vector2 Size { get; internal set; }

    /// <summary>True when lines were dropped because they did not fit the box.</summary>
    public bool IsTruncated { get; private set; }

    /// <summary>The number of characters of the text that was laid out.</summary>
    public int TextLength { get; private set; }

    internal List<TextLine> LineList => _lines;

    internal int GlyphCount => _glyphs.Count;

    internal int LineCount => _lines.Count;

    /// <summary>
    /// Where a caret before character <paramref name="charIndex"/> stands: a point on the baseline, and the line
    /// (for the caret's height). An index past the text puts it after the last character shown.
    /// </summary>
    public Vector2 GetCaretPosition(int charIndex, out TextLine line)
    {
        for (int g = 0; g < _glyphs.Count; g++)
        {
            LaidOutGlyph glyph = _glyphs[g];
            if (glyph.CharIndex + glyph.CharCount > charIndex && glyph.CharCount > 0)
            {
                line = _lines[glyph.Line];
                return glyph.Origin;
            }
        }
        line = _lines[^1];
        if (line.GlyphCount == 0)
        {
            return new Vector2(line.X, line.Baseline);
        }
        LaidOutGlyph lastGlyph = _glyphs[line.FirstGlyph + line.GlyphCount - 1];
        return lastGlyph.Origin + new Vector2(lastGlyph.Advance, 0f);
    }

    /// <summary>
    /// The caret index nearest to a point: the line whose band is closest in y, then the gap between
    /// characters closest in x.
    /// </summary>
    public int GetCaretIndex(Vector2 point)
    {
        int best = 0;
        float bestDistance = float.PositiveInfinity;
        for (int i = 0; i < _lines.Count; i++)
        {
            TextLine candidate = _lines[i];
            float bottom = candidate.Baseline + candidate.Descent;
            float top = candidate.Baseline + candidate.Ascent;
            float distance = point.Y > top ? point.Y - top : point.Y < bottom ? bottom - point.Y : 0f;
            if (distance < bestDistance)
            {
                bestDistance = distance;
                best = i;
            }
        }
        TextLine line = _lines[best];
        int end = line.FirstGlyph + line.GlyphCount;
        for (int g = line.FirstGlyph; g < end; g++)
        {
            LaidOutGlyph glyph = _glyphs[g];
            if (glyph.Codepoint == '\n' || point.X < glyph.Origin.X + glyph.Advance * 0.5f)
            {
                return glyph.CharIndex;
            }
        }
        if (best + 1 < _lines.Count && _lines[best + 1].GlyphCount > 0)
        {
            // The end of a wrapped line is the start of the next one; stay before its trailing space instead.
            LaidOutGlyph last = _glyphs[end - 1];
            return last.Codepoint == ' ' ? last.CharIndex : last.CharIndex + last.CharCount;
        }
        return line.GlyphCount == 0 ? TextLength : _glyphs[end - 1].CharIndex + _glyphs[end - 1].CharCount;
    }

    /// <summary>The rectangle an inline sprite glyph fills: as tall as its text size, from the descent up.</summary>
    public Rect GetSpriteRect(in LaidOutGlyph glyph)
    {
        FontFace face = (_fonts ?? FontLibrary.Default).Get(glyph.FontStyle).Face;
        return new Rect(glyph.Origin.X, glyph.Origin.Y + face.Descent * glyph.Size, glyph.Advance, glyph.Size);
    }

    /// <summary>
    /// Appends the text as draw-list text runs, one per stretch of glyphs of one style, size and colour.
    /// <paramref name="toView"/> takes layout positions to draw-list pixels and <paramref name="sizeScale"/> is the
    /// matching scale of font sizes; <paramref name="tint"/> multiplies every colour (a canvas group's alpha).
    /// Inline sprites are left to the caller, which owns the sheets.
    /// </summary>
    public void AppendTo(DrawList list, Matrix3x2 toView, float sizeScale, Color tint)
    {
        int g = 0;
        while (g < _glyphs.Count)
        {
            LaidOutGlyph first = _glyphs[g];
            if (!first.HasInk || first.Sprite is not null)
            {
                g++;
                continue;
            }
            int end = g + 1;
            int inked = 1;
            while (end < _glyphs.Count)
            {
                LaidOutGlyph next = _glyphs[end];
                if (next.Sprite is not null || next.FontStyle != first.FontStyle || next.Size != first.Size || next.Color != first.Color)
                {
                    break;
                }
                if (next.HasInk)
                {
                    inked++;
                }
                end++;
            }
            Span<GlyphPlacement> run = list.AddText(first.FontStyle, first.Size * sizeScale, first.Color * tint, inked);
            int k = 0;
            for (int i = g; i < end; i++)
            {
                LaidOutGlyph glyph = _glyphs[i];
                if (glyph.HasInk)
                {
                    run[k++] = new GlyphPlacement(glyph.Codepoint, Vector2.Transform(glyph.Origin, toView));
                }
            }
            g = end;
        }
    }

    internal void Reset(int textLength)
    {
        _glyphs.Clear();
        _lines.Clear();
        _gaps.Clear();
        IsTruncated = false;
        TextLength = textLength;
        Size = Vector2.Zero;
    }

    internal void Bind(FontLibrary fonts) => _fonts = fonts;

    internal LaidOutGlyph GlyphAt(int index) => _glyphs[index];

    internal float GapOf(int line) => _gaps[line];

    internal void AddGlyph(in LaidOutGlyph glyph) => _glyphs.Add(glyph);

    internal void AddLine(in TextLine line, float gap)
    {
        _lines.Add(line);
        _gaps.Add(gap);
    }

    /// <summary>Moves glyphs from <paramref name="first"/> on to a new line, shifting them left.</summary>
    internal void MoveToLine(int first, int line, float shift)
    {
        for (int g = first; g < _glyphs.Count; g++)
        {
            LaidOutGlyph glyph = _glyphs[g];
            _glyphs[g] = glyph with { Origin = glyph.Origin - new Vector2(shift, 0f), Line = line };
        }
    }

    internal void Offset(int first, int count, Vector2 offset)
    {
        for (int g = first; g < first + count; g++)
        {
            LaidOutGlyph glyph = _glyphs[g];
            _glyphs[g] = glyph with { Origin = glyph.Origin + offset };
        }
    }

    /// <summary>Keeps only the first <paramref name="lineCount"/> lines.</summary>
    internal void Truncate(int lineCount)
    {
        TextLine last = _lines[lineCount - 1];
        int glyphEnd = last.FirstGlyph + last.GlyphCount;
        _glyphs.RemoveRange(glyphEnd, _glyphs.Count - glyphEnd);
        _lines.RemoveRange(lineCount, _lines.Count - lineCount);
        _gaps.RemoveRange(lineCount, _gaps.Count - lineCount);
        IsTruncated = true;
    }

    /// <summary>
    /// Ends the last line with "…" (or "..." when the face lacks it), dropping its last characters until the
    /// line and the mark fit <paramref name="maxWidth"/>.
    /// </summary>
    internal void EndWithEllipsis(float maxWidth)
    {
        FontLibrary fonts = _fonts ?? FontLibrary.Default;
        int lineIndex = _lines.Count - 1;
        TextLine line = _lines[lineIndex];
        int end = line.FirstGlyph + line.GlyphCount;
        LaidOutGlyph model = line.GlyphCount > 0 ? _glyphs[end - 1] : default;
        FontFace face = fonts.Get(model.FontStyle).Face;
        bool single = face.HasGlyph(0x2026);
        int mark = single ? 0x2026 : '.';
        int markCount = single ? 1 : 3;
        float markAdvance = face.Advance(mark) * model.Size;
        float markWidth = markAdvance * markCount;

        while (end > line.FirstGlyph)
        {
            LaidOutGlyph glyph = _glyphs[end - 1];
            bool blank = !glyph.HasInk && glyph.Sprite is null;
            if (!blank && glyph.Origin.X + glyph.Advance + markWidth <= maxWidth + 0.01f)
            {
                break;
            }
            end--;
        }
        int cutChar = end < line.FirstGlyph + line.GlyphCount ? _glyphs[end].CharIndex : TextLength;
        _glyphs.RemoveRange(end, _glyphs.Count - end);
        float x = end > line.FirstGlyph ? _glyphs[end - 1].Origin.X + _glyphs[end - 1].Advance : 0f;
        for (int m = 0; m < markCount; m++)
        {
            _glyphs.Add(model with
            {
                Codepoint = mark, CharIndex = cutChar, CharCount = 0, Origin = new Vector2(x + m * markAdvance, model.Origin.Y),
                Advance = markAdvance, Line = lineIndex, Sprite = null,
            });
        }
        _lines[lineIndex] = line with { GlyphCount = _glyphs.Count - line.FirstGlyph, Width = x + markWidth };
        IsTruncated = true;
    }
}
