namespace StyleDuel.Engine.UI;

/// <summary>The keys that edit text, as pressed in one frame.</summary>
[Flags]
public enum EditKeys
{
    None = 0,
    Backspace = 1,
    Delete = 2,
    Left = 4,
    Right = 8,
    Home = 16,
    End = 32,
    Enter = 64,
    Escape = 128,
}
