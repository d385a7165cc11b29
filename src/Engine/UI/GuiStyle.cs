namespace StyleDuel.Engine.UI;

/// <summary>How an immediate-mode control looks: text size, colours and where the text sits.</summary>
public readonly record struct GuiStyle(
    float FontSize,
    Color TextColor,
    Color Background,
    TextAlignment Alignment = TextAlignment.Center,
    int FontStyle = FontLibrary.Regular)
{
    /// <summary>The background while a button is held down.</summary>
    public Color PressedBackground => new(Background.R * 0.7f, Background.G * 0.7f, Background.B * 0.7f, Background.A);

    public static GuiStyle Label(float fontSize) => new(fontSize, Color.White, Color.Clear, TextAlignment.Left);

    public static GuiStyle Button(float fontSize) => new(fontSize, Color.White, new Color(0.25f, 0.25f, 0.3f, 0.95f));

    public static GuiStyle TextField(float fontSize) => new(fontSize, Color.Black, new Color(0.95f, 0.95f, 0.95f), TextAlignment.Left);
}
