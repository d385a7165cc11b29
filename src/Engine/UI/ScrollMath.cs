namespace StyleDuel.Engine.UI;

/// <summary>The feel of a scroll area: rubber-band resistance past the edges, spring back and inertia.</summary>
public static class ScrollMath
{
    /// <summary>How far content visibly moves when dragged <paramref name="overStretch"/> past an edge.</summary>
    public static float RubberDelta(float overStretch, float viewSize)
    {
        if (viewSize <= 0) return 0;
        return (1 - 1 / (MathF.Abs(overStretch) * 0.55f / viewSize + 1)) * viewSize * MathF.Sign(overStretch);
    }

    /// <summary>
    /// A critically damped step towards <paramref name="target"/>, reaching it in about <paramref name="smoothTime"/>.
    /// </summary>
    public static float SmoothDamp(float current, float target, ref float velocity, float smoothTime, float deltaTime)
    {
        smoothTime = MathF.Max(0.0001f, smoothTime);
        float omega = 2f / smoothTime;
        float x = omega * deltaTime;
        float exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        float change = current - target;
        float temp = (velocity + omega * change) * deltaTime;
        velocity = (velocity - omega * temp) * exp;
        float result = target + (change + temp) * exp;
        // Never overshoot the target.
        if (target - current > 0 == result > target)
        {
            result = target;
            velocity = 0;
        }
        return result;
    }

    /// <summary>The offset that brings content of <paramref name="contentSize"/> back inside a view, or 0 when inside.</summary>
    /// <param name="position">How far the content has scrolled from its start (0 at the start edge).</param>
    public static float OutOfBounds(float position, float contentSize, float viewSize)
    {
        float max = MathF.Max(0, contentSize - viewSize);
        if (position < 0) return -position;
        if (position > max) return max - position;
        return 0;
    }
}
