using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Events;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Data;

namespace StyleDuel.Game.Play.Model;

/// <summary>
/// The makeup pen on the dress-up screen's drawing panel: follows the finger with its tip held above the touch
/// point, switches drawing on for the drawn item and its eraser while held, and raises
/// "GamePlay.DRAW_MAKE_UP_DONE" when released over a complete drawing.
/// </summary>
public sealed class DrawMakeUp : _BaseBehaviour, IPointerDownHandler
{
    public const string DRAW_MAKE_UP_DONE = "GamePlay.DRAW_MAKE_UP_DONE";
    public const string DRAW_TIP = "DrawTip";

    /// <summary>One pen per makeup type or item; only the current item's pen is active.</summary>
    public List<RectTransform> listPenDraw = new();

    public RectTransform? m_DragRect;
    public Vector2 m_DragOffset;
    public Vector2 m_StartPos;
    public RectTransform? m_DrawTip;

    /// <summary>How far above the finger the pen is held, in canvas units.</summary>
    public float m_DrawPosUp = 150f;

    public Item? itemDrawing;
    public Item? itemErase;

    public bool IsDragging => m_DragRect is not null;

    public void ShowPenDraw(DataItem dataItem)
    {
        foreach (var pen in listPenDraw)
            pen.SceneObject.SetActive(pen.Name == dataItem.type || pen.Name == dataItem.name);
    }

    /// <summary>The dragged pen goes back to where it rests and drawing stops.</summary>
    public void ResetPenDraw()
    {
        if (m_DragRect is not null) m_DragRect.AnchoredPosition = m_StartPos;
        SetDrawing(false);
    }

    /// <summary>The tip's screen position (pixels, y from the bottom, depth 0); the pointer's without a tip.</summary>
    public Vector3 GetDrawTipScreenPos()
    {
        if (m_DrawTip is null) return new Vector3(World.Input.PointerPosition, 0f);
        return new Vector3(m_DrawTip.LocalToScreen(Vector2.Zero), 0f);
    }

    public void OnPointerDown(PointerEvent pointer)
    {
        var pen = listPenDraw.LastOrDefault(p => p.SceneObject.ActiveInHierarchy);
        if (pen is null || itemDrawing is null) return;
        m_DrawTip = pen.Find(DRAW_TIP) as RectTransform;
        var center = new Vector2(0.5f, 0.5f);
        pen.SetAnchorsKeepingPlace(center, center);
        m_DragOffset = TouchInParent(pen, pointer.Position) - pen.AnchoredPosition;
        m_StartPos = pen.AnchoredPosition;
        pen.AnchoredPosition += new Vector2(0f, m_DrawPosUp);
        m_DragRect = pen;
        SetDrawing(true);
    }

    protected override void OnFrame()
    {
        if (m_DragRect is not { } pen) return;
        var input = World.Input;
        if (!input.PointerHeld)
        {
            Release();
            return;
        }
        if (itemDrawing?.Drawer is { isDraw: true })
            pen.AnchoredPosition = TouchInParent(pen, input.PointerPosition) - m_DragOffset + new Vector2(0f, m_DrawPosUp);
    }

    // Losing focus or pausing mid-drag would leave the pen stuck under a finger that has gone.
    protected override void OnPause(bool paused)
    {
        if (m_DragRect is not null) Release();
    }

    /// <summary>Ends a drag: the pen goes back and, over a complete drawing, the drawing is announced done.</summary>
    public void Release()
    {
        bool wasDrawing = itemDrawing?.Drawer is { isDraw: true };
        if (wasDrawing) ResetPenDraw();
        m_DragRect = null;
        if (wasDrawing && itemDrawing?.Drawer?.IsDrawComplete() == true)
            EventController.RaiseEvent(DRAW_MAKE_UP_DONE, new EventParam(null));
    }

    private void SetDrawing(bool isDraw)
    {
        if (itemDrawing?.Drawer is { } drawer) drawer.isDraw = isDraw;
        if (itemErase?.Drawer is { } eraser) eraser.isDraw = isDraw;
    }

    private static Vector2 TouchInParent(RectTransform pen, Vector2 screen)
    {
        if (pen.Parent is RectTransform parent && parent.ScreenToLocal(screen, out var local)) return local;
        return screen;
    }
}
