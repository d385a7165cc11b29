/*
 * Hands out copies of templates and takes them back through two maps kept on one scene component:
 * template to idle copies, and handed-out copy to template. The static methods reach those maps
 * through instance, so calls from different places share one pool per template. Spawn moves a copy
 * from the first map to the second, or makes one with Copy when nothing idle is left, and Recycle
 * moves it back. Tracking begins once a template is registered, by CreatePool or by Recycle with a
 * template; a copy spawned earlier is unknown to the one-argument Recycle, which destroys it.
 */
using System.Numerics;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Core.Pooling;

/// <summary>
/// The one place that copies object templates and takes the copies back. A template with a pool has its
/// copies reused (taken back inactive, handed out again); without a pool every copy is new and is
/// destroyed when given back.
/// </summary>
public sealed partial class ObjectPool : Behaviour
{
    /// <summary>
    /// Picks the hook that creates the startup pools; with CallManually neither hook does, and
    /// other code has to call CreateStartupPools.
    /// </summary>
    public enum StartupPoolMode
    {
        Awake = 0,
        Start = 1,
        CallManually = 2,
    }

    [Serializable]
    public sealed class StartupPool
    {
        public int size;
        public SceneObject? prefab;
    }

    private static ObjectPool? _instance;
    /// <summary>
    /// Scratch list shared by both RecycleAll forms; it has to be empty between calls, which
    /// RecycleGathered sees to.
    /// </summary>
    private static readonly List<SceneObject> tempList = new();

    /// <summary>
    /// Template to its idle copies; a key with an empty list still counts as a pool.
    /// </summary>
    private readonly Dictionary<SceneObject, List<SceneObject>> pooledObjects = new();
    /// <summary>
    /// Handed-out copy to its template, which is how Recycle finds the right pool from the copy
    /// alone.
    /// </summary>
    private readonly Dictionary<SceneObject, SceneObject> spawnedObjects = new();

    /// <summary>Scene setting: when the startup pools are created.</summary>
    public StartupPoolMode startupPoolMode = StartupPoolMode.Awake;

    /// <summary>Scene setting: templates pooled from the start, with their sizes.</summary>
    public StartupPool[] startupPools = [];

    private bool startupPoolsCreated;

    /// <summary>The pool in use: the scene's, or a new "ObjectPool" object when the scene has none.</summary>
    public static ObjectPool instance
    {
        get
        {
            // The cached pool is passed over once it is destroyed or its world is no longer the
            // current one.
            if (_instance is not null && !_instance.IsDestroyed && _instance.World == World.Current) return _instance;
            _instance = World.Current.FindFirst<ObjectPool>()
                ?? new SceneObject("ObjectPool").AddComponent<ObjectPool>();
            return _instance;
        }
    }

    protected override void OnWake()
    {
        // CreatePool reaches the pool through instance, so this object is cached before its
        // startup pools are made.
        _instance = this;
        if (startupPoolMode == StartupPoolMode.Awake) CreateStartupPools();
    }

    protected override void OnStart()
    {
        if (startupPoolMode == StartupPoolMode.Start) CreateStartupPools();
    }

    public void CreateStartupPools()
    {
        if (startupPoolsCreated) return;
        // Set before the loop, so a later call, by hand or from a hook, adds nothing.
        startupPoolsCreated = true;
        foreach (var pool in startupPools)
        {
            if (pool.prefab is not null) CreatePool(pool.prefab, pool.size);
        }
    }

    /// <summary>Registers a pool for the template and fills it with inactive copies; a template with a pool is left alone.</summary>
    public static void CreatePool(SceneObject? template, int initialPoolSize)
    {
        if (template is null) return;
        var pool = instance;
        // A second call does not top the pool up: size 5 followed by size 10 leaves 5 copies.
        if (pool.pooledObjects.ContainsKey(template)) return;
        var idle = new List<SceneObject>();
        // Registered before the size check, so a size of 0 or less still gives an empty pool whose
        // copies are tracked and reused.
        pool.pooledObjects[template] = idle;
        if (initialPoolSize <= 0) return;

        // Copied while the template is inactive, so the copies start inactive and nothing wakes.
        bool wasActive = template.ActiveSelf;
        template.SetActive(false);
        while (idle.Count < initialPoolSize) idle.Add(pool.World.Instantiate(template, pool.Transform));
        // Puts the earlier state back, so a template that was inactive beforehand stays inactive.
        template.SetActive(wasActive);
    }

    public static SceneObject Spawn(SceneObject template, Transform? parent, Vector3 position, float rotation)
    {
        var pool = instance;
        if (!pool.pooledObjects.TryGetValue(template, out var idle)) return Copy(template, parent, position, rotation);

        SceneObject? reused = null;
        while (idle.Count > 0 && reused is null)
        {
            // Recycle appends and this takes from the front, so the copy given back longest ago
            // goes out first.
            var candidate = idle[0];
            idle.RemoveAt(0);
            // Idle copies destroyed by other code are skipped.
            if (!candidate.IsDestroyed) reused = candidate;
        }
        SceneObject clone;
        if (reused is null)
        {
            clone = Copy(template, parent, position, rotation);
        }
        else
        {
            clone = reused;
            // The parent is set before the placement because local values are relative to it;
            // activation comes last, so the copy becomes active already in place.
            clone.Transform.SetParent(parent, keepWorldPlacement: true);
            clone.Transform.LocalPosition = position;
            clone.Transform.LocalRotation = rotation;
            clone.SetActive(true);
        }
        pool.spawnedObjects[clone] = template;
        return clone;
    }

