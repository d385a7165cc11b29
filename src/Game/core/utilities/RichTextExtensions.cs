/*
 * Wraps text in rich-text tags through chained calls on a FormattedStringBuilder. Size, Bold,
 * Italic and Color each hand Push an opening and a closing tag. Their string overloads put the
 * string in a new builder and continue with the builder version, so a chain can start from plain
 * text. The named colours are shortcuts that go through Color.
 */
using System.Globalization;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>Rich-text tags for labels: size, bold, italic and colours by name.</summary>
public static class RichTextExtensions
{
    /// <summary>
    /// The size is written in the invariant culture, so the tag's text does not vary with the
    /// device's culture: 24 gives an opening tag holding size=24.
    /// </summary>
    public static FormattedStringBuilder Size(this FormattedStringBuilder text, int size) =>
        text.Push("<size=" + size.ToString(CultureInfo.InvariantCulture) + ">", "</size>");

    public static FormattedStringBuilder Bold(this FormattedStringBuilder text) => text.Push("<b>", "</b>");

    public static FormattedStringBuilder Italic(this FormattedStringBuilder text) => text.Push("<i>", "</i>");

    /// <summary>
    /// The name goes into the tag exactly as given, with no check or change of case, so a caller
    /// must pass a colour name the label's renderer understands.
    /// </summary>
    public static FormattedStringBuilder Color(this FormattedStringBuilder text, string name) =>
        text.Push("<color=" + name + ">", "</color>");

    /// <summary>
    /// The result is a builder, not a string, so further styles can be chained on it:
    /// "Hi".Size(24).Bold() creates one builder here and then calls the builder's Bold.
    /// </summary>
    public static FormattedStringBuilder Size(this string text, int size) => new FormattedStringBuilder(text).Size(size);

    public static FormattedStringBuilder Bold(this string text) => new FormattedStringBuilder(text).Bold();

    public static FormattedStringBuilder Italic(this string text) => new FormattedStringBuilder(text).Italic();

    public static FormattedStringBuilder Color(this string text, string name) => new FormattedStringBuilder(text).Color(name);

    /// <summary>
    /// The named colours extend the builder only. A plain string must first pass through Size, Bold
    /// or Italic, as in "Win".Bold().Red(), or call Color("red") directly.
    /// </summary>
    public static FormattedStringBuilder Aqua(this FormattedStringBuilder text) => text.Color("aqua");
    public static FormattedStringBuilder Black(this FormattedStringBuilder text) => text.Color("black");
    public static FormattedStringBuilder Blue(this FormattedStringBuilder text) => text.Color("blue");
    public static FormattedStringBuilder Brown(this FormattedStringBuilder text) => text.Color("brown");
    public static FormattedStringBuilder Cyan(this FormattedStringBuilder text) => text.Color("cyan");
    public static FormattedStringBuilder DarkBlue(this FormattedStringBuilder text) => text.Color("darkblue");
    public static FormattedStringBuilder Fuchsia(this FormattedStringBuilder text) => text.Color("fuchsia");
    public static FormattedStringBuilder Green(this FormattedStringBuilder text) => text.Color("green");
    public static FormattedStringBuilder Grey(this FormattedStringBuilder text) => text.Color("grey");
    public static FormattedStringBuilder LightBlue(this FormattedStringBuilder text) => text.Color("lightblue");
    public static FormattedStringBuilder Lime(this FormattedStringBuilder text) => text.Color("lime");
    public static FormattedStringBuilder Magenta(this FormattedStringBuilder text) => text.Color("magenta");
    public static FormattedStringBuilder Maroon(this FormattedStringBuilder text) => text.Color("maroon");
    public static FormattedStringBuilder Navy(this FormattedStringBuilder text) => text.Color("navy");
    public static FormattedStringBuilder Olive(this FormattedStringBuilder text) => text.Color("olive");
    public static FormattedStringBuilder Orange(this FormattedStringBuilder text) => text.Color("orange");
    public static FormattedStringBuilder Purple(this FormattedStringBuilder text) => text.Color("purple");
    public static FormattedStringBuilder Red(this FormattedStringBuilder text) => text.Color("red");
    public static FormattedStringBuilder Silver(this FormattedStringBuilder text) => text.Color("silver");
    public static FormattedStringBuilder Teal(this FormattedStringBuilder text) => text.Color("teal");
    public static FormattedStringBuilder White(this FormattedStringBuilder text) => text.Color("white");
    public static FormattedStringBuilder Yellow(this FormattedStringBuilder text) => text.Color("yellow");
}
