/*
 * Extension methods that build a tween for one widget value and return it, so the caller can chain
 * further settings. Each hands the tween engine delegates that capture the widget, so the value is
 * read and written on the live object, and then sets the widget's SceneObject as the tween's
 * owner. All but the shine sweep pass a getter and an end value; the sweep passes a fixed 0 to 1
 * range and a setter only.
 */
using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>Tweens of the UI's own values, started from the widget as the transform tweens are.</summary>
public static class UITweens
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetOwner(rect.SceneObject);

    /// <summary>
    /// Reads the Size property but writes through the SetSize method, so each step runs whatever
    /// that method does.
    /// </summary>
    public static ValueTween<Vector2> TweenSize(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.Size, rect.SetSize, end, duration).SetOwner(rect.SceneObject);

    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.To(() => group.Alpha, v => group.Alpha = v, end, duration).SetOwner(group.SceneObject);

    /// <summary>
    /// The end colour includes its A component, so give it the graphic's present A to change only
    /// the red, green and blue.
    /// </summary>
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.Color, v => graphic.Color = v, end, duration).SetOwner(graphic.SceneObject);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweens.To(() => graphic.Alpha, v => graphic.Alpha = v, end, duration).SetOwner(graphic.SceneObject);

    public static ValueTween<float> TweenFillAmount(this Image image, float end, float duration) =>
        Tweens.To(() => image.FillAmount, v => image.FillAmount = v, end, duration).SetOwner(image.SceneObject);

    /// <summary>Scrolls to a normalised position (x 0 left to 1 right, y 1 top to 0 bottom).</summary>
    public static ValueTween<Vector2> TweenNormalizedPosition(this ScrollRect scroll, Vector2 end, float duration) =>
        Tweens.To(() => scroll.NormalizedPosition, v => scroll.NormalizedPosition = v, end, duration).SetOwner(scroll.SceneObject);

    /// <summary>Plays a shine sweep once across its image.</summary>
    public static ValueTween<float> PlaySweep(this ShineEffect shine, float duration) =>
        Tweens.Between(0, 1, duration, v => shine.Light = v).SetOwner(shine.SceneObject);
}
