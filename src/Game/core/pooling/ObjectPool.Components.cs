/*
 * Maps component-typed calls onto the scene-object methods of the pool and turns the results back
 * into components. No state is kept here: pools are keyed by scene object, so a pool made through
 * a component is the same one that its SceneObject reaches. The shorter Spawn forms fill in a null
 * parent, zero position or zero rotation and end in the four-argument form, while the list forms
 * go through ComponentsOf.
 */
using System.Numerics;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Core.Pooling;

// The same operations for a template given as a component: they work on its object, and the spawn
// forms return the copy's component of the template's type.
public sealed partial class ObjectPool
{
    /// <summary>
    /// A null template is passed on as a null object, for which the scene-object form returns
    /// without registering anything.
    /// </summary>
    public static void CreatePool<T>(T? template, int initialPoolSize) where T : Component =>
        CreatePool(template?.SceneObject, initialPoolSize);

    public static T Spawn<T>(T template, Transform? parent, Vector3 position, float rotation) where T : Component =>
        Spawn(template.SceneObject, parent, position, rotation).GetComponent<T>()!;

    public static T Spawn<T>(T template, Transform? parent, Vector3 position) where T : Component => Spawn(template, parent, position, 0f);

    public static T Spawn<T>(T template, Vector3 position, float rotation) where T : Component => Spawn(template, null, position, rotation);

    public static T Spawn<T>(T template, Transform? parent) where T : Component => Spawn(template, parent, Vector3.Zero, 0f);

    public static T Spawn<T>(T template, Vector3 position) where T : Component => Spawn(template, null, position, 0f);

    public static T Spawn<T>(T template) where T : Component => Spawn(template, null, Vector3.Zero, 0f);

    /// <summary>
    /// Gives back the whole object that holds the component, not the component alone.
    /// </summary>
    public static void Recycle<T>(T obj) where T : Component => Recycle(obj.SceneObject);

    public static void Recycle<T>(T obj, T template) where T : Component => Recycle(obj.SceneObject, template.SceneObject);

    public static void RecycleAll<T>(T template) where T : Component => RecycleAll(template.SceneObject);

    public static bool IsSpawned<T>(T obj) where T : Component => IsSpawned(obj.SceneObject);

    public static int CountPooled<T>(T template) where T : Component => CountPooled(template.SceneObject);

    public static int CountSpawned<T>(T template) where T : Component => CountSpawned(template.SceneObject);

    /// <summary>
    /// The objects are first gathered in a temporary list, so the caller's list and appendList
    /// matter only in ComponentsOf.
    /// </summary>
    public static List<T> GetPooled<T>(T template, List<T>? list, bool appendList) where T : Component =>
        ComponentsOf(GetPooled(template.SceneObject, null, false), list, appendList);

    public static List<T> GetSpawned<T>(T template, List<T>? list, bool appendList) where T : Component =>
        ComponentsOf(GetSpawned(template.SceneObject, null, false), list, appendList);

    public static void DestroyPooled<T>(T template) where T : Component => DestroyPooled(template.SceneObject);

    public static void DestroyAll<T>(T template) where T : Component => DestroyAll(template.SceneObject);

    private static List<T> ComponentsOf<T>(List<SceneObject> objects, List<T>? list, bool appendList) where T : Component
    {
        list ??= new List<T>();
        if (!appendList) list.Clear();
        foreach (var obj in objects)
        {
            // Objects without a T are left out, so the list can be shorter than the matching count
            // method reports.
            var component = obj.GetComponent<T>();
            if (component is not null) list.Add(component);
        }
        return list;
    }
}
