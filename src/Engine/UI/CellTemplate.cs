namespace StyleDuel.Engine.UI;

/// <summary>
/// How to make one kind of cell view of a recycled list: a name for logs and a builder that makes a new view
/// under the list's content. The list keeps made views in a pool per template and hands them out again.
/// </summary>
public sealed class CellTemplate
{
    public CellTemplate(string name, Func<RectTransform, RecycledCell> build)
    {
        Name = name;
        Build = build ?? throw new ArgumentNullException(nameof(build));
    }

    /// <summary>Views made as copies of a template view (usually kept inactive in the scene).</summary>
    public CellTemplate(RecycledCell prefab)
        : this(prefab.Name, parent => CopyOf(prefab, parent))
    {
    }

    public string Name { get; }

    /// <summary>Makes a new view under the given parent.</summary>
    public Func<RectTransform, RecycledCell> Build { get; }

    public override string ToString() => Name;

    private static RecycledCell CopyOf(RecycledCell prefab, RectTransform parent)
    {
        var copy = prefab.World.Instantiate(prefab, parent);
        copy.SceneObject.SetActive(true);
        return copy;
    }
}
