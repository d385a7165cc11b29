/*
 * Parses one string and lays it out for each text origin at construction, then adds the stored
 * layouts to the draw list on each Append, which leaves parsing and layout out of the frame cost.
 */
using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Bench;

/// <summary>The bench scene's text lines, laid out once (as a label that does not change) and appended every frame.</summary>
internal sealed class BenchTextPass : IDrawPass
{
    private readonly List<(TextLayoutResult Layout, Vector2 Origin)> _lines = new();

    public BenchTextPass(WindowBenchScene scene)
    {
        FontLibrary fonts = FontLibrary.Default;
        var style = new TextStyle(FontLibrary.Regular, WindowBenchScene.TextSize, Color.White);
        var styled = new StyledText();
        RichTextParser.Parse(WindowBenchScene.Line, style, fonts, styled);
        foreach (Vector2 origin in scene.TextOrigins)
        {
            var layout = new TextLayoutResult();
            // The box reaches from the origin 100 units down, and with wrapping off its width of
            // 500 does not break the line.
            TextLayout.Layout(styled, style, fonts, new TextLayoutOptions(new Rect(0f, -100f, 500f, 100f), Wrap: false), layout);
            _lines.Add((layout, origin));
        }
    }

    public int PassOrder => DrawPassOrder.Canvas;

    public void Append(DrawList list)
    {
        foreach ((TextLayoutResult layout, Vector2 origin) in _lines)
        {
            // The origin enters only as a translation, so the stored layout can be reused
            // unchanged.
            layout.AppendTo(list, Matrix3x2.CreateTranslation(origin), 1f, Color.White);
        }
    }
}
