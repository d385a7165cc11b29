namespace StyleDuel.Engine;

/// <summary>
/// An object of the scene: a name, a tag, an own active flag, a <see cref="Transform"/> and an ordered
/// list of components. Created in the world that is current on this thread, or under a parent.
/// </summary>
public sealed class SceneObject
{
    internal readonly List<Component> ComponentList = [];
    internal bool ActiveInHierarchyCache;
    internal bool DestroyQueued;
    internal bool PersistentRoot;

    /// <summary>Creates an active object, under <paramref name="parent"/> or as a root of the current world.</summary>
    public SceneObject(string name = "SceneObject", Transform? parent = null)
        : this(name, parent, new Transform(), parent?.World ?? World.Current)
    {
    }

    private SceneObject(string name, Transform? parent, Transform transform, World world)
    {
        Name = name;
        World = world;
        InstanceId = world.NextInstanceId();
        Transform = transform;
        transform.Attach(this, world.NextInstanceId());
        ComponentList.Add(transform);
        world.AddRoot(this, persistent: false);
        ActiveInHierarchyCache = true;
        if (parent is not null) transform.SetParent(parent, keepWorldPlacement: false);
    }

    /// <summary>Creates an object whose placement is a <typeparamref name="TTransform"/> (such as a rect transform).</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null) where TTransform : Transform, new() =>
        new(name, parent, new TTransform(), parent?.World ?? World.Current);

    internal static SceneObject Create(World world, string name, Transform? parent, Type transformType) =>
        new(name, parent, (Transform)Activator.CreateInstance(transformType)!, world);

    /// <summary>Creates an object in a given world.</summary>
    public static SceneObject Create(World world, string name, Transform? parent = null) =>
        new(name, parent, new Transform(), world);

    public string Name { get; set; }

    public string Tag { get; set; } = "";

    public World World { get; }

    /// <summary>A stable id, unique within the world.</summary>
    public int InstanceId { get; }

    public Transform Transform { get; private set; }

    /// <summary>The object's own active flag, whatever its parents are.</summary>
    public bool ActiveSelf { get; private set; } = true;

    /// <summary>True when this object and all its parents are active.</summary>
    public bool ActiveInHierarchy => ActiveInHierarchyCache;

    public bool IsDestroyed { get; internal set; }

    public bool CompareTag(string tag) => Tag == tag;

    /// <summary>Sets the own active flag; wakes, enables or disables components below as the hierarchy changes.</summary>
    public void SetActive(bool active)
    {
        if (ActiveSelf == active || IsDestroyed) return;
        ActiveSelf = active;
        World.UpdateHierarchyActivation(this);
    }

    /// <summary>Destroys this object and everything under it at the end of the frame.</summary>
    public void Destroy() => World.DestroyLater(this);

    /// <summary>Destroys this object and everything under it at once.</summary>
    public void DestroyNow() => World.DestroyNow(this);

    public int ComponentCount => ComponentList.Count;

    public Component GetComponentAt(int index) => ComponentList[index];

    /// <summary>
    /// Adds a component; it wakes at once when the object is active in the hierarchy. Adding a transform
    /// subclass replaces the plain transform and keeps its placement and children.
    /// </summary>
    public T AddComponent<T>() where T : Component, new() => (T)AddComponent(new T());

    /// <summary>Adds a component of a type known only at run time (it needs a parameterless constructor).</summary>
    public Component AddComponent(Type type)
    {
        if (!typeof(Component).IsAssignableFrom(type) || type.IsAbstract)
            throw new ArgumentException($"{type.Name} is not a concrete component type.", nameof(type));
        return AddComponent((Component)Activator.CreateInstance(type)!);
    }

    private Component AddComponent(Component component)
    {
        if (IsDestroyed) throw new InvalidOperationException($"Cannot add {component.GetType().Name} to destroyed object '{Name}'.");
        if (component is Transform transform)
        {
            if (Transform.GetType() != typeof(Transform))
                throw new InvalidOperationException($"'{Name}' already has a {Transform.GetType().Name}.");
            ReplaceTransform(transform);
            return transform;
        }
        component.Attach(this, World.NextInstanceId());
        ComponentList.Add(component);
        if (component is Behaviour behaviour)
        {
            behaviour.Calls = LifecycleCallsOf.Get(behaviour.GetType());
            World.Refresh(behaviour);
        }
        return component;
    }

    private void ReplaceTransform(Transform transform)
    {
        var old = Transform;
        transform.Attach(this, old.InstanceId);
        transform.TakeOver(old);
        old.IsDestroyed = true;
        ComponentList[0] = transform;
        Transform = transform;
    }

    internal void RemoveComponent(Component component) => ComponentList.Remove(component);

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in ComponentList)
            if (c is T found) return found;
        return null;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> on this object to <paramref name="results"/>.</summary>
    public void GetComponents<T>(List<T> results) where T : class
    {
        foreach (var c in ComponentList)
            if (c is T found) results.Add(found);
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component is not null;
    }

    public T GetOrAddComponent<T>() where T : Component, new() => GetComponent<T>() ?? AddComponent<T>();

    /// <summary>The first <typeparamref name="T"/> on this object or up its parents.</summary>
    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class
    {
        for (var t = Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            if (!includeInactive && !o.ActiveInHierarchy) continue;
            var found = o.GetComponent<T>();
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>The first <typeparamref name="T"/> on this object or its descendants, depth-first pre-order.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        var found = GetComponent<T>();
        if (found is not null) return found;
        foreach (var child in Transform.ChildList)
        {
            found = child.SceneObject.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every <typeparamref name="T"/> on this object and its descendants, depth-first pre-order.</summary>
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        GetComponentsInChildren(results, includeInactive);
        return results;
    }

    /// <summary>Adds every <typeparamref name="T"/> of this subtree to <paramref name="results"/>, pre-order.</summary>
    public void GetComponentsInChildren<T>(List<T> results, bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return;
        GetComponents(results);
        foreach (var child in Transform.ChildList)
            child.SceneObject.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The path of names from the root, such as "Canvas/Menu/Play".</summary>
    public string Path => Transform.Parent is null ? Name : Transform.Parent.SceneObject.Path + "/" + Name;

    public override string ToString() => Name;
}
