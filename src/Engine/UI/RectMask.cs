namespace StyleDuel.Engine.UI;

/// <summary>Clips everything below its object to its rectangle, for drawing and for the pointer alike.</summary>
public sealed class RectMask : Behaviour
{
    internal sealed override CanvasWalkRole WalkRole => CanvasWalkRole.RectMask;

    /// <summary>The clip rectangle in view pixels: the bounds of the rectangle's corners as seen on screen.</summary>
    public Rect ScreenRect
    {
        get
        {
            if (Transform is not RectTransform rect) return default;
            Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
            rect.GetWorldCorners(corners);
            var canvas = GetComponentInParent<Canvas>(includeInactive: true);
            var min = new System.Numerics.Vector2(float.MaxValue);
            var max = new System.Numerics.Vector2(float.MinValue);
            foreach (var c in corners)
            {
                var s = canvas?.WorldToScreen(c) ?? new System.Numerics.Vector2(c.X, c.Y);
                min = System.Numerics.Vector2.Min(min, s);
                max = System.Numerics.Vector2.Max(max, s);
            }
            return Rect.FromMinMax(min, max);
        }
    }
}
