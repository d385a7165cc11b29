/*
 * Splits what follows a rich-text tag's name into one main value and a list of named values.
 * TryRead walks the span once with an index that TryReadValue moves past each value, and fills the
 * struct only when the whole span parses. Get then searches the pairs; a default instance has no
 * main value and no pairs.
 */
namespace StyleDuel.Engine;

/// <summary>A tag's "=value" and name="value" pairs, quoted or bare.</summary>
internal readonly struct RichTextAttributes
{
    private readonly List<(string Name, string Value)>? _pairs;

    private RichTextAttributes(string? main, List<(string Name, string Value)>? pairs)
    {
        Main = main;
        _pairs = pairs;
    }

    public string? Main { get; }

    /// <summary>
    /// Ignores case and scans in reading order, so the first of two pairs with the same name wins;
    /// null means the name is absent.
    /// </summary>
    public string? Get(string name)
    {
        if (_pairs is null)
        {
            return null;
        }
        foreach ((string n, string v) in _pairs)
        {
            if (string.Equals(n, name, StringComparison.OrdinalIgnoreCase))
            {
                return v;
            }
        }
        return null;
    }

    public static bool TryRead(ReadOnlySpan<char> rest, out RichTextAttributes attributes)
    {
        attributes = default;
        string? main = null;
        List<(string, string)>? pairs = null;
        int i = 0;
        if (i < rest.Length && rest[i] == '=')
        {
            if (!TryReadValue(rest, ref i, out main))
            {
                return false;
            }
        }
        while (true)
        {
            while (i < rest.Length && rest[i] == ' ')
            {
                i++;
            }
            if (i >= rest.Length)
            {
                break;
            }
            int nameStart = i;
            while (i < rest.Length && (char.IsAsciiLetterOrDigit(rest[i]) || rest[i] == '-' || rest[i] == '_'))
            {
                i++;
            }
            // A name needs at least one character and its '=' directly after it, so a lone word or
            // "index =3" fails the whole read.
            if (i == nameStart || i >= rest.Length || rest[i] != '=')
            {
                return false;
            }
            string name = rest[nameStart..i].ToString();
            if (!TryReadValue(rest, ref i, out string? value))
            {
                return false;
            }
            (pairs ??= new()).Add((name, value!));
        }
        attributes = new RichTextAttributes(main, pairs);
        return true;
    }

    /// <summary>Reads the value after the '=' at <paramref name="i"/>, leaving i after it.</summary>
    private static bool TryReadValue(ReadOnlySpan<char> rest, ref int i, out string? value)
    {
        value = null;
        i++; // the '='
        if (i < rest.Length && rest[i] == '"')
        {
            int close = rest[(i + 1)..].IndexOf('"');
            if (close < 0)
            {
                return false;
            }
            value = rest.Slice(i + 1, close).ToString();
            // Steps over both quotes and the text: for ="ab" i is 1 at the opening quote, close is
            // 2, and i ends at 5.
            i += close + 2;
            return true;
        }
        int start = i;
        while (i < rest.Length && rest[i] != ' ')
        {
            i++;
        }
        value = rest[start..i].ToString();
        // A bare value must not be empty, while a quoted "" passes.
        return value.Length > 0;
    }
}
