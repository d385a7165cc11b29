namespace StyleDuel.Engine.UI;

/// <summary>
/// The arithmetic of the layout groups, kept free of scene objects so it can be checked on its own.
/// Positions are distances from the start edge (left, or top) of the inner area, which excludes padding.
/// </summary>
public static class LayoutMath
{
    /// <summary>
    /// Places children one after another along the group's main axis. <paramref name="own"/> holds each child's
    /// present size, used when the group does not control child sizes.
    /// </summary>
    public static void PlaceAlong(ReadOnlySpan<LayoutSize> children, ReadOnlySpan<float> own, float inner, float spacing,
        bool controlSize, bool forceExpand, float alignment, Span<float> positions, Span<float> sizes)
    {
        int n = children.Length;
        if (n == 0) return;
        float totalMin = spacing * (n - 1), totalPreferred = totalMin, totalFlexible = 0;
        for (int i = 0; i < n; i++)
        {
            var c = SlotRequest(children[i], own[i], controlSize, forceExpand);
            totalMin += c.Min;
            totalPreferred += c.Preferred;
            totalFlexible += c.Flexible;
        }

        // Below the preferred total every slot shrinks by the same fraction of its give; above it the spare
        // room goes to the flexible slots.
        float shrink = totalPreferred > totalMin ? Math.Clamp((inner - totalMin) / (totalPreferred - totalMin), 0, 1) : 1;
        float spare = MathF.Max(0, inner - totalPreferred);
        float used = spacing * (n - 1);
        for (int i = 0; i < n; i++)
        {
            var c = SlotRequest(children[i], own[i], controlSize, forceExpand);
            float slot = inner < totalPreferred
                ? c.Min + (c.Preferred - c.Min) * shrink
                : c.Preferred + (totalFlexible > 0 ? spare * c.Flexible / totalFlexible : 0);
            sizes[i] = slot;
            used += slot;
        }

        float cursor = totalFlexible > 0 && inner >= totalPreferred ? 0 : MathF.Max(0, inner - used) * alignment;
        for (int i = 0; i < n; i++)
        {
            float slot = sizes[i];
            float size = controlSize ? slot : own[i];
            positions[i] = cursor + (slot - size) * alignment;
            sizes[i] = size;
            cursor += slot + spacing;
        }
    }

    /// <summary>Size and position of one child across the group's main axis.</summary>
    public static (float Position, float Size) PlaceAcross(LayoutSize child, float own, float inner, bool controlSize,
        bool forceExpand, float alignment)
    {
        float size = own;
        if (controlSize)
        {
            float flexible = forceExpand ? MathF.Max(child.Flexible, 1) : child.Flexible;
            size = Math.Clamp(inner, child.Min, flexible > 0 ? MathF.Max(inner, child.Min) : MathF.Max(child.Preferred, child.Min));
        }
        return ((inner - size) * alignment, size);
    }

    /// <summary>The group's own request along its main axis: the children's sizes and the gaps between them.</summary>
    public static LayoutSize SumAlong(ReadOnlySpan<LayoutSize> children, ReadOnlySpan<float> own, float spacing,
        float padding, bool controlSize, bool forceExpand)
    {
        float min = padding, preferred = padding, flexible = 0;
        for (int i = 0; i < children.Length; i++)
        {
            var c = SlotRequest(children[i], own[i], controlSize, forceExpand);
            min += c.Min;
            preferred += c.Preferred;
            flexible += c.Flexible;
        }
        if (children.Length > 1)
        {
            min += spacing * (children.Length - 1);
            preferred += spacing * (children.Length - 1);
        }
        return new LayoutSize(min, preferred, flexible);
    }

    /// <summary>The group's own request across its main axis: the largest child.</summary>
    public static LayoutSize MaxAcross(ReadOnlySpan<LayoutSize> children, ReadOnlySpan<float> own, float padding, bool controlSize)
    {
        float min = 0, preferred = 0, flexible = 0;
        for (int i = 0; i < children.Length; i++)
        {
            var c = controlSize ? children[i] : LayoutSize.Fixed(own[i]);
            min = MathF.Max(min, c.Min);
            preferred = MathF.Max(preferred, MathF.Max(c.Min, c.Preferred));
            flexible = MathF.Max(flexible, c.Flexible);
        }
        return new LayoutSize(min + padding, preferred + padding, flexible);
    }

    /// <summary>Number of columns and rows of a grid of <paramref name="count"/> cells.</summary>
    public static (int Columns, int Rows) GridShape(int count, float innerWidth, float cellWidth, float spacingX,
        GridConstraint constraint, int constraintCount)
    {
        if (count <= 0) return (0, 0);
        int columns;
        if (constraint == GridConstraint.FixedColumnCount) columns = Math.Max(1, constraintCount);
        else if (constraint == GridConstraint.FixedRowCount) columns = (count + Math.Max(1, constraintCount) - 1) / Math.Max(1, constraintCount);
        else columns = Math.Max(1, (int)MathF.Floor((innerWidth + spacingX + 0.001f) / (cellWidth + spacingX)));
        columns = Math.Min(columns, count);
        int rows = (count + columns - 1) / columns;
        return (columns, rows);
    }

    private static LayoutSize SlotRequest(LayoutSize child, float own, bool controlSize, bool forceExpand)
    {
        var c = controlSize ? new LayoutSize(child.Min, MathF.Max(child.Min, child.Preferred), child.Flexible) : LayoutSize.Fixed(own);
        return forceExpand ? c with { Flexible = MathF.Max(c.Flexible, 1) } : c;
    }
}
