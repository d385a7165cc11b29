using System.Text;

namespace StyleDuel.Engine;

/// <summary>A text asset (.txt, .json, .csv or .bytes) with its raw bytes and its text read as UTF-8.</summary>
public sealed class TextFile
{
    string? m_Text;

    public TextFile(string name, byte[] bytes)
    {
        Name = name;
        Bytes = bytes;
    }

    public string Name { get; }
    public byte[] Bytes { get; }
    public string Text => m_Text ??= Encoding.UTF8.GetString(Bytes);
}
