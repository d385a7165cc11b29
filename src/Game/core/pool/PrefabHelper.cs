/// <summary>The game's facade for copying templates, reusing pooled copies where a pool exists.</summary>
public static class PrefabHelper
{
    public static void SetUpPrefab(SceneObject? template) => SetUpPrefab(template, 0);

    /// <summary>
    /// A null template is logged and skipped, so set-up code carries on; a size of 0 still
    /// registers a pool, which makes later clones reusable.
    /// </summary>
    public static void SetUpPrefab(SceneObject? template, int initNumber)
    {
        if (template is null)
        {
            Log.Warning("prefab is null");
            return;
        }
        ObjectPool.CreatePool(template, initNumber);
    }

    public static SceneObject Clone(SceneObject template) => ObjectPool.Spawn(template);

    /// <summary>
    /// The template has to carry a T, since the result is null when the copy has none.
    /// </summary>
    public static T Clone<T>(SceneObject template) where T : class => ObjectPool.Spawn(template).GetComponent<T>()!;

    public static SceneObject Clone(SceneObject template, Transform? parent) => ObjectPool.Spawn(template, parent);

    /// <summary>A copy at the template's world position and rotation.</summary>
    public static SceneObject CloneTransform(SceneObject template)
    {
        // Spawned without a parent at zero, then moved by the two world-space assignments below.
        var clone = ObjectPool.Spawn(template);
        clone.Transform.Position = template.Transform.Position;
        clone.Transform.Rotation = template.Transform.Rotation;
        return clone;
    }

    /// <summary>
    /// A pooled copy is deactivated and kept for reuse; other copies are really destroyed.
    /// </summary>
    public static void Destroy(SceneObject obj) => ObjectPool.Recycle(obj);
}
