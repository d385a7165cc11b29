using StyleDuel.Engine.UI;

namespace StyleDuel.Game.Progression;

/// <summary>
/// The fill of the progression widgets' bars: a rectangle as wide as the bar that slides in from the left under
/// the bar's mask, its horizontal anchor position going from minus its width (empty) to 0 (full).
/// </summary>
public static class ProgressBarFill
{
    /// <summary>Seconds a slide over the whole width takes.</summary>
    public const float FULL_SLIDE_TIME = 0.5f;

    /// <summary>Where the fill stands for <paramref name="ratio"/>, clamped to [0, 1].</summary>
    public static float PositionOf(RectTransform fill, float ratio)
    {
        float width = fill.Rect.Width;
        return -width + width * Math.Clamp(float.IsNaN(ratio) ? 0f : ratio, 0f, 1f);
    }

    /// <summary>Stops the running slide and puts the fill at <paramref name="ratio"/> at once.</summary>
    public static void Set(RectTransform? fill, string tweenId, float ratio)
    {
        Tweens.Kill(tweenId);
        if (fill is null) return;
        fill.AnchoredPosition = fill.AnchoredPosition with { X = PositionOf(fill, ratio) };
    }

    /// <summary>
    /// Slides the fill linearly to <paramref name="ratio"/> at the pace of <see cref="FULL_SLIDE_TIME"/> per width,
    /// taking at least <paramref name="leastTime"/>, then runs <paramref name="onComplete"/>; without a fill the
    /// action runs at once, so what follows the slide still happens.
    /// </summary>
    public static void To(RectTransform? fill, string tweenId, float ratio, float leastTime, Action? onComplete)
    {
        Tweens.Kill(tweenId);
        if (fill is null)
        {
            onComplete?.Invoke();
            return;
        }
        float target = PositionOf(fill, ratio);
        float width = fill.Rect.Width;
        float time = width > 0f ? MathF.Abs(target - fill.AnchoredPosition.X) / width * FULL_SLIDE_TIME : 0f;
        var tween = fill.TweenAnchoredPositionX(target, MathF.Max(leastTime, time)).SetEase(Ease.Linear).SetId(tweenId);
        if (onComplete is not null) tween.OnComplete(onComplete);
    }
}
