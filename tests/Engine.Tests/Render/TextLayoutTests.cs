/*
 * Pins the exact numbers of text layout: line breaks, alignment, overflow, caret positions and
 * draw runs. Lay parses rich text into styled text, lays it out in a box and returns the result
 * that the tests inspect; Box puts its origin at (0, 0), and LineTexts turns glyph ranges back
 * into strings. Y grows upwards, so the first baseline in a 100 px box is 100 - 8 = 92 and later
 * lines have smaller values.
 */
using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Render;

/// <summary>
/// On the fixed fallback face every glyph of size 10 advances 5 px, ascent 8, descent 2, line pitch 12.
/// </summary>
public class TextLayoutTests
{
    private static readonly FontLibrary Fonts = FontLibrary.Fixed();
    private static readonly TextStyle Base = new(FontLibrary.Regular, 10f, Color.White);

    private static TextLayoutResult Lay(string source, TextLayoutOptions options)
    {
        var styled = new StyledText();
        RichTextParser.Parse(source, Base, Fonts, styled);
        var result = new TextLayoutResult();
        TextLayout.Layout(styled, Base, Fonts, options, result);
        return result;
    }

    private static TextLayoutOptions Box(float width, float height = 100f) => new(new Rect(0, 0, width, height));

    /// <summary>
    /// Each line names its glyphs as a start and a count into one shared list, so the strings also
    /// show which line owns a trailing space or line break.
    /// </summary>
    private static string[] LineTexts(TextLayoutResult r) => r.Lines
        .Select(l => string.Concat(r.Glyphs.Skip(l.FirstGlyph).Take(l.GlyphCount).Select(g => char.ConvertFromUtf32(g.Codepoint))))
        .ToArray();

    /// <summary>
    /// A width of 40 holds 8 glyphs, so "hello world" (11 glyphs) breaks after the space; 55 holds
    /// it exactly. In "two  spaces" at 25, both spaces stay on the first line, and the six-letter
    /// word, 30 px wide, is itself split after five. A final line break opens an empty last line.
    /// </summary>
    [Theory]
    [InlineData("hello world", 40f, new[] { "hello ", "world" })]
    [InlineData("hello world", 55f, new[] { "hello world" })]
    [InlineData("abcdefghij", 20f, new[] { "abcd", "efgh", "ij" })]
    [InlineData("a\n\nb", 100f, new[] { "a\n", "\n", "b" })]
    [InlineData("ends with break\n", 1000f, new[] { "ends with break\n", "" })]
    [InlineData("two  spaces", 25f, new[] { "two  ", "space", "s" })]
    public void Lines_break_at_spaces_and_inside_words_only_when_a_word_is_too_wide(string text, float width, string[] lines)
    {
        Assert.Equal(lines, LineTexts(Lay(text, Box(width))));
    }

    [Fact]
    public void Without_wrapping_a_line_runs_past_the_box()
    {
        TextLayoutResult r = Lay("hello world", Box(20f) with { Wrap = false });

        Assert.Single(r.Lines);
        Assert.Equal(55f, r.Size.X, 3);
    }

    /// <summary>
    /// The box is 40 wide and "hello" 25, which leaves 15: none, half or all of it goes to the left
    /// of the line. Counting the trailing space would leave only 10.
    /// </summary>
    [Theory]
    [InlineData(TextAlignment.Left, 0f)]
    [InlineData(TextAlignment.Center, 7.5f)]
    [InlineData(TextAlignment.Right, 15f)]
    public void Alignment_places_each_line_across_the_box_without_its_trailing_space(TextAlignment alignment, float firstX)
    {
        TextLayoutResult r = Lay("hello world", Box(40f) with { Alignment = alignment });

        Assert.Equal(firstX, r.Glyphs[0].Origin.X, 3);
        Assert.Equal(25f, r.Lines[0].Width, 3);
    }

