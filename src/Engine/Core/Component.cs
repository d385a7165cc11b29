namespace StyleDuel.Engine;

/// <summary>
/// The base of everything attached to a <see cref="SceneObject"/>. Components are created through
/// <see cref="SceneObject.AddComponent{T}"/>, never on their own, so every component knows its object.
/// </summary>
public abstract class Component
{
    private SceneObject? _sceneObject;

    /// <summary>The object this component belongs to.</summary>
    public SceneObject SceneObject =>
        _sceneObject ?? throw new InvalidOperationException($"{GetType().Name} is not attached to a scene object.");

    /// <summary>Whether the component belongs to an object (one made with <c>new</c> alone does not).</summary>
    public bool IsAttached => _sceneObject is not null;

    /// <summary>The placement of this component's object.</summary>
    public Transform Transform => SceneObject.Transform;

    /// <summary>A stable id, unique within the world, given when the component is attached.</summary>
    public int InstanceId { get; private set; }

    /// <summary>True once the component (or its object) has been destroyed.</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The object's name, for logs and look-ups.</summary>
    public string Name => SceneObject.Name;

    /// <summary>The world this component lives in.</summary>
    public World World => SceneObject.World;

    /// <summary>What the canvas walk does with this component; the UI's own kinds say.</summary>
    internal virtual UI.CanvasWalkRole WalkRole => UI.CanvasWalkRole.None;

    internal void Attach(SceneObject owner, int instanceId)
    {
        _sceneObject = owner;
        InstanceId = instanceId;
    }

    /// <summary>Whether the component's object carries the given tag.</summary>
    public bool CompareTag(string tag) => SceneObject.CompareTag(tag);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public T? GetComponentInParent<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInParent<T>(includeInactive);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    /// <summary>Removes this component at the end of the frame.</summary>
    public void Destroy() => SceneObject.World.DestroyComponentLater(this);

    /// <summary>Removes this component at once, with its disable and destroy calls.</summary>
    public void DestroyNow() => SceneObject.World.DestroyComponentNow(this);

    public override string ToString() => _sceneObject is null ? GetType().Name : $"{_sceneObject.Name} ({GetType().Name})";
}
