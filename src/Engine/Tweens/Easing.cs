/*
 * Maps progress to an eased value through stateless functions, with Evaluate choosing the formula
 * and the helpers shared between curves. Mirrored curves reuse a shape as 1 - f(1 - t), and the
 * split in-out curves join two half-size pieces at 0.5. Progress is not clamped here.
 */
namespace StyleDuel.Engine;

/// <summary>The ease curves: each maps progress 0..1 to a shaped 0..1 (back eases overshoot).</summary>
public static class Easing
{
    // The usual overshoot of the back eases, about 10 percent.
    private const float Overshoot = 1.70158f;

    public static float Evaluate(Ease ease, float t)
    {
        switch (ease)
        {
            case Ease.InSine: return 1f - MathF.Cos(t * MathF.PI / 2f);
            case Ease.OutSine: return MathF.Sin(t * MathF.PI / 2f);
            case Ease.InOutSine: return -(MathF.Cos(MathF.PI * t) - 1f) / 2f;
            case Ease.InQuad: return t * t;
            case Ease.OutQuad: return 1f - (1f - t) * (1f - t);
            case Ease.InOutQuad: return t < 0.5f ? 2f * t * t : 1f - 2f * (1f - t) * (1f - t);
            case Ease.InCubic: return t * t * t;
            case Ease.OutCubic: return 1f - Cube(1f - t);
            case Ease.InOutCubic: return t < 0.5f ? 4f * t * t * t : 1f - 4f * Cube(1f - t);
            case Ease.InQuart: return t * t * t * t;
            case Ease.OutQuart: return 1f - Cube(1f - t) * (1f - t);
            case Ease.InOutQuart: return t < 0.5f ? 8f * t * t * t * t : 1f - 8f * Cube(1f - t) * (1f - t);
            case Ease.InBack: return InBack(t);
            case Ease.OutBack: return 1f - InBack(1f - t);
            case Ease.InOutBack: return t < 0.5f ? InBack(2f * t) / 2f : 1f - InBack(2f - 2f * t) / 2f;
            case Ease.InBounce: return 1f - OutBounce(1f - t);
            case Ease.OutBounce: return OutBounce(t);
            case Ease.InOutBounce: return t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f;
            // An ease without a case above runs linearly.
            default: return t;
        }
    }

    private static float Cube(float x) => x * x * x;

    /// <summary>
    /// Below zero until t passes 1.70158 / 2.70158, about 0.63: at 0.5 it gives 0.25 * (1.35079 -
    /// 1.70158), about -0.088.
    /// </summary>
    private static float InBack(float t) => t * t * ((Overshoot + 1f) * t - Overshoot);

    private static float OutBounce(float t)
    {
        // Because n is d squared, the first parabola reaches 1 at t = 1 / d.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1f / d) return n * t * t;
        if (t < 2f / d)
        {
            // Centres this arc between 1 / d and 2 / d, so it dips to 0.75 and meets 1 at both
            // ends; t = 0.5 gives 0.765625.
            t -= 1.5f / d;
            return n * t * t + 0.75f;
        }
        if (t < 2.5f / d)
        {
            t -= 2.25f / d;
            return n * t * t + 0.9375f;
        }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}
