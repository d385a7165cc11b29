using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// Clears a CPU mask texture under the pointer while it is pressed on the element and dragged, in a round brush,
/// joining the points of one stroke so a fast swipe leaves no gaps. With the mask shader the picture appears (or,
/// as an eraser, disappears) where the mask is cleared. The mask covers the element's rectangle.
/// </summary>
public sealed class MaskBrush : Behaviour, IPointerDownHandler, IDragHandler, IPointerUpHandler
{
    private Vector2? _last;

    /// <summary>The mask to clear: alpha 1 where untouched, 0 where cleared.</summary>
    public Texture? Mask { get; set; }

    /// <summary>Brush radius in mask texels.</summary>
    public float Radius { get; set; } = 8;

    /// <summary>Texels cleared so far (each counted once).</summary>
    public int ClearedTexels { get; private set; }

    public void OnPointerDown(PointerEvent pointer)
    {
        _last = null;
        Paint(pointer.Position);
    }

    public void OnDrag(PointerEvent pointer) => Paint(pointer.Position);

    public void OnPointerUp(PointerEvent pointer) => _last = null;

    /// <summary>Clears the mask under a view point, joined to the previous point of the stroke.</summary>
    public void Paint(Vector2 screenPoint)
    {
        if (Mask is null || Transform is not RectTransform rect || !rect.ScreenToLocal(screenPoint, out var local)) return;
        var r = rect.Rect;
        if (r.Width <= 0 || r.Height <= 0) return;
        var texel = new Vector2((local.X - r.X) / r.Width * Mask.Width, (local.Y - r.Y) / r.Height * Mask.Height);
        var from = _last ?? texel;
        float length = Vector2.Distance(from, texel);
        int steps = Math.Max(1, (int)MathF.Ceiling(length / MathF.Max(1, Radius * 0.5f)));
        bool changed = false;
        for (int i = 0; i <= steps; i++) changed |= Dab(Vector2.Lerp(from, texel, (float)i / steps));
        _last = texel;
        if (changed) Mask.MarkChanged();
    }

    private bool Dab(Vector2 centre)
    {
        var mask = Mask!;
        var pixels = mask.PixelData;
        int x0 = Math.Max(0, (int)MathF.Floor(centre.X - Radius)), x1 = Math.Min(mask.Width - 1, (int)MathF.Ceiling(centre.X + Radius));
        int y0 = Math.Max(0, (int)MathF.Floor(centre.Y - Radius)), y1 = Math.Min(mask.Height - 1, (int)MathF.Ceiling(centre.Y + Radius));
        float r2 = Radius * Radius;
        bool changed = false;
        for (int y = y0; y <= y1; y++)
        {
            for (int x = x0; x <= x1; x++)
            {
                float dx = x + 0.5f - centre.X, dy = y + 0.5f - centre.Y;
                if (dx * dx + dy * dy > r2) continue;
                int alpha = (y * mask.Width + x) * 4 + 3;
                if (pixels[alpha] == 0) continue;
                pixels[alpha] = 0;
                ClearedTexels++;
                changed = true;
            }
        }
        return changed;
    }
}
