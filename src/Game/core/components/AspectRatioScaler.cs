using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Core.Components;

/// <summary>
/// Scales a layout designed for one parent size to fit the parent it is in, keeping its proportions;
/// in grid mode it resizes the grid's cells and spacing instead of the scale.
/// </summary>
public sealed class AspectRatioScaler : Behaviour
{
    public enum AspectMode
    {
        None = 0,
        FitInParent = 1,
    }

    public AspectMode m_AspectMode;

    /// <summary>The parent size the layout was designed for.</summary>
    public Vector2 m_ParentOriginSize = new(1080, 1920);

    public bool m_IsScaleScrollGrid;
    public Vector2 m_CellSizeOrigin;
    public Vector2 m_CellSpaceOrigin;

    private Vector2 m_LastParentSize;
    private bool m_DelayedSetDirty;

    public void ResetParentOriginSize(Vector2 size) => m_ParentOriginSize = size;

    public Vector2 GetParentOriginSize() => m_ParentOriginSize;

    public void Copy(AspectRatioScaler other)
    {
        m_AspectMode = other.m_AspectMode;
        m_ParentOriginSize = other.m_ParentOriginSize;
    }

    public void SetDirty() => UpdateRect();

    protected override void OnEnable() => m_DelayedSetDirty = true;

    protected override void OnFrame()
    {
        if (m_DelayedSetDirty || Vector2.DistanceSquared(ParentSize(), m_LastParentSize) >= 1e-10f) UpdateRect();
    }

    /// <summary>Recomputes the fit now; screens call it when they show.</summary>
    public void UpdateRect()
    {
        if (!IsActiveAndEnabled) return;
        m_DelayedSetDirty = false;
        if (m_AspectMode == AspectMode.None) return;

        var parent = ParentSize();
        float s = MathF.Min(parent.X / m_ParentOriginSize.X, parent.Y / m_ParentOriginSize.Y);
        Transform.LocalScale = Vector3.One;
        m_LastParentSize = parent;
        if (m_IsScaleScrollGrid)
        {
            var grid = SceneObject.GetComponent<GridLayoutGroup>();
            if (grid is null) return;
            grid.CellSize = m_CellSizeOrigin * s;
            grid.Spacing = m_CellSpaceOrigin * s;
            return;
        }
        Transform.LocalScale = new Vector3(s, s, 1);
    }

    private Vector2 ParentSize() => Transform.Parent is RectTransform parent ? parent.Size : Vector2.Zero;
}
