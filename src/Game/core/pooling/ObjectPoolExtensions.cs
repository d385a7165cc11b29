/*
 * Forwards calls written on a template or a copy to the static methods of ObjectPool, adding no
 * state or checks of its own. The receiver's role depends on the method: Recycle and IsSpawned
 * expect a handed-out copy, while the other methods expect the template that the copies were made
 * from. Scene objects and components reach the same pools, because the component forms of
 * ObjectPool work on the component's object.
 */
using System.Numerics;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Core.Pooling;

/// <summary>The pool's operations called on a template or a copy directly.</summary>
public static class ObjectPoolExtensions
{
    /// <summary>
    /// Size 0 makes no copies yet, but registering the template is what makes Spawn track its
    /// copies and Recycle keep them.
    /// </summary>
    public static void CreatePool(this SceneObject template) => ObjectPool.CreatePool(template, 0);

    public static void CreatePool(this SceneObject template, int initialPoolSize) => ObjectPool.CreatePool(template, initialPoolSize);

    /// <summary>
    /// Being an extension, this can be called on a null template, and ObjectPool then returns
    /// without registering a pool.
    /// </summary>
    public static void CreatePool<T>(this T template) where T : Component => ObjectPool.CreatePool(template, 0);

    public static void CreatePool<T>(this T template, int initialPoolSize) where T : Component => ObjectPool.CreatePool(template, initialPoolSize);

    public static SceneObject Spawn(this SceneObject template, Transform? parent, Vector3 position, float rotation) =>
        ObjectPool.Spawn(template, parent, position, rotation);

    public static SceneObject Spawn(this SceneObject template, Transform? parent, Vector3 position) => ObjectPool.Spawn(template, parent, position);

    public static SceneObject Spawn(this SceneObject template, Vector3 position, float rotation) => ObjectPool.Spawn(template, position, rotation);

    public static SceneObject Spawn(this SceneObject template, Transform? parent) => ObjectPool.Spawn(template, parent);

    public static SceneObject Spawn(this SceneObject template, Vector3 position) => ObjectPool.Spawn(template, position);

    public static SceneObject Spawn(this SceneObject template) => ObjectPool.Spawn(template);

    public static T Spawn<T>(this T template, Transform? parent, Vector3 position, float rotation) where T : Component =>
        ObjectPool.Spawn(template, parent, position, rotation);

    public static T Spawn<T>(this T template, Transform? parent) where T : Component => ObjectPool.Spawn(template, parent);

    public static T Spawn<T>(this T template) where T : Component => ObjectPool.Spawn(template);

    /// <summary>
    /// Called on the copy; one that the pool has no record of is destroyed instead of kept.
    /// </summary>
    public static void Recycle(this SceneObject obj) => ObjectPool.Recycle(obj);

    public static void Recycle<T>(this T obj) where T : Component => ObjectPool.Recycle(obj);

    public static void RecycleAll(this SceneObject template) => ObjectPool.RecycleAll(template);

    public static void RecycleAll<T>(this T template) where T : Component => ObjectPool.RecycleAll(template);

    public static bool IsSpawned(this SceneObject obj) => ObjectPool.IsSpawned(obj);

    public static int CountPooled(this SceneObject template) => ObjectPool.CountPooled(template);

    public static int CountSpawned(this SceneObject template) => ObjectPool.CountSpawned(template);

    /// <summary>
    /// A list passed in is cleared first, because appendList is fixed to false; to add to a list,
    /// call ObjectPool directly.
    /// </summary>
    public static List<SceneObject> GetPooled(this SceneObject template, List<SceneObject>? list = null) =>
        ObjectPool.GetPooled(template, list, false);

    public static List<SceneObject> GetSpawned(this SceneObject template, List<SceneObject>? list = null) =>
        ObjectPool.GetSpawned(template, list, false);

    public static void DestroyPooled(this SceneObject template) => ObjectPool.DestroyPooled(template);

    /// <summary>
    /// Covers handed-out and idle copies alike; the template itself and its registration remain.
    /// </summary>
    public static void DestroyAll(this SceneObject template) => ObjectPool.DestroyAll(template);
}
