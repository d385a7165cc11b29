using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// Turns a graphic's local shapes into draw-list commands in view pixels, applying the canvas camera, the alpha of
/// the canvas groups above and, while an outline is drawn, an offset and a flat colour. One instance is reused.
/// </summary>
public sealed class CanvasDrawContext
{
    private RectTransform? _target;
    private Canvas? _canvas;
    private Vector2 _offset;
    private Color? _override;

    public DrawList List { get; private set; } = null!;

    /// <summary>The product of the alphas of the canvas groups above the graphic being drawn.</summary>
    public float GroupAlpha { get; private set; } = 1;

    internal void Reset(DrawList list)
    {
        List = list;
        _target = null;
    }

    internal void SetGraphicState(Canvas canvas, float groupAlpha)
    {
        _canvas = canvas;
        GroupAlpha = groupAlpha;
    }

    internal void Begin(Graphic graphic, Vector2 offset, Color? colourOverride)
    {
        _target = graphic.RectTransform;
        _offset = offset;
        _override = colourOverride;
    }

    /// <summary>A graphic colour as it will be drawn now (outline colour while an outline pass runs).</summary>
    public Color Resolve(Color colour) => _override ?? colour with { A = colour.A * GroupAlpha };

    /// <summary>The view pixel of a point of the current graphic's local plane.</summary>
    public Vector2 ToScreen(Vector2 local)
    {
        var world = _target!.TransformPoint(new Vector3(local + _offset, 0));
        return _canvas?.WorldToScreen(world) ?? new Vector2(world.X, world.Y);
    }

    /// <summary>View pixels per local unit of the current graphic, for sizing text.</summary>
    public float PixelsPerUnit => Vector2.Distance(ToScreen(Vector2.Zero), ToScreen(Vector2.UnitX));

    /// <summary>Appends quads in the current graphic's local plane; colour is the graphic's own, before groups.</summary>
    public void AddQuads(ReadOnlySpan<UIQuad> quads, ITextureSource? texture, Material? material, Color colour)
    {
        var c = Resolve(colour);
        if (c.A <= 0) return;
        foreach (ref readonly var q in quads)
        {
            List.AddQuad(texture, material, c,
                new DrawVertex(ToScreen(q.P0), q.Uv0), new DrawVertex(ToScreen(q.P1), q.Uv1),
                new DrawVertex(ToScreen(q.P2), q.Uv2), new DrawVertex(ToScreen(q.P3), q.Uv3));
        }
    }

    /// <summary>Appends a flat or textured rectangle of the current graphic's local plane.</summary>
    public void AddRect(Rect local, Color colour, ITextureSource? texture = null, Rect? uv = null, Material? material = null)
    {
        Span<UIQuad> quad = [UIQuad.FromRect(local, uv ?? new Rect(0, 0, 1, 1))];
        AddQuads(quad, texture, material, colour);
    }
}
