namespace StyleDuel.Engine;

/// <summary>
/// Visible characters with their styled spans: what the rich-text parser produces and the layout consumes.
/// Reused between parses, so a label that changes its text every frame allocates only for tag values.
/// </summary>
public sealed class StyledText
{
    /// <summary>Stands in the character stream for an inline sprite, so carets and indices count it as one.</summary>
    public const char SpriteCharacter = '\uFFFC';

    private readonly List<TextSpan> _spans = new();
    private char[] _chars = new char[64];
    private int _length;

    public int Length => _length;

    public ReadOnlySpan<char> Chars => _chars.AsSpan(0, _length);

    public IReadOnlyList<TextSpan> Spans => _spans;

    public override string ToString() => new(Chars);

    public void Clear()
    {
        _length = 0;
        _spans.Clear();
    }

    /// <summary>Appends characters in a style, merging with the previous span when the style is the same.</summary>
    public void Append(ReadOnlySpan<char> text, int fontStyle, float size, Color color)
    {
        if (text.IsEmpty)
        {
            return;
        }
        int start = _length;
        Write(text);
        if (_spans.Count > 0)
        {
            TextSpan last = _spans[^1];
            if (last.Sprite is null && last.FontStyle == fontStyle && last.Size == size && last.Color == color
                && last.Start + last.Length == start)
            {
                _spans[^1] = last with { Length = last.Length + text.Length };
                return;
            }
        }
        _spans.Add(new TextSpan(start, text.Length, fontStyle, size, color));
    }

    public void AppendSprite(InlineSpriteRef sprite, int fontStyle, float size, Color color)
    {
        _spans.Add(new TextSpan(_length, 1, fontStyle, size, color, sprite));
        Write([SpriteCharacter]);
    }

    private void Write(ReadOnlySpan<char> text)
    {
        if (_length + text.Length > _chars.Length)
        {
            Array.Resize(ref _chars, Math.Max(_length + text.Length, _chars.Length * 2));
        }
        text.CopyTo(_chars.AsSpan(_length));
        _length += text.Length;
    }
}
