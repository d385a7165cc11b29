using System.Collections;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Utilities;
using StyleDuel.Game.Services;

namespace StyleDuel.Game.Core.Events;

/// <summary>
/// The scene root and named-event bus. It makes sure it is the only live root, registers the scene's
/// controllers and groups, optionally waits for the start-up consent, then collects once the
/// controllers that take each lifecycle call and the listeners, and drives them in scene order.
/// </summary>
public sealed class EventController : Behaviour
{
    public const string MORE_THAN_ONE_ROOT = "More than 1 EventController on Scene";
    public const int FRAME_RATE_TARGET = 60;

    private static EventController? s_Instance;
    private static StaticObjectsContainer? s_StaticObjects;
    private static bool s_IsCheckInstance;

    // The world the root check ran in; a check left over from another world (a new game or test world) is void.
    private static World? s_CheckedWorld;

    /// <summary>Scene setting: the root's object survives scene loads.</summary>
    public bool m_IsDontDestroy;

    private IEventListener[]? m_Listeners;
    private IEventAwake[]? m_AwakeEvents;
    private IEventStart[]? m_StartEvents;
    private IEventUpdate[]? m_UpdateEvents;
    private IEventFixedUpdate[]? m_FixedUpdateEvents;
    private IEventPauseApp[]? m_PauseAppEvents;
    private IEventQuitApp[]? m_QuitAppEvents;
    private IEventLateUpdate[]? m_LateUpdateEvents;

    /// <summary>The live root, or null; a destroyed root counts as none.</summary>
    public static EventController? Instance => IsLive(s_Instance) ? s_Instance : null;

    /// <summary>True once the listeners and lifecycle lists are built.</summary>
    public bool IsCollected => m_Listeners is not null;

    /// <summary>Delivers a named event through the live root; dropped when there is none or it has not collected yet.</summary>
    public static void RaiseEvent(string gameEvent, EventParam param = default) => Instance?.RaiseEventLocal(gameEvent, param);

    /// <summary>Delivers a named event after <paramref name="timeDelay"/> seconds of game time, through the root live then.</summary>
    public static void RaiseEventDelay(float timeDelay, string gameEvent, EventParam param = default) =>
        Instance?.StartRoutine(RaiseAfter(timeDelay, gameEvent, param));

    /// <summary>
    /// Synchronous, re-entrant delivery in collection order: a listener that raises another event has it
    /// delivered to everybody before the next listener gets this one. A listener that throws is logged
    /// with the event and itself, and the others still get the event: one broken screen must not cost
    /// the save or the raiser's half-done change.
    /// </summary>
    public void RaiseEventLocal(string gameEvent, EventParam param)
    {
        var listeners = m_Listeners;
        if (listeners is null) return;
        foreach (var listener in listeners)
        {
            try
            {
                if (listener.IsActive()) listener.OnEventRaise(gameEvent, param);
            }
            catch (Exception e)
            {
                Log.Error($"The listener {Describe(listener)} failed on \"{gameEvent}\": {e}");
            }
        }
    }

    private static string Describe(IEventListener listener) =>
        listener is Component component ? $"{component.GetType().Name} on '{component.SceneObject.Path}'" : listener.GetType().Name;

    protected override void OnWake()
    {
        ForgetStaleStatics();
        if (!s_IsCheckInstance && !ElectRoot()) return;
        if (s_Instance != this) return;

        Log.Message("EventController Awake");
        if (m_IsDontDestroy) World.KeepAcrossLoads(SceneObject.Transform.Root.SceneObject);
        AdoptContainer();
        LocateController();
        LocateGroup();

        var consent = World.FindFirst<IConsentPanel>();
        if (consent is null)
        {
            InitFromAwake();
            return;
        }
        // Deactivated, none of the root's controllers wakes until the terms are settled.
        SceneObject.SetActive(false);
        var config = Controllers.Get<ServicesController>()?.config ?? new ServicesConfig();
        consent.StartGetConsent(config, () =>
        {
            if (IsDestroyed || IsCollected) return;
            SceneObject.SetActive(true);
            InitFromAwake();
        });
    }

    protected override void OnStart()
    {
        Log.Message("EventController Start");
        s_IsCheckInstance = false;
        FanOut(m_StartEvents, 0, static (controller, _) => controller.BehaviourStart());
    }

    protected override void OnFrame() => FanOut(m_UpdateEvents, World.Time.DeltaTime, static (controller, step) => controller.BehaviourUpdate(step));

    protected override void OnFixedStep() =>
        FanOut(m_FixedUpdateEvents, World.Time.DeltaTime, static (controller, step) => controller.BehaviourFixedUpdate(step));

    protected override void OnAfterFrame() =>
        FanOut(m_LateUpdateEvents, World.Time.DeltaTime, static (controller, step) => controller.BehaviourLateUpdate(step));

    protected override void OnPause(bool paused) => FanOut(m_PauseAppEvents, paused, static (controller, isPause) => controller.BehaviourPauseApp(isPause));

    protected override void OnQuit() => FanOut(m_QuitAppEvents, 0, static (controller, _) => controller.BehaviourQuitApp());

