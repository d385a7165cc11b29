namespace StyleDuel.Engine;

/// <summary>
/// Everything a running game has: the scene's root objects, the objects kept across scene loads, the
/// time, the input, routines, tweens and the per-frame services, and the frame loop that drives them.
/// Creating a world makes it current on the creating thread; hosts make it current while they run it.
/// </summary>
public sealed partial class World
{
    [ThreadStatic] private static World? _current;

    private readonly List<SceneObject> _sceneRoots = [];
    private readonly List<SceneObject> _persistentRoots = [];
    private readonly CallList _frameCalls = new(0);
    private readonly CallList _fixedCalls = new(1);
    private readonly CallList _afterFrameCalls = new(2);
    private readonly CallList _endOfFrameCalls = new(3);
    private readonly List<Behaviour> _pendingStarts = [];
    private readonly List<object> _destroyQueue = [];
    private readonly List<(IFrameService Service, int Order)> _frameServices = [];
    private int _nextInstanceId;
    private int _wakeSuspended;

    public World()
    {
        Routines = new RoutineRunner(this);
        Tweens = new TweenRunner(this);
        _current = this;
    }

    /// <summary>The world current on this thread.</summary>
    public static World Current
    {
        get => _current ?? throw new InvalidOperationException("No world is current on this thread; create a World first.");
        set => _current = value;
    }

    /// <summary>Whether a world is current on this thread.</summary>
    public static bool HasCurrent => _current is not null;

    public FrameTime Time { get; } = new();

    public InputState Input { get; } = new();

    public TweenRunner Tweens { get; }

    internal RoutineRunner Routines { get; }

    /// <summary>Most fixed steps run in one frame; a longer stall drops the rest so the game catches up.</summary>
    public int MaxFixedStepsPerFrame { get; set; } = 8;

    internal int NextInstanceId() => ++_nextInstanceId;

    // ---- roots ----

    /// <summary>The root objects of the current scene, in order.</summary>
    public IReadOnlyList<SceneObject> SceneRoots => _sceneRoots;

    /// <summary>The root objects kept across scene loads, in order.</summary>
    public IReadOnlyList<SceneObject> PersistentRoots => _persistentRoots;

    internal void AddRoot(SceneObject obj, bool persistent)
    {
        obj.PersistentRoot = persistent;
        (persistent ? _persistentRoots : _sceneRoots).Add(obj);
    }

    internal void RemoveRoot(SceneObject obj) => (obj.PersistentRoot ? _persistentRoots : _sceneRoots).Remove(obj);

    internal int RootIndexOf(SceneObject obj) => (obj.PersistentRoot ? _persistentRoots : _sceneRoots).IndexOf(obj);

    internal void MoveRoot(SceneObject obj, int index)
    {
        var list = obj.PersistentRoot ? _persistentRoots : _sceneRoots;
        list.Remove(obj);
        list.Insert(Math.Clamp(index, 0, list.Count), obj);
    }

    internal bool IsPersistent(SceneObject obj) => obj.Transform.Root.SceneObject.PersistentRoot;

    /// <summary>Keeps a root object (and everything under it) alive when another scene loads.</summary>
    public void KeepAcrossLoads(SceneObject root)
    {
        if (root.Transform.Parent is not null)
        {
            Log.Warning($"'{root.Path}' is not a root object; only root objects can be kept across scene loads.");
            return;
        }
        if (root.PersistentRoot || root.IsDestroyed) return;
        _sceneRoots.Remove(root);
        AddRoot(root, persistent: true);
    }

    // ---- frame services ----

    /// <summary>Adds work that runs every frame after the frame calls; lower orders run first.</summary>
    public void AddFrameService(IFrameService service, int order = 0)
    {
        var at = _frameServices.Count;
        while (at > 0 && _frameServices[at - 1].Order > order) at--;
        _frameServices.Insert(at, (service, order));
    }

    public void RemoveFrameService(IFrameService service)
    {
        for (var i = 0; i < _frameServices.Count; i++)
        {
            if (_frameServices[i].Service != service) continue;
            _frameServices.RemoveAt(i);
            return;
        }
    }

    public bool HasFrameService(IFrameService service)
    {
        foreach (var entry in _frameServices)
            if (entry.Service == service) return true;
        return false;
    }

    // ---- the frame ----

