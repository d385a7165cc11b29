/*
 * Checks how RectTransform turns anchors, pivot, size delta and anchored position into view
 * pixels, and view pixels back into local units. The tests build on the same 400 x 200 parent,
 * which covers view (100, 300) to (500, 500), so expected numbers can be worked out by hand from
 * that box. Corners are read with GetWorldCorners, where index 0 is the bottom-left and index 2
 * the top-right.
 */
using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

public class RectTransformTests
{
    private readonly UiFixture _ui = new();

    private RectTransform Parent()
    {
        // Settled first, because the parent hangs from the canvas's bottom-left corner and that
        // corner depends on the canvas's own rectangle.
        _ui.Ui.SettleLayout();
        // A 400 x 200 parent whose bottom-left corner sits at view (100, 300).
        var parent = UiFixture.Rect("parent", _ui.Canvas.Transform, 400, 200);
        // With anchors and pivot at zero, the anchored position is the plain distance between the
        // two bottom-left corners, and a larger size grows the parent only to the right and up.
        parent.AnchorMin = parent.AnchorMax = Vector2.Zero;
        parent.Pivot = Vector2.Zero;
        parent.AnchoredPosition = new Vector2(100, 300);
        return parent;
    }

    /// <summary>
    /// Size delta is added to the span between the anchors. In the fourth row the anchors span 400
    /// x 200, so (-20, -40) gives 380 x 160 around the centre (300, 400): 110 to 490 across and 320
    /// to 480 up.
    /// </summary>
    [Theory]
    // anchor min, anchor max, pivot, size delta, anchored position -> expected bottom-left and top-right in view pixels
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 100, 50, 0, 0, 250, 375, 350, 425)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 100, 50, 10, 20, 110, 320, 210, 370)]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 100, 50, -10, -10, 390, 440, 490, 490)]
    [InlineData(0f, 0f, 1f, 1f, 0.5f, 0.5f, -20, -40, 0, 0, 110, 320, 490, 480)]
    [InlineData(0f, 1f, 1f, 1f, 0.5f, 1f, 0, 60, 0, 0, 100, 440, 500, 500)]
    public void Anchors_pivot_and_size_delta_place_the_rectangle(
        float minX, float minY, float maxX, float maxY, float pivotX, float pivotY, float sizeX, float sizeY,
        float posX, float posY, float left, float bottom, float right, float top)
    {
        var parent = Parent();
        var child = UiFixture.Rect("child", parent, 0, 0);
        child.SetShape(new(minX, minY), new(maxX, maxY), new(pivotX, pivotY), new(sizeX, sizeY));
        child.AnchoredPosition = new Vector2(posX, posY);

        Span<Vector3> corners = stackalloc Vector3[4];
        child.GetWorldCorners(corners);
        Assert.Equal(new Vector3(left, bottom, 0), corners[0]);
        Assert.Equal(new Vector3(right, top, 0), corners[2]);
        Assert.Equal(new Vector2(posX, posY), child.AnchoredPosition);
    }

    [Fact]
    public void Re_anchoring_keeps_the_element_in_place_and_later_parent_resizes_follow_the_new_anchors()
    {
        var parent = Parent();
        var child = UiFixture.Rect("child", parent, 80, 40, 30, -20);
        Span<Vector3> before = stackalloc Vector3[4];
        child.GetWorldCorners(before);

        child.SetAnchorsKeepingPlace(new Vector2(1, 1), new Vector2(1, 1));
        Span<Vector3> after = stackalloc Vector3[4];
        child.GetWorldCorners(after);
        Assert.True(before.SequenceEqual(after));

        // Pinned to the top-right corner now, it moves with that corner when the parent grows.
        parent.SizeDelta = new Vector2(500, 260);
        child.GetWorldCorners(after);
        Assert.Equal(before[2] + new Vector3(100, 60, 0), after[2]);
    }

    [Fact]
    public void Setting_one_axis_size_works_for_stretched_anchors_and_keeps_the_other_axis()
    {
        var parent = Parent();
        var child = UiFixture.Rect("child", parent, 0, 0);
        child.SetShape(new(0, 0), new(1, 1), new(0.5f, 0.5f), new(-40, -40));

        // The anchors span the parent's 400 width, so a width of 100 needs a size delta of 100 -
        // 400 = -300. The height stays 200 - 40 = 160.
        child.SetSize(Axis.Horizontal, 100);

        Assert.Equal(new Vector2(100, 160), child.Size);
        Assert.Equal(-300, child.SizeDelta.X);
    }

    [Fact]
    public void Screen_points_convert_into_the_local_plane_of_a_scaled_rotated_element()
    {
        var parent = Parent();
        var child = UiFixture.Rect("child", parent, 100, 100, 200, 100);
        child.LocalRotation = 90;
        child.LocalScale = new Vector3(2, 2, 1);

        // The child's centre is at view (500, 500); its local x axis now points up, two pixels per unit.
        Assert.True(child.ScreenToLocal(new Vector2(500, 520), out var local));
        Assert.Equal(10, local.X, 3);
        Assert.Equal(0, local.Y, 3);
        Assert.Equal(new Vector2(500, 520), child.LocalToScreen(local));
        // Scaled by two, the 100 x 100 child reaches from 400 to 600 on both axes. 590 is inside
        // only because of the scale, and 380 is outside.
        Assert.True(child.ContainsScreenPoint(new Vector2(590, 500)));
        Assert.False(child.ContainsScreenPoint(new Vector2(380, 500)));
    }
}
