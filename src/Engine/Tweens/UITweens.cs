/*
 * Wraps properties of rect transforms, graphics and canvas groups in getter and setter pairs for
 * the value tweens, which read the start on first play and write a blend at each step. Setting the
 * owner ties a tween's life to the piece's object.
 */
using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>Tween shortcuts on canvas pieces; each tween is tied to the piece's object.</summary>
public static class UITweens
{
    public static ValueTween<Vector2> TweenAnchoredPosition(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition, v => rect.AnchoredPosition = v, end, duration).SetOwner(rect.SceneObject);

    /// <summary>
    /// Only X is replaced in the position as it stands at that step, so a Y tween or other code can
    /// move the piece meanwhile.
    /// </summary>
    public static ValueTween<float> TweenAnchoredPositionX(this RectTransform rect, float end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.X, x => rect.AnchoredPosition = rect.AnchoredPosition with { X = x }, end, duration)
            .SetOwner(rect.SceneObject);

    public static ValueTween<float> TweenAnchoredPositionY(this RectTransform rect, float end, float duration) =>
        Tweens.To(() => rect.AnchoredPosition.Y, y => rect.AnchoredPosition = rect.AnchoredPosition with { Y = y }, end, duration)
            .SetOwner(rect.SceneObject);

    public static ValueTween<Vector2> TweenSizeDelta(this RectTransform rect, Vector2 end, float duration) =>
        Tweens.To(() => rect.SizeDelta, v => rect.SizeDelta = v, end, duration).SetOwner(rect.SceneObject);

    /// <summary>
    /// Blends all four channels, so the end colour's alpha counts: from A = 1 to A = 0, progress
    /// 0.5 writes A = 0.5.
    /// </summary>
    public static ValueTween<Color> TweenColor(this Graphic graphic, Color end, float duration) =>
        Tweens.To(() => graphic.Color, c => graphic.Color = c, end, duration).SetOwner(graphic.SceneObject);

    public static ValueTween<float> TweenAlpha(this Graphic graphic, float end, float duration) =>
        Tweens.To(() => graphic.Alpha, a => graphic.Alpha = a, end, duration).SetOwner(graphic.SceneObject);

    public static ValueTween<float> TweenAlpha(this CanvasGroup group, float end, float duration) =>
        Tweens.To(() => group.Alpha, a => group.Alpha = a, end, duration).SetOwner(group.SceneObject);
}
