namespace StyleDuel.Engine.UI;

/// <summary>
/// Fades, locks or lets the pointer through a whole subtree at once. Groups nest: alphas multiply, and a
/// subtree is interactable or blocks the pointer only when every group above it does.
/// </summary>
public sealed class CanvasGroup : Behaviour
{
    internal sealed override CanvasWalkRole WalkRole => CanvasWalkRole.CanvasGroup;

    private float _alpha = 1;

    public float Alpha
    {
        get => _alpha;
        set => _alpha = Math.Clamp(value, 0, 1);
    }

    /// <summary>Whether buttons and fields below take input.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Whether the elements below can be hit by the pointer at all; false lets it through to what lies behind.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Stops the groups above from affecting this subtree.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups on and above <paramref name="obj"/> let its widgets take input.</summary>
    public static bool AllowsInteraction(SceneObject obj)
    {
        for (var t = obj.Transform; t is not null; t = t.Parent)
        {
            var o = t.SceneObject;
            for (int i = 0; i < o.ComponentCount; i++)
            {
                if (o.GetComponentAt(i) is not CanvasGroup { IsActiveAndEnabled: true } group) continue;
                if (!group.Interactable) return false;
                if (group.IgnoreParentGroups) return true;
            }
        }
        return true;
    }
}