    /// <summary>
    /// The box is 100 tall and the block 22, so 78 is free. Top gives 100 - 8 = 92, Middle 100 - 39
    /// - 8 = 53 and Bottom 22 - 8 = 14.
    /// </summary>
    [Theory]
    [InlineData(TextVerticalAlignment.Top, 92f)]
    [InlineData(TextVerticalAlignment.Middle, 53f)]
    [InlineData(TextVerticalAlignment.Bottom, 14f)]
    public void Vertical_alignment_places_the_block_of_lines(TextVerticalAlignment vertical, float firstBaseline)
    {
        // Two lines: 8 ascent + 12 pitch + 2 descent = 22 tall.
        TextLayoutResult r = Lay("one\ntwo", Box(100f) with { VerticalAlignment = vertical });

        Assert.Equal(22f, r.Size.Y, 3);
        Assert.Equal(firstBaseline, r.Lines[0].Baseline, 3);
        Assert.Equal(firstBaseline - 12f, r.Lines[1].Baseline, 3);
    }

    [Fact]
    public void Line_spacing_multiplies_the_pitch()
    {
        TextLayoutResult r = Lay("one\ntwo", Box(100f) with { LineSpacing = 1.5f });

        Assert.Equal(18f, r.Lines[0].Baseline - r.Lines[1].Baseline, 3);
    }

    [Fact]
    public void A_line_is_as_tall_as_its_largest_glyph()
    {
        TextLayoutResult r = Lay("a<size=20>B</size>\nc", Box(100f));

        Assert.Equal(16f, r.Lines[0].Ascent, 3);
        Assert.Equal(84f, r.Lines[0].Baseline, 3);
        Assert.Equal(84f - (4f + 8f + 4f), r.Lines[1].Baseline, 3); // descent 4, ascent 8, gap of the upper line 4
    }

    /// <summary>
    /// Two lines need 22 px and three need 34, so a box of 25 keeps two. The first line stays even
    /// in a box of 3, and the ellipsis takes the place of the last kept line's break.
    /// </summary>
    [Theory]
    [InlineData(TextOverflow.Overflow, 25f, new[] { "one\n", "two\n", "three" })]
    [InlineData(TextOverflow.Truncate, 25f, new[] { "one\n", "two\n" })]
    [InlineData(TextOverflow.Truncate, 3f, new[] { "one\n" })]
    [InlineData(TextOverflow.Ellipsis, 25f, new[] { "one\n", "two..." })]
    public void Lines_below_the_box_are_dropped_unless_overflow_is_allowed(TextOverflow overflow, float height, string[] lines)
    {
        TextLayoutResult r = Lay("one\ntwo\nthree", Box(100f, height) with { Overflow = overflow });

        Assert.Equal(lines, LineTexts(r));
        Assert.Equal(overflow != TextOverflow.Overflow, r.IsTruncated);
    }

    /// <summary>
    /// 30 px holds six glyphs, three of them dots. In "abc def" the space before the dots is
    /// dropped, since "abc ..." would need 35.
    /// </summary>
    [Theory]
    [InlineData("abcdefghij", 30f, "abc...")]
    [InlineData("abc def", 30f, "abc...")]
    [InlineData("short", 30f, "short")]
    public void An_unwrapped_line_too_long_for_the_box_ends_with_an_ellipsis(string text, float width, string shown)
    {
        TextLayoutResult r = Lay(text, Box(width) with { Wrap = false, Overflow = TextOverflow.Ellipsis });

        Assert.Equal([shown], LineTexts(r));
        Assert.True(r.Size.X <= width + 0.01f);
    }

    [Fact]
    public void Kerning_and_inline_sprite_width_move_the_pen()
    {
        TextLayoutResult r = Lay("a<sprite index=0>b", Box(100f) with { SpriteAspect = _ => 2f });

        // The sprite is as tall as the text, 10, and its aspect of 2 makes it 20 wide, so "b"
        // starts at 5 + 20 = 25. Its rectangle starts at the descent line, 92 - 2 = 90.
        Assert.Equal([0f, 5f, 25f], r.Glyphs.Select(g => g.Origin.X));
        Rect sprite = r.GetSpriteRect(r.Glyphs[1]);
        Assert.Equal(new Rect(5f, 90f, 20f, 10f), sprite);
    }

