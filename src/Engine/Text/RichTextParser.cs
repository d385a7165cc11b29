using System.Globalization;

namespace StyleDuel.Engine;

/// <summary>
/// Turns rich text into styled spans. Tags: &lt;color=#RRGGBB[AA]&gt; or a colour name, &lt;size=N&gt; (pixels,
/// N%, +N or -N), &lt;b&gt;, &lt;i&gt; (read, but drawn upright), &lt;font="name" material="material"&gt; (a named style of the font library),
/// &lt;sprite index=N&gt; or &lt;sprite="sheet" name="name"&gt;, and &lt;noparse&gt;…&lt;/noparse&gt;, inside which
/// nothing but the closing tag is read. Every opening tag but sprite has its closing form.
/// <para>
/// Text that is not a tag we know stays visible as typed ("I &lt;3 you", "&lt;grin&gt;"); a known tag with a bad
/// value is reported and dropped. Untrusted text goes through <see cref="Escape"/> first.
/// </para>
/// </summary>
public static class RichTextParser
{
    private const string NoParseOpen = "<noparse>";
    private const string NoParseClose = "</noparse>";

    /// <summary>The colour names rich text knows, with their usual web values.</summary>
    private static readonly Dictionary<string, uint> s_namedColors = new(StringComparer.OrdinalIgnoreCase)
    {
        ["aqua"] = 0x00FFFF, ["black"] = 0x000000, ["blue"] = 0x0000FF, ["brown"] = 0xA52A2A, ["cyan"] = 0x00FFFF,
        ["darkblue"] = 0x0000A0, ["fuchsia"] = 0xFF00FF, ["green"] = 0x008000, ["grey"] = 0x808080, ["gray"] = 0x808080,
        ["lightblue"] = 0xADD8E6, ["lime"] = 0x00FF00, ["magenta"] = 0xFF00FF, ["maroon"] = 0x800000, ["navy"] = 0x000080,
        ["olive"] = 0x808000, ["orange"] = 0xFFA500, ["purple"] = 0x800080, ["red"] = 0xFF0000, ["silver"] = 0xC0C0C0,
        ["teal"] = 0x008080, ["white"] = 0xFFFFFF, ["yellow"] = 0xFFFF00,
    };

    /// <summary>
    /// Makes text show exactly as given even where it looks like tags, e.g. a player's name: every '&lt;' is put
    /// inside its own noparse pair, which no later character can close.
    /// </summary>
    public static string Escape(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        return text.Contains('<') ? text.Replace("<", NoParseOpen + "<" + NoParseClose, StringComparison.Ordinal) : text;
    }

