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

    public string Name { get; }

    /// <summary>Makes a new view under the given parent.</summary>
    public Func<RectTransform, RecycledCell> Build { get; }

    public override string ToString() => Name;
}
