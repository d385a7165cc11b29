namespace StyleDuel.Engine;

// Scenes built by code: registered by name, loaded now or at the end of the frame.
public sealed partial class World
{
    private readonly Dictionary<string, Action<World>> _scenes = new(StringComparer.Ordinal);
    private string? _pendingScene;

    /// <summary>The name of the scene loaded last, or null before the first load.</summary>
    public string? ActiveSceneName { get; private set; }

    /// <summary>Raised after a scene was built and woken, with its name.</summary>
    public event Action<string>? SceneLoaded;

    /// <summary>Registers the code that builds a scene's objects under a name.</summary>
    public void RegisterScene(string name, Action<World> build)
    {
        ArgumentNullException.ThrowIfNull(build);
        _scenes[name] = build;
    }

    public bool HasScene(string name) => _scenes.ContainsKey(name);

    /// <summary>Loads a scene at the end of this frame: the old scene's objects are destroyed, kept ones stay.</summary>
    public void LoadScene(string name)
    {
        if (!_scenes.ContainsKey(name))
        {
            Log.Error($"Scene '{name}' is not registered; nothing loaded.");
            return;
        }
        _pendingScene = name;
    }

    /// <summary>Loads the current scene again at the end of this frame.</summary>
    public void ReloadScene()
    {
        if (ActiveSceneName is null) Log.Error("No scene has been loaded yet; nothing to reload.");
        else LoadScene(ActiveSceneName);
    }

    /// <summary>Loads a scene at once (use between frames, as a host does at start).</summary>
    public void LoadSceneNow(string name)
    {
        if (!_scenes.TryGetValue(name, out var build))
        {
            Log.Error($"Scene '{name}' is not registered; nothing loaded.");
            return;
        }
        var previous = _current;
        _current = this;
        try
        {
            for (var i = _sceneRoots.Count - 1; i >= 0; i--)
                if (i < _sceneRoots.Count) DestroyNow(_sceneRoots[i]);
            ActiveSceneName = name;
            SuspendWake();
            try
            {
                build(this);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
            finally
            {
                ResumeWake(null);
            }
            try
            {
                SceneLoaded?.Invoke(name);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
        finally
        {
            _current = previous;
        }
    }

    private void RunPendingSceneLoad()
    {
        if (_pendingScene is not { } name) return;
        _pendingScene = null;
        LoadSceneNow(name);
    }
}