    [Theory]
    [InlineData(0, 0f, 0)]
    [InlineData(4, 20f, 0)]
    [InlineData(6, 0f, 1)]  // "world" starts the second line
    [InlineData(11, 25f, 1)] // after the last character
    [InlineData(99, 25f, 1)]
    public void Carets_stand_before_the_character_of_their_index(int index, float x, int line)
    {
        TextLayoutResult r = Lay("hello world", Box(40f));

        Vector2 caret = r.GetCaretPosition(index, out TextLine caretLine);

        Assert.Equal(x, caret.X, 3);
        Assert.Equal(r.Lines[line].Baseline, caret.Y, 3);
        Assert.Equal(r.Lines[line], caretLine);
    }

    /// <summary>
    /// Index 6 already stands at the start of the second line, so a point past the end of the first
    /// must give 5, or the caret would jump down a line.
    /// </summary>
    [Theory]
    [InlineData(12f, 95f, 2)]   // first line, between 'e' and 'l' is 10; 12 is before the middle of 'l'
    [InlineData(13f, 95f, 3)]
    [InlineData(-5f, 95f, 0)]
    [InlineData(39f, 95f, 5)]   // end of a wrapped line: before its trailing space
    [InlineData(2f, 83f, 6)]    // second line
    [InlineData(500f, -50f, 11)] // far below and right: the end
    public void A_point_finds_the_nearest_caret_index(float x, float y, int index)
    {
        TextLayoutResult r = Lay("hello world", Box(40f));

        Assert.Equal(index, r.GetCaretIndex(new Vector2(x, y)));
    }

    [Fact]
    public void Empty_text_has_one_line_of_the_base_size_for_the_caret()
    {
        TextLayoutResult r = Lay("", Box(100f));

        Vector2 caret = r.GetCaretPosition(0, out TextLine line);

        Assert.Equal(new Vector2(0f, 92f), caret);
        Assert.Equal(8f, line.Ascent, 3);
        Assert.Equal(0, r.GetCaretIndex(new Vector2(50f, 50f)));
    }

    [Fact]
    public void Measure_reports_the_wrapped_size()
    {
        var styled = new StyledText();
        RichTextParser.Parse("hello world", Base, Fonts, styled);

        Vector2 size = TextLayout.Measure(styled, Base, Fonts, 40f, new TextLayoutResult());

        Assert.Equal(new Vector2(25f, 22f), size);
    }

    [Fact]
    public void Draw_runs_group_glyphs_by_style_and_leave_out_spaces_and_sprites()
    {
        TextLayoutResult r = Lay("ab <color=red>cd</color><sprite index=0>e", Box(100f));
        var list = new DrawList();
        list.Begin(100, 100);

        // The matrix moves glyph origins while sizeScale only enlarges the pixel size, 10 x 2 =
        // 20; the first origin is therefore (10, 92), not doubled. The tint's alpha carries into
        // the red run's own colour.
        r.AppendTo(list, Matrix3x2.CreateTranslation(10f, 0f), sizeScale: 2f, Color.White.WithAlpha(0.5f));

        DrawCommand[] runs = list.Commands.ToArray();
        Assert.Equal(["ab", "cd", "e"], runs.Select(c => string.Concat(list.GlyphsOf(c).ToArray().Select(g => (char)g.Codepoint))));
        Assert.All(runs, c => Assert.Equal(20f, c.PixelSize));
        Assert.Equal(Color.Red.WithAlpha(0.5f), runs[1].Color);
        Assert.Equal(new Vector2(10f, 92f), list.GlyphsOf(runs[0])[0].Origin);
    }
}
