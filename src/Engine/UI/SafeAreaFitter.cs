using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>Stretches its element over the view's safe area, so content stays clear of notches and rounded corners.</summary>
public sealed class SafeAreaFitter : Behaviour
{
    internal void Apply()
    {
        if (Transform is not RectTransform rect) return;
        var ui = UISystem.Of(World);
        var view = ui.ViewSize;
        var safe = ui.SafeArea;
        rect.SetShape(safe.Min / view, safe.Max / view, rect.Pivot, Vector2.Zero);
        rect.AnchoredPosition = Vector2.Zero;
    }

    protected override void OnEnable() => UISystem.MarkLayoutDirty(this);
}
