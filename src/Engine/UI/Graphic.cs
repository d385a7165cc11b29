using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// Something a canvas draws: an image, a raw image or a text label. Graphics are drawn in hierarchy order
/// (later siblings on top), and those marked as raycast targets are what the pointer hits.
/// </summary>
public abstract class Graphic : Behaviour
{
    internal sealed override CanvasWalkRole WalkRole => CanvasWalkRole.Graphic;

    private Color _color = Color.White;

    public Color Color
    {
        get => _color;
        set => _color = value;
    }

    /// <summary>Shortcut for the colour's alpha.</summary>
    public float Alpha
    {
        get => _color.A;
        set => _color = _color.WithAlpha(Math.Clamp(value, 0, 1));
    }

    /// <summary>Whether the pointer can hit this graphic (and so the handlers on it and above it).</summary>
    public bool RaycastTarget { get; set; } = true;

    /// <summary>A tint a button or toggle lays over the colour to show its state.</summary>
    internal Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs an object made with a RectTransform.");

    /// <summary>The own colour under the state tint; the canvas groups' alpha is applied when drawn.</summary>
    protected Color TintedColor => _color * StateTint;

    /// <summary>Whether a view point lands on this graphic (its rectangle, through the canvas camera).</summary>
    public virtual bool HitTest(Vector2 screenPoint) => RectTransform.ContainsScreenPoint(screenPoint);

    /// <summary>Appends this graphic, with its outline and shine when it has them.</summary>
    internal void Draw(CanvasDrawContext context)
    {
        if (Transform is not UI.RectTransform) return;
        var outline = GetComponent<Outline>();
        if (outline is { IsActiveAndEnabled: true })
        {
            var d = outline.Distance;
            var colour = outline.EffectColor with { A = outline.EffectColor.A * context.GroupAlpha * _color.A };
            Span<Vector2> offsets = [new(d.X, d.Y), new(-d.X, d.Y), new(d.X, -d.Y), new(-d.X, -d.Y)];
            foreach (var offset in offsets)
            {
                context.Begin(this, offset, colour);
                DrawGeometry(context);
            }
        }
        context.Begin(this, Vector2.Zero, null);
        DrawGeometry(context);
        var shine = GetComponent<ShineEffect>();
        if (shine is { IsActiveAndEnabled: true }) shine.Draw(context, RectTransform.Rect);
    }

    /// <summary>Appends the graphic's own shapes through the context, in the graphic's local plane.</summary>
    protected internal abstract void DrawGeometry(CanvasDrawContext context);

    /// <summary>Tells the layout that what this graphic asks for may have changed.</summary>
    protected void SetLayoutDirty() => UISystem.MarkLayoutDirty(this);

    protected override void OnEnable() => SetLayoutDirty();

    protected override void OnDisable() => SetLayoutDirty();
}
