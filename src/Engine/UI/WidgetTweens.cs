using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>Tween shortcuts of the widgets' own values (fills, scroll positions, shine sweeps), tied to their objects.</summary>
public static class WidgetTweens
{
    public static ValueTween<float> TweenFillAmount(this Image image, float end, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetOwner(image.SceneObject);

    /// <summary>Scrolls to a normalised position (x 0 left to 1 right, y 1 top to 0 bottom).</summary>
    public static ValueTween<Vector2> TweenNormalizedPosition(this ScrollRect scroll, Vector2 end, float duration) =>
        Tweens.To(() => scroll.NormalizedPosition, v => scroll.NormalizedPosition = v, end, duration).SetOwner(scroll.SceneObject);

    /// <summary>Plays a shine sweep once across its image.</summary>
    public static ValueTween<float> PlaySweep(this ShineEffect shine, float duration) =>
        Tweens.To(() => shine.Light, v => shine.Light = v, 1, duration).From(0).SetOwner(shine.SceneObject);
}
