using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>Makes tweens in the world current on this thread, and kills them by identifier.</summary>
public static class Tweens
{
    private static readonly Func<float, float, float, float> LerpFloat = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector2, Vector2, float, Vector2> LerpVector2 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Vector3, Vector3, float, Vector3> LerpVector3 = static (a, b, t) => a + (b - a) * t;
    private static readonly Func<Color, Color, float, Color> LerpColor = static (a, b, t) =>
        new(a.R + (b.R - a.R) * t, a.G + (b.G - a.G) * t, a.B + (b.B - a.B) * t, a.A + (b.A - a.A) * t);

    public static ValueTween<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        new(World.Current, getter, setter, end, duration, LerpFloat);

    public static ValueTween<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        new(World.Current, getter, setter, end, duration, LerpVector2);

    public static ValueTween<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        new(World.Current, getter, setter, end, duration, LerpVector3);

    public static ValueTween<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        new(World.Current, getter, setter, end, duration, LerpColor);

    /// <summary>A tween of any value, given how to blend two values (the blend must accept progress outside 0..1).</summary>
    public static ValueTween<T> To<T>(Func<T> getter, Action<T> setter, T end, float duration, Func<T, T, float, T> lerp) =>
        new(World.Current, getter, setter, end, duration, lerp);

    public static Sequence Sequence() => new(World.Current);

    /// <summary>Calls <paramref name="callback"/> once <paramref name="delay"/> seconds have passed; looped, every <paramref name="delay"/> seconds.</summary>
    public static Tween DelayedCall(float delay, Action callback) => new CallbackTween(World.Current, callback, delay);

    public static int Kill(string id, bool complete = false) => World.Current.Tweens.Kill(id, complete);

    public static int Complete(string id) => World.Current.Tweens.Complete(id);

    public static bool IsRunning(string id) => World.Current.Tweens.IsRunning(id);
}
