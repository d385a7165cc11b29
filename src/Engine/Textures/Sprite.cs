using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// A region of a texture drawn as one picture: its rectangle in texture pixels (y up), the pivot that
/// sits at the owner's position (0..1 across the region, centre by default) and how many pixels make
/// one world unit (100 by default).
/// </summary>
public sealed class Sprite
{
    public const float DefaultPixelsPerUnit = 100f;

    public Sprite(Texture texture, Rect rect, Vector2 pivot, float pixelsPerUnit = DefaultPixelsPerUnit, string? name = null)
    {
        ArgumentNullException.ThrowIfNull(texture);
        if (rect.Width <= 0 || rect.Height <= 0 || rect.X < 0 || rect.Y < 0
            || rect.XMax > texture.Width || rect.YMax > texture.Height)
            throw new ArgumentOutOfRangeException(nameof(rect),
                $"{rect} does not lie inside the {texture.Width} x {texture.Height} texture \"{texture.Name}\"");
        if (!(pixelsPerUnit > 0))
            throw new ArgumentOutOfRangeException(nameof(pixelsPerUnit), "pixels per unit must be above 0");
        Texture = texture;
        Rect = rect;
        Pivot = pivot;
        PixelsPerUnit = pixelsPerUnit;
        Name = name ?? texture.Name;
    }

    /// <summary>A sprite over the whole texture, pivot at its centre.</summary>
    public Sprite(Texture texture, string? name = null)
        : this(texture, new Rect(0, 0, texture.Width, texture.Height), new Vector2(0.5f, 0.5f), DefaultPixelsPerUnit, name)
    {
    }

    public Texture Texture { get; }
    public Rect Rect { get; }
    public Vector2 Pivot { get; }
    public float PixelsPerUnit { get; }
    public string Name { get; set; }

    /// <summary>The size in world units.</summary>
    public Vector2 WorldSize => Rect.Size / PixelsPerUnit;

    /// <summary>The region as a fraction of the texture, for texture coordinates.</summary>
    public Rect UvRect => new(Rect.X / Texture.Width, Rect.Y / Texture.Height,
        Rect.Width / Texture.Width, Rect.Height / Texture.Height);
}
