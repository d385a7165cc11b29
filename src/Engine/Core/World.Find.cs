namespace StyleDuel.Engine;

// Scene-wide look-ups. Order is stable: the scene's roots, then the kept roots, each subtree in pre-order.
public sealed partial class World
{
    /// <summary>The first component of type (or interface) <typeparamref name="T"/> in the world.</summary>
    public T? FindFirst<T>(bool includeInactive = false) where T : class
    {
        foreach (var root in _sceneRoots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        foreach (var root in _persistentRoots)
        {
            var found = root.GetComponentInChildren<T>(includeInactive);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every component of type (or interface) <typeparamref name="T"/> in the world.</summary>
    public List<T> FindAll<T>(bool includeInactive = false) where T : class
    {
        var results = new List<T>();
        FindAll(results, includeInactive);
        return results;
    }

    /// <summary>Adds every component of type <typeparamref name="T"/> in the world to <paramref name="results"/>.</summary>
    public void FindAll<T>(List<T> results, bool includeInactive = false) where T : class
    {
        foreach (var root in _sceneRoots) root.GetComponentsInChildren(results, includeInactive);
        foreach (var root in _persistentRoots) root.GetComponentsInChildren(results, includeInactive);
    }

    /// <summary>The first object carrying <paramref name="tag"/>, inactive ones included.</summary>
    public SceneObject? FindByTag(string tag)
    {
        foreach (var root in _sceneRoots)
        {
            var found = FindByTag(root, tag);
            if (found is not null) return found;
        }
        foreach (var root in _persistentRoots)
        {
            var found = FindByTag(root, tag);
            if (found is not null) return found;
        }
        return null;
    }

    /// <summary>Every object carrying <paramref name="tag"/>, inactive ones included.</summary>
    public List<SceneObject> FindAllByTag(string tag)
    {
        var results = new List<SceneObject>();
        foreach (var root in _sceneRoots) FindAllByTag(root, tag, results);
        foreach (var root in _persistentRoots) FindAllByTag(root, tag, results);
        return results;
    }

    /// <summary>Finds an object by its path of names from a root, such as "Canvas/Menu/Play"; inactive ones included.</summary>
    public SceneObject? FindByPath(string path)
    {
        var slash = path.IndexOf('/');
        var rootName = slash < 0 ? path : path[..slash];
        var rest = slash < 0 ? "" : path[(slash + 1)..];
        foreach (var list in new[] { _sceneRoots, _persistentRoots })
        {
            foreach (var root in list)
            {
                if (root.Name != rootName) continue;
                var found = rest.Length == 0 ? root.Transform : root.Transform.Find(rest);
                if (found is not null) return found.SceneObject;
            }
        }
        return null;
    }

    private static SceneObject? FindByTag(SceneObject obj, string tag)
    {
        if (obj.Tag == tag) return obj;
        foreach (var child in obj.Transform.ChildList)
        {
            var found = FindByTag(child.SceneObject, tag);
            if (found is not null) return found;
        }
        return null;
    }

    private static void FindAllByTag(SceneObject obj, string tag, List<SceneObject> results)
    {
        if (obj.Tag == tag) results.Add(obj);
        foreach (var child in obj.Transform.ChildList) FindAllByTag(child.SceneObject, tag, results);
    }
}
