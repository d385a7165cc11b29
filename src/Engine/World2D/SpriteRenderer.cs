using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// Shows a sprite in the world at its object's placement: tinted, on a sorting layer and an order within it,
/// optionally through a material. World cameras draw renderers by layer, then order.
/// </summary>
public sealed class SpriteRenderer : WorldRenderer
{
    private Sprite? _sprite;

    public Sprite? Sprite
    {
        get => _sprite;
        set
        {
            if (ReferenceEquals(_sprite, value))
            {
                return;
            }
            _sprite?.Texture.RemoveUser();
            _sprite = value;
            _sprite?.Texture.AddUser();
        }
    }

    public Color Color { get; set; } = Color.White;

    /// <summary>The colour's alpha, for fades.</summary>
    public float Alpha
    {
        get => Color.A;
        set => Color = Color with { A = value };
    }

    /// <summary>The material drawn with, or none for the plain sprite shader. Shared: changing it changes every user.</summary>
    public Material? Material { get; set; }

    /// <summary>The sprite's four corners in world space: bottom-left, bottom-right, top-right, top-left.</summary>
    public void GetWorldCorners(Span<Vector2> corners)
    {
        if (_sprite is null)
        {
            corners.Clear();
            return;
        }
        Vector2 size = _sprite.WorldSize;
        Vector2 min = -_sprite.Pivot * size;
        Vector2 max = min + size;
        Matrix3x2 toWorld = Transform.LocalToWorld;
        corners[0] = Vector2.Transform(min, toWorld);
        corners[1] = Vector2.Transform(new Vector2(max.X, min.Y), toWorld);
        corners[2] = Vector2.Transform(max, toWorld);
        corners[3] = Vector2.Transform(new Vector2(min.X, max.Y), toWorld);
    }

    /// <summary>The axis-aligned world rectangle the sprite covers; empty at the object's position without a sprite.</summary>
    public Rect Bounds
    {
        get
        {
            if (_sprite is null)
            {
                Vector3 p = Transform.Position;
                return new Rect(p.X, p.Y, 0f, 0f);
            }
            Span<Vector2> c = stackalloc Vector2[4];
            GetWorldCorners(c);
            Vector2 min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
            Vector2 max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
            return Rect.FromMinMax(min, max);
        }
    }

    internal override void AppendTo(DrawList list, Camera camera)
    {
        if (_sprite is null || Color.A <= 0f)
        {
            return;
        }
        Span<Vector2> c = stackalloc Vector2[4];
        GetWorldCorners(c);
        Vector2 min = Vector2.Min(Vector2.Min(c[0], c[1]), Vector2.Min(c[2], c[3]));
        Vector2 max = Vector2.Max(Vector2.Max(c[0], c[1]), Vector2.Max(c[2], c[3]));
        if (!camera.WorldView.Overlaps(Rect.FromMinMax(min, max)))
        {
            return;
        }
        Rect uv = _sprite.UvRect;
        float z = Transform.Position.Z;
        list.AddQuad(_sprite.Texture, Material, Color,
            new DrawVertex(camera.WorldToScreen(new Vector3(c[0], z)), new Vector2(uv.XMin, uv.YMin)),
            new DrawVertex(camera.WorldToScreen(new Vector3(c[1], z)), new Vector2(uv.XMax, uv.YMin)),
            new DrawVertex(camera.WorldToScreen(new Vector3(c[2], z)), new Vector2(uv.XMax, uv.YMax)),
            new DrawVertex(camera.WorldToScreen(new Vector3(c[3], z)), new Vector2(uv.XMin, uv.YMax)));
    }

    protected override void OnDestroy()
    {
        Sprite = null; // the texture may be unloaded once nothing shows it
    }
}