    /// <summary>
    /// One lifecycle call to every collected controller that is active at that moment; a controller that
    /// throws is logged and the others still get their call. The calls are static lambdas, so a frame
    /// allocates nothing.
    /// </summary>
    private static void FanOut<T, TArg>(T[]? controllers, TArg arg, Action<T, TArg> call) where T : IEventBehaviour
    {
        if (controllers is null) return;
        foreach (var controller in controllers)
        {
            if (!controller.IsActive()) continue;
            try { call(controller, arg); }
            catch (Exception e) { Log.Exception(e); }
        }
    }

    /// <summary>
    /// The once-per-load root check: one new root is elected and replaces a root that survived from the
    /// previous scene; two or more new roots are an error and none of them runs.
    /// </summary>
    private bool ElectRoot()
    {
        s_IsCheckInstance = true;
        s_CheckedWorld = World;
        var candidates = World.FindAll<EventController>().Where(root => root != s_Instance).ToList();
        if (candidates.Count > 1)
        {
            Log.Exception(new InvalidOperationException(MORE_THAN_ONE_ROOT));
            return false;
        }
        if (candidates.Count == 1)
        {
            if (IsLive(s_Instance))
            {
                // Deactivated at once so the replaced root drives nothing more before it is gone.
                s_Instance!.SceneObject.SetActive(false);
                s_Instance.SceneObject.Destroy();
            }
            s_Instance = candidates[0];
        }
        return true;
    }

    private void AdoptContainer()
    {
        if (s_StaticObjects is null)
        {
            s_StaticObjects = World.FindFirst<StaticObjectsContainer>();
            if (s_StaticObjects is not null) World.KeepAcrossLoads(s_StaticObjects.SceneObject.Transform.Root.SceneObject);
            return;
        }
        foreach (var other in World.FindAll<StaticObjectsContainer>())
        {
            if (other != s_StaticObjects) other.SceneObject.Destroy();
        }
    }

    /// <summary>Registers the root and every controller two levels below the container and the root.</summary>
    private void LocateController()
    {
        Controllers.Add(this);
        foreach (var obj in WalkControllerNodes())
        {
            if (obj.ActiveSelf) obj.GetComponent<IController>()?.LocateController();
        }
    }

    /// <summary>Registers every active group of the whole scene, in the scene's find order.</summary>
    private void LocateGroup()
    {
        foreach (var group in World.FindAll<IGroup>()) group.LocateGroup();
    }

    /// <summary>Builds the eight lists once, then wakes the collected controllers in order.</summary>
    private void InitFromAwake()
    {
        m_Listeners = GetEventArray<IEventListener>();
        m_AwakeEvents = GetEventArray<IEventAwake>();
        m_StartEvents = GetEventArray<IEventStart>();
        m_UpdateEvents = GetEventArray<IEventUpdate>();
        m_FixedUpdateEvents = GetEventArray<IEventFixedUpdate>();
        m_PauseAppEvents = GetEventArray<IEventPauseApp>();
        m_QuitAppEvents = GetEventArray<IEventQuitApp>();
        m_LateUpdateEvents = GetEventArray<IEventLateUpdate>();
        if (AppServices.IsDevelopment) Log.Filter = LogType.Message;
        CameraHelper.SetMainCam(Camera.Main);
        AppServices.FrameRateTarget = FRAME_RATE_TARGET;
        FanOut(m_AwakeEvents, 0, static (controller, _) => controller.BehaviourAwake());
    }

    private T[] GetEventArray<T>() where T : class, IEventBehaviour
    {
        var list = new List<T>();
        foreach (var obj in WalkControllerNodes())
        {
            var controller = obj.GetComponent<T>();
            if (controller is not null && controller.IsActive()) list.Add(controller);
        }
        return list.ToArray();
    }

    /// <summary>
    /// The container's controller node first, then the root's own: each child and, right after it, that
    /// child's children. Deeper objects are never visited.
    /// </summary>
    private IEnumerable<SceneObject> WalkControllerNodes()
    {
        var container = IsLive(s_StaticObjects) ? s_StaticObjects!.staticControllersParent : null;
        var parents = container is null || container.IsDestroyed ? new[] { Transform } : new[] { container, Transform };
        foreach (var parent in parents)
        {
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var child = parent.GetChild(i);
                yield return child.SceneObject;
                for (int j = 0; j < child.ChildCount; j++) yield return child.GetChild(j).SceneObject;
            }
        }
    }

    private static IEnumerator RaiseAfter(float timeDelay, string gameEvent, EventParam param)
    {
        yield return new WaitSeconds(timeDelay);
        RaiseEvent(gameEvent, param);
    }

    private static bool IsLive(Component? component) => component is not null && !component.IsDestroyed;

    /// <summary>Statics left by a world that is gone (a new game or test world) must not steer this one.</summary>
    private void ForgetStaleStatics()
    {
        if (s_CheckedWorld != World) s_IsCheckInstance = false;
        if (s_Instance is not null && (s_Instance.IsDestroyed || s_Instance.World != World)) s_Instance = null;
        if (s_StaticObjects is not null && (s_StaticObjects.IsDestroyed || s_StaticObjects.World != World)) s_StaticObjects = null;
    }
}
