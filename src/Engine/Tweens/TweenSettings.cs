namespace StyleDuel.Engine;

/// <summary>The chained settings of a tween; each returns the tween itself.</summary>
public static class TweenSettings
{
    public static T SetEase<T>(this T tween, Ease ease) where T : Tween
    {
        tween.Ease = ease;
        return tween;
    }

    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.Delay = Tween.Seconds(seconds, "delay");
        return tween;
    }

    /// <summary>Plays <paramref name="loops"/> times (-1: until killed).</summary>
    public static T SetLoops<T>(this T tween, int loops, LoopType type = LoopType.Restart) where T : Tween
    {
        tween.Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.LoopType = type;
        return tween;
    }

    /// <summary>Names the tween; any other tween running under the same identifier is killed.</summary>
    public static T SetId<T>(this T tween, string id) where T : Tween
    {
        tween.World.Tweens.Kill(id, complete: false, except: tween);
        tween.Id = id;
        return tween;
    }

    /// <summary>Counts real seconds, so the tween plays whatever the time scale.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.UsesRealTime = realTime;
        return tween;
    }

    /// <summary>Ties the tween to an object: it is killed when the object is destroyed.</summary>
    public static T SetOwner<T>(this T tween, SceneObject owner) where T : Tween
    {
        tween.Owner = owner;
        return tween;
    }

    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.OnStartCallback += callback;
        return tween;
    }

    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.OnUpdateCallback += callback;
        return tween;
    }

    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.OnCompleteCallback += callback;
        return tween;
    }

    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.OnKillCallback += callback;
        return tween;
    }

    /// <summary>Starts from <paramref name="start"/> instead of the value read when the tween begins.</summary>
    public static ValueTween<TValue> From<TValue>(this ValueTween<TValue> tween, TValue start)
    {
        tween.SetStart(start);
        return tween;
    }
}
