namespace StyleDuel.Engine;

// Copies of object templates.
public sealed partial class World
{
    /// <summary>
    /// Copies a template's subtree under <paramref name="parent"/> (or as a scene root), with its active
    /// flags, components and settings; references inside the subtree point at the copies. The copy wakes
    /// once it is complete.
    /// </summary>
    public SceneObject Instantiate(SceneObject template, Transform? parent = null) => TemplateCopier.Copy(template, parent);

    /// <summary>Copies the object of <paramref name="component"/> and returns the matching component of the copy.</summary>
    public T Instantiate<T>(T component, Transform? parent = null) where T : Component => TemplateCopier.Copy(component, parent);

    /// <summary>
    /// Builds objects in code the way a scene's build does, for a part of a scene built after its load: nothing the
    /// build creates wakes until it is complete, then the built component's tree wakes at once.
    /// </summary>
    public T Build<T>(Func<T> build) where T : Component
    {
        SuspendWake();
        T? built = null;
        try
        {
            built = build();
        }
        finally
        {
            ResumeWake(built?.SceneObject);
        }
        return built;
    }
}