    /// <summary>Parses <paramref name="source"/> into <paramref name="output"/> (cleared first).</summary>
    public static void Parse(string source, TextStyle baseStyle, FontLibrary fonts, StyledText output, bool richText = true)
    {
        ArgumentNullException.ThrowIfNull(source);
        output.Clear();
        if (!richText)
        {
            output.Append(source, baseStyle.FontStyle, baseStyle.Size, baseStyle.Color);
            return;
        }
        var state = new ParseState(baseStyle, fonts);
        ReadOnlySpan<char> text = source;
        int literalStart = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] != '<')
            {
                i++;
                continue;
            }
            if (text[i..].StartsWith(NoParseOpen, StringComparison.OrdinalIgnoreCase))
            {
                state.Emit(output, text[literalStart..i]);
                int bodyStart = i + NoParseOpen.Length;
                int close = text[bodyStart..].IndexOf(NoParseClose, StringComparison.OrdinalIgnoreCase);
                int bodyEnd = close < 0 ? text.Length : bodyStart + close;
                state.Emit(output, text[bodyStart..bodyEnd]);
                i = close < 0 ? text.Length : bodyEnd + NoParseClose.Length;
                literalStart = i;
                continue;
            }
            int end = FindTagEnd(text, i);
            if (end < 0)
            {
                i++;
                continue;
            }
            TagResult result = state.Apply(output, text[(i + 1)..end], text[literalStart..i]);
            if (result == TagResult.NotATag)
            {
                i++;
                continue;
            }
            if (result == TagResult.BadValue)
            {
                Log.Warning($"rich text: dropped tag with a bad value \"{text[i..(end + 1)]}\" in \"{source}\"");
            }
            i = end + 1;
            literalStart = i;
        }
        state.Emit(output, text[literalStart..]);
    }

    /// <summary>The index of the '&gt;' closing the tag that starts at <paramref name="open"/>, or -1.</summary>
    private static int FindTagEnd(ReadOnlySpan<char> text, int open)
    {
        bool quoted = false;
        for (int j = open + 1; j < text.Length; j++)
        {
            char c = text[j];
            if (c == '"')
            {
                quoted = !quoted;
            }
            else if (!quoted && c == '>')
            {
                return j;
            }
            else if (!quoted && (c == '<' || c == '\n'))
            {
                return -1;
            }
        }
        return -1;
    }

    private enum TagResult
    {
        Applied,
        NotATag,
        BadValue,
    }

    /// <summary>The tag stacks of one parse; closing tags pop, a closing tag with nothing open is ignored.</summary>
    private sealed class ParseState(TextStyle baseStyle, FontLibrary fonts)
    {
        private readonly Stack<Color> _colors = new();
        private readonly Stack<float> _sizes = new();
        private readonly Stack<int> _fonts = new();
        private int _boldDepth;

        private Color CurrentColor => _colors.Count > 0 ? _colors.Peek() : baseStyle.Color;

        private float CurrentSize => _sizes.Count > 0 ? _sizes.Peek() : baseStyle.Size;

        private int CurrentFontStyle
        {
            get
            {
                int style = _fonts.Count > 0 ? _fonts.Peek() : baseStyle.FontStyle;
                return _boldDepth > 0 ? fonts.Get(style).BoldId : style;
            }
        }

        public void Emit(StyledText output, ReadOnlySpan<char> text) =>
            output.Append(text, CurrentFontStyle, CurrentSize, CurrentColor);

        /// <summary>Reads one tag's inside; the literal text before it is emitted first when the tag counts.</summary>
        public TagResult Apply(StyledText output, ReadOnlySpan<char> tag, ReadOnlySpan<char> before)
        {
            bool closing = tag.Length > 0 && tag[0] == '/';
            if (closing)
            {
                tag = tag[1..];
            }
            int nameEnd = 0;
            while (nameEnd < tag.Length && char.IsAsciiLetter(tag[nameEnd]))
            {
                nameEnd++;
            }
            string name = tag[..nameEnd].ToString().ToLowerInvariant();
            ReadOnlySpan<char> rest = tag[nameEnd..];
            if (!IsKnown(name) || (closing && !rest.Trim().IsEmpty) || (rest.Length > 0 && rest[0] != '=' && rest[0] != ' '))
            {
                return TagResult.NotATag;
            }
            Emit(output, before);
            if (closing)
            {
                Close(name);
                return TagResult.Applied;
            }
            if (!RichTextAttributes.TryRead(rest, out RichTextAttributes attributes))
            {
                return TagResult.BadValue;
            }
            return Open(output, name, attributes) ? TagResult.Applied : TagResult.BadValue;
        }

        private static bool IsKnown(string name) => name is "color" or "size" or "b" or "i" or "font" or "sprite";

        private void Close(string name)
        {
            switch (name)
            {
                case "color": _colors.TryPop(out _); break;
                case "size": _sizes.TryPop(out _); break;
                case "font": _fonts.TryPop(out _); break;
                case "b": _boldDepth = Math.Max(0, _boldDepth - 1); break;
            }
        }

        private bool Open(StyledText output, string name, RichTextAttributes attributes)
        {
            switch (name)
            {
                case "b":
                    _boldDepth++;
                    return true;
                case "i":
                    return true; // no italic face ships with the fonts we look for; the text stays upright
                case "color":
                    if (!TryReadColor(attributes.Main, out Color color))
                    {
                        return false;
                    }
                    // A tag sets the hue, but the label's own alpha still applies, so fading a label fades all of it.
                    _colors.Push(color with { A = color.A * baseStyle.Color.A });
                    return true;
                case "size":
                    if (!TryReadSize(attributes.Main, CurrentSize, out float size))
                    {
                        return false;
                    }
                    _sizes.Push(size);
                    return true;
                case "font":
                    if (string.IsNullOrEmpty(attributes.Main) || !fonts.TryResolveTag(attributes.Main, attributes.Get("material"), out int style))
                    {
                        return false;
                    }
                    _fonts.Push(style);
                    return true;
                case "sprite":
                    return TryOpenSprite(output, attributes);
                default:
                    return false;
            }
        }

        private bool TryOpenSprite(StyledText output, RichTextAttributes attributes)
        {
            string? indexText = attributes.Get("index");
            string? spriteName = attributes.Get("name");
            string? sheet = attributes.Main;
            int index = -1;
            if (indexText is null && spriteName is null && sheet is not null && int.TryParse(sheet, NumberStyles.None, CultureInfo.InvariantCulture, out index))
            {
                sheet = null; // <sprite=3>
            }
            else if (indexText is not null && !int.TryParse(indexText, NumberStyles.None, CultureInfo.InvariantCulture, out index))
            {
                return false;
            }
            if (index < 0 && string.IsNullOrEmpty(spriteName))
            {
                return false;
            }
            output.AppendSprite(new InlineSpriteRef(sheet, spriteName, index), CurrentFontStyle, CurrentSize, CurrentColor);
            return true;
        }

        private static bool TryReadColor(string? value, out Color color)
        {
            color = default;
            if (string.IsNullOrEmpty(value))
            {
                return false;
            }
            if (value[0] == '#')
            {
                return Color.TryParseHex(value, out color);
            }
            if (!s_namedColors.TryGetValue(value, out uint rgb))
            {
                return false;
            }
            color = Color.FromBytes((byte)(rgb >> 16), (byte)(rgb >> 8), (byte)rgb);
            return true;
        }

        private static bool TryReadSize(string? value, float current, out float size)
        {
            size = current;
            if (string.IsNullOrEmpty(value))
            {
                return false;
            }
            ReadOnlySpan<char> number = value;
            bool percent = number.EndsWith("%");
            bool relative = !percent && (number[0] == '+' || number[0] == '-');
            if (percent)
            {
                number = number[..^1];
            }
            else if (number.EndsWith("px", StringComparison.OrdinalIgnoreCase))
            {
                number = number[..^2];
            }
            if (!float.TryParse(number, NumberStyles.Float, CultureInfo.InvariantCulture, out float n) || !float.IsFinite(n))
            {
                return false;
            }
            size = percent ? current * n / 100f : relative ? current + n : n;
            return size > 0f;
        }
    }
}