    public static SceneObject Spawn(SceneObject template, Transform? parent, Vector3 position) => Spawn(template, parent, position, 0f);

    public static SceneObject Spawn(SceneObject template, Vector3 position, float rotation) => Spawn(template, null, position, rotation);

    public static SceneObject Spawn(SceneObject template, Transform? parent) => Spawn(template, parent, Vector3.Zero, 0f);

    public static SceneObject Spawn(SceneObject template, Vector3 position) => Spawn(template, null, position, 0f);

    public static SceneObject Spawn(SceneObject template) => Spawn(template, null, Vector3.Zero, 0f);

    /// <summary>Gives a copy back to its template's pool, or destroys it when it came from no pool.</summary>
    public static void Recycle(SceneObject obj)
    {
        if (instance.spawnedObjects.TryGetValue(obj, out var template)) Recycle(obj, template);
        else obj.Destroy();
    }

    /// <summary>
    /// Files the copy under the given template without checking where it came from, and registers a
    /// pool when the template has none, so later Spawn calls reuse it.
    /// </summary>
    public static void Recycle(SceneObject obj, SceneObject template)
    {
        var pool = instance;
        if (!pool.pooledObjects.TryGetValue(template, out var idle)) pool.pooledObjects[template] = idle = new List<SceneObject>();
        idle.Add(obj);
        pool.spawnedObjects.Remove(obj);
        obj.Transform.SetParent(pool.Transform, keepWorldPlacement: true);
        obj.SetActive(false);
    }

    public static void RecycleAll(SceneObject template)
    {
        var pool = instance;
        // Recycle removes entries from spawnedObjects, so the copies are gathered first and the
        // map is not edited while it is walked.
        foreach (var (clone, source) in pool.spawnedObjects)
        {
            if (source == template) tempList.Add(clone);
        }
        RecycleGathered();
    }

    public static void RecycleAll()
    {
        tempList.AddRange(instance.spawnedObjects.Keys);
        RecycleGathered();
    }

    public static bool IsSpawned(SceneObject obj) => instance.spawnedObjects.ContainsKey(obj);

    public static int CountPooled(SceneObject template) =>
        instance.pooledObjects.TryGetValue(template, out var idle) ? idle.Count : 0;

    /// <summary>
    /// Walks the handed-out copies of all templates, so the cost grows with the total and not with
    /// this template's share.
    /// </summary>
    public static int CountSpawned(SceneObject template) => instance.spawnedObjects.Values.Count(source => source == template);

    public static int CountAllPooled() => instance.pooledObjects.Values.Sum(idle => idle.Count);

    public static List<SceneObject> GetPooled(SceneObject template, List<SceneObject>? list, bool appendList)
    {
        list = Prepare(list, appendList);
        // The entries are copied over, so editing the returned list leaves the pool's own list as
        // it was.
        if (instance.pooledObjects.TryGetValue(template, out var idle)) list.AddRange(idle);
        return list;
    }

    public static List<SceneObject> GetSpawned(SceneObject template, List<SceneObject>? list, bool appendList)
    {
        list = Prepare(list, appendList);
        foreach (var (clone, source) in instance.spawnedObjects)
        {
            if (source == template) list.Add(clone);
        }
        return list;
    }

    /// <summary>Destroys the template's idle copies; the pool itself stays.</summary>
    public static void DestroyPooled(SceneObject template)
    {
        if (!instance.pooledObjects.TryGetValue(template, out var idle)) return;
        foreach (var clone in idle) clone.Destroy();
        idle.Clear();
    }

    public static void DestroyAll(SceneObject template)
    {
        // Recycling first turns handed-out copies into idle ones that DestroyPooled can reach: 2
        // out and 3 idle make 5 destroyed.
        RecycleAll(template);
        DestroyPooled(template);
    }

    private static SceneObject Copy(SceneObject template, Transform? parent, Vector3 position, float rotation)
    {
        var clone = instance.World.Instantiate(template, parent);
        clone.Transform.LocalPosition = position;
        clone.Transform.LocalRotation = rotation;
        return clone;
    }

    private static void RecycleGathered()
    {
        // Recycle looks up the template for each copy, so copies of different templates can share
        // the list.
        foreach (var clone in tempList) Recycle(clone);
        tempList.Clear();
    }

    private static List<SceneObject> Prepare(List<SceneObject>? list, bool appendList)
    {
        list ??= new List<SceneObject>();
        // Unless appendList is set, a list passed in by the caller loses its earlier contents.
        if (!appendList) list.Clear();
        return list;
    }
}
