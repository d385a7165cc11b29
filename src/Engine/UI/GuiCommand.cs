namespace StyleDuel.Engine.UI;

/// <summary>One recorded drawing step of the immediate-mode GUI, in view pixels (y up).</summary>
internal struct GuiCommand
{
    public GuiCommandKind Kind;
    public Rect Rect;
    public Color Color;
    public string? Text;
    public GuiStyle Style;
    public Color Outline;
}
