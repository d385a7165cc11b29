/*
 * Checks how RichTextParser turns tagged text into a StyledText: the visible characters plus spans
 * holding font style, size, colour and an optional sprite. Parse runs a source against a fixed
 * base style, and Describe flattens the spans into one string so that a whole result fits in a
 * test row. Further tests cover fading, malformed tags, escaping of untrusted text, sprites, font
 * mapping and the mode that ignores tags.
 */
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Render;

public class RichTextParserTests
{
    /// <summary>
    /// Text outside any tag keeps these values, which the rows show as 0|10|#FFFFFF.
    /// </summary>
    private static readonly TextStyle Base = new(FontLibrary.Regular, 10f, Color.White);

    private static StyledText Parse(string source, FontLibrary? fonts = null)
    {
        var output = new StyledText();
        RichTextParser.Parse(source, Base, fonts ?? FontLibrary.Fixed(), output);
        return output;
    }

    /// <summary>Spans written as "text|style|size|#RRGGBB" for compact rows.</summary>
    private static string Describe(StyledText text) => string.Join(" ", text.Spans.Select(s =>
        $"{text.ToString().Substring(s.Start, s.Length)}|{s.FontStyle}|{s.Size:0.##}|{Hex(s.Color)}"));

    /// <summary>
    /// Alpha is left out, so these rows cannot notice fading; a separate test checks it.
    /// </summary>
    private static string Hex(Color c) => $"#{Color.ToByte(c.R):X2}{Color.ToByte(c.G):X2}{Color.ToByte(c.B):X2}";

    /// <summary>
    /// A closing tag returns to the enclosing style, so "c" is red again after the inner blue ends,
    /// while an unclosed tag runs to the end. Signed sizes build on the enclosing size: 10 + 4 =
    /// 14, then 14 - 2 = 12. A percentage scales it: 50% of 10 is 5. Italic tags vanish without
    /// changing the style.
    /// </summary>
    [Theory]
    [InlineData("plain", "plain|0|10|#FFFFFF")]
    [InlineData("<b>bold</b> x", "bold|1|10|#FFFFFF  x|0|10|#FFFFFF")]
    [InlineData("<B>shout</B>", "shout|1|10|#FFFFFF")]
    [InlineData("<color=#FF0000>red</color>!", "red|0|10|#FF0000 !|0|10|#FFFFFF")]
    [InlineData("<color=\"#00ff00\">g", "g|0|10|#00FF00")]
    [InlineData("<color=blue>b", "b|0|10|#0000FF")]
    [InlineData("<color=Teal>t</color><color=lightblue>l", "t|0|10|#008080 l|0|10|#ADD8E6")]
    [InlineData("<i>slanted</i> words", "slanted words|0|10|#FFFFFF")]
    [InlineData("<color=#F00>short", "short|0|10|#FF0000")]
    [InlineData("<size=20>big</size>", "big|0|20|#FFFFFF")]
    [InlineData("<size=50%>half", "half|0|5|#FFFFFF")]
    [InlineData("<size=+4>more<size=-2>less", "more|0|14|#FFFFFF less|0|12|#FFFFFF")]
    [InlineData("<color=red>a<color=blue>b</color>c</color>d", "a|0|10|#FF0000 b|0|10|#0000FF c|0|10|#FF0000 d|0|10|#FFFFFF")]
    [InlineData("</b></color>stray closings", "stray closings|0|10|#FFFFFF")]
    public void Tags_style_the_text_they_enclose(string source, string expected)
    {
        // Spaces belong to their span, which is why the row for "bold" shows two before the x: one
        // joins the spans, one is text.
        Assert.Equal(expected, Describe(Parse(source)));
    }

    [Theory]
    [InlineData("<color=yellow>120</color> gold", 0.5f)]
    [InlineData("<color=#FF000080>half of half", 0.25f)]
    [InlineData("plain", 0.5f)]
    public void A_faded_label_fades_its_tag_coloured_text_too(string source, float alpha)
    {
        var output = new StyledText();
        // The base alpha multiplies the tag's own: #FF000080 is about 0.5, and half of that is
        // 0.25. A named colour is opaque and ends at 0.5.
        RichTextParser.Parse(source, Base with { Color = Color.White.WithAlpha(0.5f) }, FontLibrary.Fixed(), output);
        Assert.Equal(alpha, output.Spans[0].Color.A, 0.01f);
    }

