using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>
/// Draws a sprite (or a flat colour without one) over its rectangle: stretched, nine-sliced, or partly filled
/// as a bar or a pie. Asks the layout for the sprite's pixel size.
/// </summary>
public sealed class Image : Graphic, ILayoutSource
{
    private Sprite? _sprite;
    private float _fillAmount = 1;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (_sprite == value) return;
            // Count this image as a user of the texture, so unloading unused assets never frees what it shows.
            _sprite?.Texture.RemoveUser();
            _sprite = value;
            _sprite?.Texture.AddUser();
            SetLayoutDirty();
        }
    }

    public ImageType Type { get; set; }

    public FillMethod FillMethod { get; set; }

    /// <summary>How much of a filled image shows, 0..1.</summary>
    public float FillAmount
    {
        get => _fillAmount;
        set => _fillAmount = Math.Clamp(value, 0, 1);
    }

    /// <summary>Bars grow from the right (or top) instead; pies run counter-clockwise instead.</summary>
    public bool FillReversed { get; set; }

    /// <summary>Draws the sprite at its own aspect, centred in the rectangle, instead of stretching it.</summary>
    public bool PreserveAspect { get; set; }

    /// <summary>
    /// The nine-slice borders in sprite pixels: left, bottom, right, top. Used when <see cref="Type"/> is sliced.
    /// </summary>
    public Vector4 Border { get; set; }

    public Material? Material { get; set; }

    /// <summary>
    /// The sprite's size in canvas units: one unit per pixel of a sprite at the default 100 pixels per world unit,
    /// so sprites made denser or coarser keep the size they have in the world.
    /// </summary>
    public Vector2 NativeSize => _sprite is null ? Vector2.Zero : _sprite.Rect.Size * (Sprite.DefaultPixelsPerUnit / _sprite.PixelsPerUnit);

    /// <summary>Resizes the rectangle to the sprite's own size.</summary>
    public void SetNativeSize()
    {
        if (_sprite is null) return;
        RectTransform.SetSize(NativeSize);
    }

    public LayoutSize GetLayoutSize(Axis axis)
    {
        if (_sprite is null) return default;
        float preferred = axis == Axis.Horizontal ? NativeSize.X : NativeSize.Y;
        float min = Type == ImageType.Sliced ? (axis == Axis.Horizontal ? Border.X + Border.Z : Border.Y + Border.W) : 0;
        return new LayoutSize(min, preferred, -1);
    }

    protected override void OnDestroy()
    {
        _sprite?.Texture.RemoveUser();
        _sprite = null;
    }

    protected internal override void DrawGeometry(CanvasDrawContext context)
    {
        var rect = RectTransform.Rect;
        var uv = _sprite?.UvRect ?? new Rect(0, 0, 1, 1);
        if (PreserveAspect && _sprite is not null && Type != ImageType.Sliced)
            rect = ImageGeometry.FitAspect(rect, NativeSize.X, NativeSize.Y);
        Span<UIQuad> quads = stackalloc UIQuad[ImageGeometry.MaxQuads];
        int count = Type switch
        {
            ImageType.Sliced => ImageGeometry.Sliced(rect, uv, Border, _sprite?.Rect.Size ?? Vector2.Zero, quads),
            ImageType.Filled => FillMethod switch
            {
                FillMethod.Horizontal => ImageGeometry.FilledLinear(rect, uv, _fillAmount, Axis.Horizontal, FillReversed, quads),
                FillMethod.Vertical => ImageGeometry.FilledLinear(rect, uv, _fillAmount, Axis.Vertical, FillReversed, quads),
                _ => ImageGeometry.FilledRadial(rect, uv, _fillAmount, !FillReversed, quads),
            },
            _ => ImageGeometry.Simple(rect, uv, quads),
        };
        context.AddQuads(quads[..count], _sprite?.Texture, Material, TintedColor);
    }
}
