namespace StyleDuel.Engine;

/// <summary>The world's running tweens: advances them once per frame, and finds and kills them by identifier.</summary>
public sealed class TweenRunner
{
    private readonly World _world;
    private readonly List<Tween> _tweens = [];
    private int _walking;

    internal TweenRunner(World world) => _world = world;

    /// <summary>Tweens playing on their own (not inside a sequence), including paused ones.</summary>
    public int ActiveCount
    {
        get
        {
            var count = 0;
            foreach (var t in _tweens)
                if (t.IsActive && t.Parent is null) count++;
            return count;
        }
    }

    internal void Add(Tween tween) => _tweens.Add(tween);

    internal void Run()
    {
        _walking++;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent is not null) continue;
            try
            {
                if (tween.Owner is { IsDestroyed: true })
                {
                    tween.Kill();
                    continue;
                }
                if (!tween.IsPlaying) continue;
                tween.Advance(tween.UsesRealTime ? _world.Time.UnscaledDeltaTime : _world.Time.ScaledDelta);
                if (tween.IsComplete) tween.Kill();
            }
            catch (Exception e)
            {
                Log.Exception(e);
                tween.Kill();
            }
        }
        _walking--;
        Compact();
    }

    /// <summary>Kills every tween with this identifier; with <paramref name="complete"/> each first jumps to its end. Returns how many.</summary>
    public int Kill(string id, bool complete = false) => Kill(id, complete, except: null);

    internal int Kill(string id, bool complete, Tween? except)
    {
        var killed = 0;
        // Completing may start new tweens; they are not part of this kill.
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (tween == except || !tween.IsActive || tween.Parent is not null || tween.Id != id) continue;
            tween.Kill(complete);
            killed++;
        }
        Compact();
        return killed;
    }

    /// <summary>Completes every tween with this identifier. Returns how many.</summary>
    public int Complete(string id) => Kill(id, complete: true);

    /// <summary>Whether a tween with this identifier is still playing (or paused).</summary>
    public bool IsRunning(string id)
    {
        foreach (var tween in _tweens)
            if (tween.IsActive && tween.Parent is null && tween.Id == id) return true;
        return false;
    }

    /// <summary>Kills every tween that animates <paramref name="owner"/>. Returns how many.</summary>
    public int KillOwnedBy(SceneObject owner, bool complete = false)
    {
        var killed = 0;
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
        {
            var tween = _tweens[i];
            if (!tween.IsActive || tween.Parent is not null || tween.Owner != owner) continue;
            tween.Kill(complete);
            killed++;
        }
        Compact();
        return killed;
    }

    public void KillAll(bool complete = false)
    {
        var count = _tweens.Count;
        for (var i = 0; i < count; i++)
            if (_tweens[i].Parent is null) _tweens[i].Kill(complete);
        Compact();
    }

    private void Compact()
    {
        if (_walking == 0) _tweens.RemoveAll(static t => !t.IsActive || t.Parent is not null);
    }
}
