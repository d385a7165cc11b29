/*
 * Breaks styled text into lines of glyphs and places them in a box, with y growing upward. Layout
 * resets the result, lets LineBreaker fill it in one pass and then has PlaceLines position it;
 * until then glyph x counts from the start of the line. Both stages share the TextLayoutResult,
 * and PlaceLines relies on Run having left at least one line in it. Measure takes the same path
 * with an unlimited height and reads the size back.
 */
using System.Numerics;
using System.Text;

namespace StyleDuel.Engine;

/// <summary>
/// The one text layout both hosts use: greedy word wrap (breaking inside a word only when it alone is wider
/// than the box), kerning within a style, alignment, line spacing and overflow. Lines with mixed sizes are as
/// tall as their tallest glyph.
/// </summary>
public static class TextLayout
{
    /// <summary>
    /// Tolerance for summed float advances, so text that fits exactly is not wrapped or shortened
    /// over a rounding error.
    /// </summary>
    private const float Slack = 0.01f;

    /// <summary>
    /// Lays <paramref name="text"/> out into <paramref name="result"/> (cleared first). <paramref name="baseStyle"/>
    /// sizes a line that holds no character, such as the empty text of an input field.
    /// </summary>
    public static void Layout(StyledText text, TextStyle baseStyle, FontLibrary fonts, in TextLayoutOptions options, TextLayoutResult result)
    {
        result.Reset(text.Length);
        result.Bind(fonts);
        var state = new LineBreaker(text, baseStyle, fonts, options, result);
        state.Run();
        PlaceLines(options, result);
    }

    /// <summary>The size the text needs when lines may be at most <paramref name="maxWidth"/> wide.</summary>
    public static Vector2 Measure(StyledText text, TextStyle baseStyle, FontLibrary fonts, float maxWidth, TextLayoutResult scratch)
    {
        // The infinite height keeps PlaceLines from cutting lines, and an infinite maxWidth turns
        // wrapping off.
        var options = new TextLayoutOptions(new Rect(0f, 0f, maxWidth, float.PositiveInfinity), Wrap: float.IsFinite(maxWidth));
        Layout(text, baseStyle, fonts, options, scratch);
        return scratch.Size;
    }

    /// <summary>Turns line-relative placements into box positions, dropping lines that do not fit.</summary>
    private static void PlaceLines(in TextLayoutOptions options, TextLayoutResult result)
    {
        List<TextLine> lines = result.LineList;
        float spacing = options.LineSpacing;
        // Baselines relative to the top of the block; line gaps come from the font of the upper line.
        float baseline = -lines[0].Ascent;
        lines[0] = lines[0] with { Baseline = baseline };
        for (int i = 1; i < lines.Count; i++)
        {
            TextLine above = lines[i - 1];
            // Baselines go down from 0 at the block's top: with ascent 8, descent -2, gap 1 and
            // spacing 1, the first is -8 and the second -8 - (2 + 8 + 1) = -19.
            baseline -= (-above.Descent + lines[i].Ascent + result.GapOf(i - 1)) * spacing;
            lines[i] = lines[i] with { Baseline = baseline };
        }

        Rect box = options.Box;
        if (options.Overflow != TextOverflow.Overflow && float.IsFinite(box.Height))
        {
            // The first line stays even when it is taller than the box; later ones stay while
            // their bottom is within the height plus half a unit.
            int keep = 1;
            while (keep < lines.Count && -(lines[keep].Baseline + lines[keep].Descent) <= box.Height + 0.5f)
            {
                keep++;
            }
            if (keep < lines.Count)
            {
                result.Truncate(keep);
                if (options.Overflow == TextOverflow.Ellipsis)
                {
                    result.EndWithEllipsis(box.Width);
                }
            }
        }

        TextLine last = lines[^1];
        float height = -(last.Baseline + last.Descent);
        // The y of the block's upper edge. Middle, with box.Y 0, box height 100 and text height
        // 20, gives 60, so the text spans 60 to 40. An infinite height has no edge to align to,
        // and the block hangs down from box.Y.
        float top = !float.IsFinite(box.Height) ? box.Y : options.VerticalAlignment switch
        {
            TextVerticalAlignment.Top => box.YMax,
            TextVerticalAlignment.Middle => box.Y + (box.Height + height) * 0.5f,
            _ => box.Y + height,
        };
        float width = 0f;
        for (int i = 0; i < lines.Count; i++)
        {
            TextLine line = lines[i];
            // Without a finite width, box.X itself is the anchor: centred lines straddle it and
            // right-aligned ones end there.
            float free = float.IsFinite(box.Width) ? box.Width - line.Width : -line.Width;
            float x = options.Alignment switch
            {
                TextAlignment.Left => box.X,
                TextAlignment.Center => box.X + free * 0.5f,
                _ => box.X + free,
            };
            float y = top + line.Baseline;
            lines[i] = line with { X = x, Baseline = y };
            result.Offset(line.FirstGlyph, line.GlyphCount, new Vector2(x, y));
            width = MathF.Max(width, line.Width);
        }
        result.Size = new Vector2(width, height);
    }

