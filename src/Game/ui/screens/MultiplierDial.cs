namespace StyleDuel.Game.UI.Screens;

/// <summary>
/// The multiplier dial of the mystery-gift results: the needle's swing from side to side, and the multiplier it
/// reads from its distance to the centre, the same on both sides.
/// </summary>
public static class MultiplierDial
{
    /// <summary>Upper band bounds in degrees with their multipliers, walked in this order from the lowest bound up.</summary>
    public static readonly IReadOnlyList<KeyValuePair<float, float>> DefaultPoints =
    [
        new(-16.5f, 1.5f), new(-5f, 2f), new(5f, 3f), new(16.5f, 2f), new(27f, 1.5f),
    ];

    /// <summary>
    /// The multiplier of the band the needle's distance from the centre falls in; none past the last band (the
    /// ends, by rounding).
    /// </summary>
    /// <param name="localZ">The needle's local z angle, counter-clockwise, in any turn.</param>
    /// <param name="minRight">The lower bound of the first band.</param>
    /// <param name="maxLeft">The largest angle on the left side; above it an angle is read from the right.</param>
    public static float? ReadMultiplier(float localZ, IReadOnlyList<KeyValuePair<float, float>> points, float minRight, float maxLeft)
    {
        float z = Transform.NormalizeDegrees(localZ);
        float d = z > maxLeft ? 360f - z : z;
        float low = minRight;
        foreach (var (bound, multiplier) in points)
        {
            if (low < d && d <= bound) return multiplier;
            low = bound;
        }
        return null;
    }

    /// <summary>The gold times the multiplier, cut to a whole number (25 at x1.5 pays 37).</summary>
    public static int MultipliedGold(int gold, float multiplier) => (int)(multiplier * gold);

    /// <summary>
    /// Turns the needle from where it is to <paramref name="right"/> in half a swing, then between
    /// <paramref name="left"/> and <paramref name="right"/> without end, one full swing each
    /// <paramref name="time1Turn"/> seconds, calling <paramref name="onUpdate"/> at every step.
    /// </summary>
    public static void Swing(Transform needle, float time1Turn, float right, float left, string id, Action onUpdate)
    {
        Tweens.Kill(id);
        float half = time1Turn / 2f;
        // Read as a signed angle, so a needle left of the centre turns straight back and not the long way round.
        Tweens.To(() => Signed(needle.LocalRotation), z => needle.LocalRotation = z, right, half)
            .SetEase(Ease.Linear).SetId(id).SetOwner(needle.SceneObject).OnUpdate(onUpdate)
            .OnComplete(() => Tweens.To(() => right, z => needle.LocalRotation = z, left, half)
                .SetEase(Ease.Linear).SetLoops(-1, LoopType.Yoyo).SetId(id).SetOwner(needle.SceneObject).OnUpdate(onUpdate));
    }

    private static float Signed(float degrees)
    {
        float z = Transform.NormalizeDegrees(degrees);
        return z > 180f ? z - 360f : z;
    }
}
