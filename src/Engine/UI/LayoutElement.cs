namespace StyleDuel.Engine.UI;

/// <summary>
/// Overrides what its element asks of a layout group. Values below 0 leave that field to the element's other
/// components (its image, text or own layout group).
/// </summary>
public sealed class LayoutElement : Behaviour
{
    private float _minWidth = -1, _minHeight = -1, _preferredWidth = -1, _preferredHeight = -1;
    private float _flexibleWidth = -1, _flexibleHeight = -1;
    private bool _ignoreLayout;

    public float MinWidth { get => _minWidth; set => Set(ref _minWidth, value); }
    public float MinHeight { get => _minHeight; set => Set(ref _minHeight, value); }
    public float PreferredWidth { get => _preferredWidth; set => Set(ref _preferredWidth, value); }
    public float PreferredHeight { get => _preferredHeight; set => Set(ref _preferredHeight, value); }
    public float FlexibleWidth { get => _flexibleWidth; set => Set(ref _flexibleWidth, value); }
    public float FlexibleHeight { get => _flexibleHeight; set => Set(ref _flexibleHeight, value); }

    /// <summary>Leaves the element out of its parent's layout group altogether.</summary>
    public bool IgnoreLayout
    {
        get => _ignoreLayout;
        set
        {
            _ignoreLayout = value;
            UISystem.MarkLayoutDirty(this);
        }
    }

    internal LayoutSize Override(LayoutSize size, Axis axis)
    {
        bool h = axis == Axis.Horizontal;
        float min = h ? _minWidth : _minHeight, preferred = h ? _preferredWidth : _preferredHeight;
        float flexible = h ? _flexibleWidth : _flexibleHeight;
        return new LayoutSize(min >= 0 ? min : size.Min, preferred >= 0 ? preferred : size.Preferred,
            flexible >= 0 ? flexible : size.Flexible);
    }

    private void Set(ref float field, float value)
    {
        if (field == value) return;
        field = value;
        UISystem.MarkLayoutDirty(this);
    }

    protected override void OnEnable() => UISystem.MarkLayoutDirty(this);

    protected override void OnDisable() => UISystem.MarkLayoutDirty(this);
}
