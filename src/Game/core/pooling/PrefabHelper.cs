/*
 * Makes copies through ObjectPool and then carries over chosen properties of the template. Clones
 * are reused if SetUpPrefab, or another route into ObjectPool, has registered the template;
 * otherwise each one is new. Destroy is the counterpart of the clone methods and hands the copy
 * back to ObjectPool.
 */
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Core.Pooling;

/// <summary>The game's facade for copying templates, reusing pooled copies where a pool exists.</summary>
public static class PrefabHelper
{
    public static void SetUpPrefab(SceneObject? template) => SetUpPrefab(template, 0);

    public static void SetUpPrefab(SceneObject? template, int initNumber)
    {
        // ObjectPool would ignore a null template silently; the check here leaves a warning in the
        // log.
        if (template is null)
        {
            Log.Warning("prefab is null");
            return;
        }
        ObjectPool.CreatePool(template, initNumber);
    }

    public static SceneObject Clone(SceneObject template) => ObjectPool.Spawn(template);

    /// <summary>
    /// T may be an interface, as it is only bound to class; a copy without a T gives null.
    /// </summary>
    public static T Clone<T>(SceneObject template) where T : class => ObjectPool.Spawn(template).GetComponent<T>()!;

    public static SceneObject Clone(SceneObject template, Transform? parent) => ObjectPool.Spawn(template, parent);

    /// <summary>A copy at the template's world position and rotation.</summary>
    public static SceneObject CloneTransform(SceneObject template)
    {
        var clone = ObjectPool.Spawn(template);
        // World values replace the zero placement that Spawn has just written.
        clone.Transform.Position = template.Transform.Position;
        clone.Transform.Rotation = template.Transform.Rotation;
        return clone;
    }

    /// <summary>A copy under the template's own parent with its placement, scale, anchored position and size.</summary>
    public static SceneObject CloneRectTransform(SceneObject template)
    {
        var clone = ObjectPool.Spawn(template, template.Transform.Parent);
        clone.Transform.Position = template.Transform.Position;
        clone.Transform.Rotation = template.Transform.Rotation;
        clone.Transform.LocalScale = template.Transform.LocalScale;
        // Anchored position and size are copied just when both transforms are RectTransforms;
        // otherwise the placement and scale above are the whole result.
        if (template.Transform is StyleDuel.Engine.UI.RectTransform source && clone.Transform is StyleDuel.Engine.UI.RectTransform copy)
        {
            copy.AnchoredPosition3D = source.AnchoredPosition3D;
            copy.SizeDelta = source.SizeDelta;
        }
        return clone;
    }

    /// <summary>A copy showing the template's current sprite.</summary>
    public static SceneObject CloneRenderer(SceneObject template)
    {
        var clone = ObjectPool.Spawn(template);
        var source = template.GetComponent<SpriteRenderer>();
        var copy = clone.GetComponent<SpriteRenderer>();
        // Reuse does not reset the sprite, so a pooled copy could still show one from its earlier
        // use.
        if (source is not null && copy is not null) copy.Sprite = source.Sprite;
        return clone;
    }

    public static void Destroy(SceneObject obj) => ObjectPool.Recycle(obj);
}
