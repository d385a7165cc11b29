using System.Text;

namespace StyleDuel.Game.Core.Utilities;

/// <summary>A value wrapped in rich-text tags: opening tags in the order added, closing tags last-added first.</summary>
public sealed class FormattedStringBuilder
{
    private readonly string m_Value;
    private readonly StringBuilder m_Opening = new();
    private readonly Stack<string> m_Closing = new();

    public FormattedStringBuilder(string value) => m_Value = value;

    public FormattedStringBuilder Push(string opening, string closing)
    {
        m_Opening.Append(opening);
        m_Closing.Push(closing);
        return this;
    }

    /// <summary>The tags around <paramref name="value"/> instead of the builder's own value.</summary>
    public string Apply(string value) => m_Opening + value + string.Concat(m_Closing);

    public override string ToString() => Apply(m_Value);

    public static implicit operator FormattedStringBuilder(string value) => new(value);

    public static implicit operator string(FormattedStringBuilder builder) => builder.ToString();
}
