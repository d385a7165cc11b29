namespace StyleDuel.Engine.UI;

/// <summary>
/// Sizes its own element to what its content asks for: a label to its text, a layout group to its children.
/// </summary>
public sealed class ContentSizeFitter : Behaviour
{
    private FitMode _horizontal, _vertical;

    public FitMode HorizontalFit
    {
        get => _horizontal;
        set
        {
            _horizontal = value;
            UISystem.MarkLayoutDirty(this);
        }
    }

    public FitMode VerticalFit
    {
        get => _vertical;
        set
        {
            _vertical = value;
            UISystem.MarkLayoutDirty(this);
        }
    }

    internal void Apply()
    {
        if (Transform is not RectTransform rect) return;
        Fit(rect, Axis.Horizontal, _horizontal);
        Fit(rect, Axis.Vertical, _vertical);
    }

    private static void Fit(RectTransform rect, Axis axis, FitMode mode)
    {
        if (mode == FitMode.Unconstrained) return;
        var size = LayoutUtility.GetLayoutSize(rect, axis);
        rect.SetSize(axis, mode == FitMode.MinSize ? size.Min : size.Preferred);
    }

    protected override void OnEnable() => UISystem.MarkLayoutDirty(this);
}