    /// <summary>
    /// Three outcomes: text that forms no known tag stays as typed, a known tag with an unusable
    /// value vanishes but its content stays, and noparse shows everything literally up to its
    /// closing tag or the end.
    /// </summary>
    [Theory]
    [InlineData("I <3 you", "I <3 you")]
    [InlineData("<grin> ok", "<grin> ok")]
    [InlineData("a < b > c", "a < b > c")]
    [InlineData("<color=nonsense>x</color>", "x")]
    [InlineData("<size=big>x", "x")]
    [InlineData("<size=0>x", "x")]
    [InlineData("<color=#12>x", "x")]
    [InlineData("<b", "<b")]
    [InlineData("<noparse><b>raw</b></noparse>", "<b>raw</b>")]
    [InlineData("<noparse><color=red>never closed", "<color=red>never closed")]
    public void Unknown_tags_stay_visible_and_bad_values_are_dropped(string source, string visible)
    {
        Assert.Equal(visible, Parse(source).ToString());
    }

    [Theory]
    [InlineData("<b>bold</b>")]
    [InlineData("</noparse><color=red>break out</color>")]
    [InlineData("<noparse></noparse><sprite index=1>")]
    [InlineData("<<>>")]
    [InlineData("no tags at all")]
    public void Escaped_untrusted_text_shows_exactly_as_typed_in_one_style(string untrusted)
    {
        // The red wrapper exposes a break-out: if a tag in the text took effect, characters would
        // go missing, or a span would lose its red or gain a sprite. The row starting with a
        // closing noparse tag tests an escape that merely wraps the text in noparse.
        StyledText parsed = Parse("<color=red>" + RichTextParser.Escape(untrusted) + "</color>");

        Assert.Equal(untrusted, parsed.ToString());
        Assert.All(parsed.Spans, s => Assert.Equal(Color.Red, s.Color));
        Assert.All(parsed.Spans, s => Assert.Null(s.Sprite));
    }

    [Theory]
    [InlineData("<sprite index=2>", null, null, 2)]
    [InlineData("<sprite=5>", null, null, 5)]
    [InlineData("<sprite=\"icons\" name=\"coin\">", "icons", "coin", -1)]
    [InlineData("<sprite name=gem>", null, "gem", -1)]
    public void Sprite_tags_become_one_placeholder_character(string tag, string? sheet, string? name, int index)
    {
        // The letters on both sides pin the placeholder, U+FFFC, to position 1. The reference
        // holds index -1 when the tag gives a name instead of a number.
        StyledText parsed = Parse("x" + tag + "y");

        Assert.Equal("x\uFFFCy", parsed.ToString());
        TextSpan sprite = Assert.Single(parsed.Spans, s => s.Sprite is not null);
        Assert.Equal(1, sprite.Start);
        Assert.Equal(new InlineSpriteRef(sheet, name, index), sprite.Sprite);
    }

    [Theory]
    [InlineData("<sprite>")]
    [InlineData("<sprite index=-1>")]
    [InlineData("<sprite index=two>")]
    public void A_sprite_tag_naming_nothing_is_dropped(string tag)
    {
        // An explicit -1 is refused like a missing index, and no placeholder is left in the text.
        StyledText parsed = Parse(tag + "z");

        Assert.Equal("z", parsed.ToString());
    }

    [Fact]
    public void Font_tags_switch_to_the_mapped_style_and_bold_uses_its_bold()
    {
        FontLibrary fonts = FontLibrary.Fixed();
        // Every style shares one face, since the test compares style numbers and not glyphs.
        FontFace face = fonts.Get(FontLibrary.Regular).Face;
        int title = fonts.AddStyle("Title", face, outlineWidth: 0.1f, outlineColor: Color.Black);
        int titleBold = fonts.AddStyle("Title Bold", face, outlineWidth: 0.1f, outlineColor: Color.Black);
        // SetBold takes style numbers, so both styles have to be added first.
        fonts.SetBold(title, titleBold);
        fonts.MapTag("Headline SDF", "Outline", "Title");

        StyledText parsed = Parse("<font=\"Headline SDF\" material=\"Outline\">T<b>B</b></font>n<font=\"Missing\">m</font>", fonts);

        Assert.Equal("TBnm", parsed.ToString());
        // Three spans cover four characters: the unknown font leaves "m" in the regular style, so
        // it joins "n" in one span.
        Assert.Equal([title, titleBold, FontLibrary.Regular], parsed.Spans.Select(s => s.FontStyle));
    }

    [Fact]
    public void Plain_mode_reads_tags_as_text()
    {
        var output = new StyledText();
        RichTextParser.Parse("<b>x</b>", Base, FontLibrary.Fixed(), output, richText: false);

        Assert.Equal("<b>x</b>", output.ToString());
    }
}