    /// <summary>
    /// Runs one frame at the host clock's reading: input, starts, fixed steps, due routines and tweens,
    /// frame and after-frame calls, frame services, then the end of the frame.
    /// </summary>
    public void RunFrame(double clockSeconds)
    {
        var previous = _current;
        _current = this;
        try
        {
            Time.BeginFrame(clockSeconds);
            Input.BeginFrame();
            RunPendingStarts();
            RunFixedSteps();
            Routines.RunFrame();
            Tweens.Run();
            Walk(_frameCalls, LifecycleStep.Frame);
            Walk(_afterFrameCalls, LifecycleStep.AfterFrame);
            RunFrameServices();
            RunEndOfFrame();
        }
        finally
        {
            _current = previous;
        }
    }

    private void RunPendingStarts()
    {
        // Starts may enable more behaviours; they start in this same pass.
        for (var i = 0; i < _pendingStarts.Count; i++)
        {
            var b = _pendingStarts[i];
            b.PendingStart = false;
            if (!b.Live || b.Started) continue;
            b.Started = true;
            Call(b, LifecycleStep.Start);
            if (b.Live) Register(b);
        }
        _pendingStarts.Clear();
    }

    private void RunFixedSteps()
    {
        var fixedStep = Time.FixedDeltaTime;
        var steps = 0;
        while (Time.FixedBacklog + 1e-9 >= fixedStep)
        {
            Time.FixedBacklog -= fixedStep;
            if (++steps > MaxFixedStepsPerFrame) continue;
            Time.InFixedStep = true;
            try
            {
                Walk(_fixedCalls, LifecycleStep.FixedStep);
            }
            finally
            {
                Time.InFixedStep = false;
            }
        }
    }

    private void RunFrameServices()
    {
        for (var i = 0; i < _frameServices.Count; i++)
        {
            var service = _frameServices[i].Service;
            try
            {
                service.RunFrameService();
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private void RunEndOfFrame()
    {
        for (var i = 0; i < _destroyQueue.Count; i++)
        {
            switch (_destroyQueue[i])
            {
                case SceneObject obj:
                    DestroyNow(obj);
                    break;
                case Component component:
                    DestroyComponentNow(component);
                    break;
            }
        }
        _destroyQueue.Clear();
        RunPendingSceneLoad();
        Routines.RunEndOfFrame();
        Walk(_endOfFrameCalls, LifecycleStep.EndOfFrame);
    }

    private void Walk(CallList list, LifecycleStep step)
    {
        var count = list.BeginWalk();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var b = list[i];
                if (b is not null) Call(b, step);
            }
        }
        finally
        {
            list.EndWalk();
        }
    }

    /// <summary>Calls one lifecycle method; an exception is logged and the caller goes on.</summary>
    private static void Call(Behaviour b, LifecycleStep step)
    {
        try
        {
            b.Invoke(step);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    // ---- pause and quit ----

    /// <summary>Tells every awake behaviour on an active object that asks for it that the app paused or resumed.</summary>
    public void SendPause(bool paused)
    {
        foreach (var b in CollectAwake(LifecycleCalls.Pause))
            if (!b.IsDestroyed) Call(b, paused ? LifecycleStep.Pause : LifecycleStep.Resume);
    }

    /// <summary>Tells every awake behaviour on an active object that asks for it that the app quits.</summary>
    public void SendQuit()
    {
        foreach (var b in CollectAwake(LifecycleCalls.Quit))
            if (!b.IsDestroyed) Call(b, LifecycleStep.Quit);
    }

    // A fresh list each time: these are rare, and a listener may pause or quit again from inside its call.
    private List<Behaviour> CollectAwake(LifecycleCalls call)
    {
        var found = new List<Behaviour>();
        foreach (var root in _sceneRoots) CollectAwake(root, call, found);
        foreach (var root in _persistentRoots) CollectAwake(root, call, found);
        return found;
    }

    private static void CollectAwake(SceneObject obj, LifecycleCalls call, List<Behaviour> found)
    {
        if (!obj.ActiveInHierarchy) return;
        foreach (var c in obj.ComponentList)
            if (c is Behaviour { Awake: true } b && (b.Calls & call) != 0) found.Add(b);
        foreach (var child in obj.Transform.ChildList) CollectAwake(child.SceneObject, call, found);
    }
}