    /// <summary>One pass over the characters, ending lines at line breaks and where the box's width runs out.</summary>
    private ref struct LineBreaker
    {
        private readonly StyledText _text;
        private readonly TextStyle _baseStyle;
        private readonly FontLibrary _fonts;
        private readonly TextLayoutResult _result;
        private readonly float _maxWidth;
        private readonly bool _wrap;
        private readonly bool _ellipsis;
        private readonly Func<InlineSpriteRef, float>? _spriteAspect;
        private int _lineStart;
        /// <summary>
        /// Glyph index just after the open line's last space or tab, or -1 while it has none.
        /// </summary>
        private int _breakAt;
        private float _penX;

        public LineBreaker(StyledText text, TextStyle baseStyle, FontLibrary fonts, in TextLayoutOptions options, TextLayoutResult result)
        {
            _text = text;
            _baseStyle = baseStyle;
            _fonts = fonts;
            _result = result;
            _maxWidth = options.Box.Width;
            _wrap = options.Wrap && float.IsFinite(_maxWidth);
            _ellipsis = options.Overflow == TextOverflow.Ellipsis && float.IsFinite(_maxWidth);
            _spriteAspect = options.SpriteAspect;
            _lineStart = 0;
            _breakAt = -1;
            _penX = 0f;
        }

        public void Run()
        {
            ReadOnlySpan<char> chars = _text.Chars;
            IReadOnlyList<TextSpan> spans = _text.Spans;
            int spanIndex = 0;
            int previous = -1;
            int previousStyle = -1;
            float previousSize = 0f;
            int i = 0;
            while (i < chars.Length)
            {
                while (spanIndex < spans.Count - 1 && i >= spans[spanIndex].Start + spans[spanIndex].Length)
                {
                    spanIndex++;
                }
                TextSpan span = spans[spanIndex];
                // An unpaired surrogate becomes the replacement character; units is still at least
                // 1, so the loop advances.
                if (Rune.DecodeFromUtf16(chars[i..], out Rune rune, out int units) != System.Buffers.OperationStatus.Done)
                {
                    rune = Rune.ReplacementChar;
                }
                int cp = rune.Value;
                FontFace face = _fonts.Get(span.FontStyle).Face;
                float advance;
                if (span.Sprite is InlineSpriteRef sprite)
                {
                    // A missing callback, or an aspect that is zero, negative or not finite, makes
                    // the sprite as wide as span.Size.
                    float aspect = _spriteAspect?.Invoke(sprite) ?? 1f;
                    advance = span.Size * (float.IsFinite(aspect) && aspect > 0f ? aspect : 1f);
                }
                else if (cp == '\t')
                {
                    advance = face.Advance(' ') * span.Size * 4f;
                }
                else if (cp < ' ')
                {
                    advance = 0f;
                }
                else
                {
                    advance = face.Advance(cp) * span.Size;
                    // previous is -1 at the start and after a sprite, so neither kerns. The kern
                    // enters the pen before the wrap test; a line broken right here removes it
                    // again through shift.
                    if (previous > ' ' && previousStyle == span.FontStyle && previousSize == span.Size)
                    {
                        _penX += face.Kerning(previous, cp) * span.Size;
                    }
                }

                bool blank = cp == ' ' || cp == '\t' || cp == '\n' || cp == '\r';
                // Blanks do not trigger a wrap, so they may hang past the edge. The glyph count
                // test stops a wrap from leaving an empty line when one glyph is wider than the
                // box.
                if (_wrap && !blank && _penX + advance > _maxWidth + Slack && _result.GlyphCount > _lineStart)
                {
                    // With advances of 10 and a width of 45, the d of "ab cd" would end at 50:
                    // _breakAt is 3, so c moves down and d lands at 10. Without a blank on the
                    // line, the split falls before the current glyph.
                    int split = _breakAt > _lineStart ? _breakAt : _result.GlyphCount;
                    EndLine(split, span);
                }

                _result.AddGlyph(new LaidOutGlyph(cp, i, units, new Vector2(_penX, 0f), advance, span.FontStyle, span.Size,
                    span.Color, _result.LineCount, span.Sprite));
                _penX += advance;
                if (cp == ' ' || cp == '\t')
                {
                    _breakAt = _result.GlyphCount;
                }
                else if (cp == '\n')
                {
                    EndLine(_result.GlyphCount, span);
                }
                previous = span.Sprite is null ? cp : -1;
                previousStyle = span.FontStyle;
                previousSize = span.Size;
                i += units;
            }
            // This last EndLine runs for empty text too, which gives PlaceLines its first line,
            // and after a final line break, which adds an empty line.
            TextSpan lastSpan = spans.Count > 0 ? spans[^1] : new TextSpan(0, 0, _baseStyle.FontStyle, _baseStyle.Size, _baseStyle.Color);
            EndLine(_result.GlyphCount, lastSpan);
        }

        /// <summary>
        /// Closes the line at glyph <paramref name="split"/>; glyphs from there on start the next line.
        /// <paramref name="style"/> sizes a line without glyphs.
        /// </summary>
        private void EndLine(int split, TextSpan style)
        {
            float ascent = 0f, descent = 0f, gap = 0f, width = 0f;
            bool any = false;
            for (int g = _lineStart; g < split; g++)
            {
                LaidOutGlyph glyph = _result.GlyphAt(g);
                FontFace face = _fonts.Get(glyph.FontStyle).Face;
                ascent = MathF.Max(ascent, face.Ascent * glyph.Size);
                descent = MathF.Min(descent, face.Descent * glyph.Size);
                gap = MathF.Max(gap, face.LineGap * glyph.Size);
                any = true;
                // Blanks count towards the line's height but not its width, so trailing spaces do
                // not shift centred or right-aligned lines.
                if (glyph.Codepoint != ' ' && glyph.Codepoint != '\t' && glyph.Codepoint != '\n')
                {
                    width = MathF.Max(width, glyph.Origin.X + glyph.Advance);
                }
            }
            if (!any)
            {
                FontFace face = _fonts.Get(style.FontStyle).Face;
                ascent = face.Ascent * style.Size;
                descent = face.Descent * style.Size;
                gap = face.LineGap * style.Size;
            }
            int lineIndex = _result.LineCount;
            // How far the next line's content lies from its own start: the x of the first glyph
            // that moves down, or the pen when none does.
            float shift = split < _result.GlyphCount ? _result.GlyphAt(split).Origin.X : _penX;
            _result.MoveToLine(split, lineIndex + 1, shift);
            _penX -= shift;
            _result.AddLine(new TextLine(_lineStart, split - _lineStart, 0f, 0f, ascent, descent, width), gap);
            if (!_wrap && _ellipsis && width > _maxWidth + Slack)
            {
                // Unwrapped lines end where they were split, at the end of the glyphs so far.
                _result.EndWithEllipsis(_maxWidth);
            }
            // The line is read back after the ellipsis step, so the next one starts where the
            // stored line ends rather than at split.
            TextLine added = _result.LineList[lineIndex];
            _lineStart = added.FirstGlyph + added.GlyphCount;
            // Glyphs that moved down came after the last blank, so the new line has no break yet.
            _breakAt = -1;
        }
    }
}
