namespace StyleDuel.Engine;

/// <summary>
/// Something world cameras draw, placed by sorting layer and order: sprite renderers and particle emitters.
/// Enabled renderers on active objects are registered with their world's <see cref="SpriteWorld"/>.
/// </summary>
public abstract class WorldRenderer : Behaviour
{
    private int _sortingLayerId;
    private int _sortingOrder;
    private bool _registered;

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

    /// <summary>Registration order among the world's renderers; breaks ties of layer and order.</summary>
    internal long Sequence { get; set; }

    /// <summary>Appends what this renderer shows through <paramref name="camera"/>.</summary>
    internal abstract void AppendTo(DrawList list, Camera camera);

    /// <summary>Whether this renderer belongs to the world's cameras (a particle emitter inside a canvas does not).</summary>
    protected virtual bool DrawsInWorld => true;

    protected override void OnEnable()
    {
        if (DrawsInWorld)
        {
            SpriteWorld.Of(World).Add(this);
            _registered = true;
        }
    }

    protected override void OnDisable()
    {
        if (_registered)
        {
            SpriteWorld.Of(World).Remove(this);
            _registered = false;
        }
    }

    private void SortChanged()
    {
        if (_registered)
        {
            SpriteWorld.Of(World).MarkUnsorted();
        }
    }
}
