using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// Shows a sprite in the world at its object's placement: tinted, on a sorting layer and an order within it,
/// optionally through a material. World cameras draw renderers by layer, then order.
/// </summary>
public sealed class SpriteRenderer : Behaviour
{
    private Sprite? _sprite;
    private int _sortingLayerId;
    private int _sortingOrder;
    private bool _registered;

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

    public int SortingLayerId
    {
        get => _sortingLayerId;
        set
        {
            if (SortingLayers.IndexOf(value) < 0)
            {
                Log.Warning($"'{SceneObject.Path}': no sorting layer has id {value}; kept {SortingLayerName}");
                return;
            }
            if (_sortingLayerId != value)
            {
                _sortingLayerId = value;
                SortChanged();
            }
        }
    }

    /// <summary>The layer by name; an unknown name is logged and leaves the layer as it was.</summary>
    public string SortingLayerName
    {
        get => SortingLayers.NameOf(_sortingLayerId);
        set
        {
            int id = SortingLayers.IdOf(value);
            if (id < 0)
            {
                Log.Warning($"'{SceneObject.Path}': no sorting layer is named \"{value}\"; kept {SortingLayerName}");
                return;
            }
            SortingLayerId = id;
        }
    }

    /// <summary>The order within the layer; higher draws over lower.</summary>
    public int SortingOrder
    {
        get => _sortingOrder;
        set
        {
            if (_sortingOrder != value)
            {
                _sortingOrder = value;
                SortChanged();
            }
        }
    }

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

    /// <summary>Registration order among the world's renderers; breaks ties of layer and order.</summary>
    internal long Sequence { get; set; }

    protected override void OnEnable()
    {
        SpriteWorld.Of(World).Add(this);
        _registered = true;
    }

    protected override void OnDisable()
    {
        if (_registered)
        {
            SpriteWorld.Of(World).Remove(this);
            _registered = false;
        }
    }

    protected override void OnDestroy()
    {
        Sprite = null; // the texture may be unloaded once nothing shows it
    }

    private void SortChanged()
    {
        if (_registered)
        {
            SpriteWorld.Of(World).MarkUnsorted();
        }
    }
}
