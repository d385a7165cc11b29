namespace StyleDuel.Engine.UI;

/// <summary>
/// Scales a root canvas so a layout made for the reference size fits any view: with the default match of 1 the
/// canvas is always the reference height tall, and its width follows the view's aspect.
/// </summary>
public sealed class CanvasScaler : Behaviour
{
    private System.Numerics.Vector2 _referenceResolution = new(1080, 1920);
    private float _match = 1;

    public System.Numerics.Vector2 ReferenceResolution
    {
        get => _referenceResolution;
        set
        {
            if (value.X <= 0 || value.Y <= 0)
            {
                Log.Warning($"Canvas scaler on '{Name}': reference resolution {value} must be positive; kept {_referenceResolution}.");
                return;
            }
            _referenceResolution = value;
            UISystem.MarkLayoutDirty(this);
        }
    }

    /// <summary>0 matches the width, 1 the height, values between blend the two.</summary>
    public float MatchWidthOrHeight
    {
        get => _match;
        set
        {
            _match = Math.Clamp(value, 0, 1);
            UISystem.MarkLayoutDirty(this);
        }
    }

    /// <summary>Canvas units to view pixels for a view of the given size.</summary>
    public float ScaleFor(System.Numerics.Vector2 viewSize)
    {
        if (viewSize.X <= 0 || viewSize.Y <= 0) return 1;
        // Blending in log space keeps a half-way match symmetric between widening and narrowing views.
        float logWidth = MathF.Log2(viewSize.X / _referenceResolution.X);
        float logHeight = MathF.Log2(viewSize.Y / _referenceResolution.Y);
        return MathF.Pow(2, logWidth + (logHeight - logWidth) * _match);
    }

    protected override void OnEnable() => UISystem.MarkLayoutDirty(this);

    protected override void OnDisable() => UISystem.MarkLayoutDirty(this);
}
