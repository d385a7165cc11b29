namespace StyleDuel.Engine.UI;

/// <summary>Reads what an element asks of a layout, combining the sources on its object.</summary>
public static class LayoutUtility
{
    /// <summary>
    /// The element's request along an axis: the largest opinion of its sources, with a layout element's set
    /// fields taking precedence; fields nobody sets are 0 and preferred is never below min.
    /// </summary>
    public static LayoutSize GetLayoutSize(RectTransform rect, Axis axis)
    {
        float min = -1, preferred = -1, flexible = -1;
        LayoutElement? element = null;
        var obj = rect.SceneObject;
        for (int i = 0; i < obj.ComponentCount; i++)
        {
            var component = obj.GetComponentAt(i);
            if (component is Behaviour { IsActiveAndEnabled: false }) continue;
            if (component is LayoutElement e)
            {
                element = e;
                continue;
            }
            if (component is not ILayoutSource source) continue;
            var size = source.GetLayoutSize(axis);
            min = MathF.Max(min, size.Min);
            preferred = MathF.Max(preferred, size.Preferred);
            flexible = MathF.Max(flexible, size.Flexible);
        }
        var result = new LayoutSize(min, preferred, flexible);
        if (element is not null) result = element.Override(result, axis);
        min = MathF.Max(0, result.Min);
        return new LayoutSize(min, MathF.Max(min, result.Preferred), MathF.Max(0, result.Flexible));
    }

    /// <summary>Whether a child takes part in its parent's layout group.</summary>
    public static bool TakesPart(RectTransform child)
    {
        var obj = child.SceneObject;
        if (!obj.ActiveSelf || obj.IsDestroyed) return false;
        var element = obj.GetComponent<LayoutElement>();
        return element is not { Enabled: true, IgnoreLayout: true };
    }
}
