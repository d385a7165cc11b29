using System.Collections.Concurrent;
using System.Globalization;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>Text and number routines shared by the tables and the screens.</summary>
public static class StringHelper
{
    private static readonly ConcurrentDictionary<int, string> s_MapNumber = new();

    public static string RemoveBetweenParenthesis(string text) => RemoveBetweenString(text, "(", ")");

    /// <summary>
    /// Removes the first <paramref name="start"/>…<paramref name="end"/> pair with the text between them,
    /// but only when at least one character lies between; otherwise the text is returned unchanged.
    /// </summary>
    public static string RemoveBetweenString(string text, string start, string end)
    {
        int from = text.IndexOf(start, StringComparison.Ordinal);
        if (from < 0) return text;
        int inner = from + start.Length;
        int to = text.IndexOf(end, inner, StringComparison.Ordinal);
        if (to <= inner) return text;
        return text.Remove(from, to + end.Length - from);
    }

    /// <summary>
    /// The text between the first <paramref name="start"/> and the first <paramref name="end"/> after it
    /// (an empty end means the end of the text); empty when a marker is missing.
    /// </summary>
    public static string GetBetweenString(string text, string start, string end, bool includeStartEndString)
    {
        int from = text.IndexOf(start, StringComparison.Ordinal);
        if (from < 0) return "";
        int inner = from + start.Length;
        int to = end.Length == 0 ? text.Length : text.IndexOf(end, inner, StringComparison.Ordinal);
        if (to < 0) return "";
        return includeStartEndString
            ? text.Substring(from, to + end.Length - from)
            : text.Substring(inner, to - inner);
    }

    /// <summary>The text with its first character upper-cased; empty or null text is returned unchanged.</summary>
    public static string FirstCharToUpper(string text) =>
        string.IsNullOrEmpty(text) ? text : char.ToUpperInvariant(text[0]) + text[1..];

    /// <summary>The decimal text of <paramref name="n"/>, kept for reuse by labels that redraw every frame.</summary>
    public static string GetNumber(int n) =>
        s_MapNumber.GetOrAdd(n, value => value.ToString(CultureInfo.InvariantCulture));
}
