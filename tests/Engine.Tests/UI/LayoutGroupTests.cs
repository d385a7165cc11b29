/*
 * Checks where layout groups place and size their children. Row builds a group with square
 * children on the fixture's canvas, the test sets the group's properties, and a layout pass or a
 * frame applies them. Inset then measures each child from the group's top left corner, so expected
 * values read as distances right and down. Changed properties show in the measurements only after
 * that pass.
 */
using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

public class LayoutGroupTests
{
    private readonly UiFixture _ui = new();

    private (RectTransform Group, RectTransform[] Children) Row<TGroup>(float width, float height, params float[] childSizes)
        where TGroup : LayoutGroup, new()
    {
        var group = UiFixture.Rect("group", _ui.Canvas.Transform, width, height);
        // With the pivot at the top left, a change of size moves only the right and bottom edges.
        group.Pivot = new Vector2(0, 1);
        group.SceneObject.AddComponent<TGroup>();
        var children = childSizes.Select((s, i) => UiFixture.Rect($"c{i}", group, s, s)).ToArray();
        return (group, children);
    }

    // Left and top edges of a child inside its group's rectangle.
    private static Vector2 Inset(RectTransform group, RectTransform child)
    {
        Span<Vector3> g = stackalloc Vector3[4];
        Span<Vector3> c = stackalloc Vector3[4];
        group.GetWorldCorners(g);
        child.GetWorldCorners(c);
        // Corner 1 is the top left. World y points up, so the subtraction is turned round to make
        // downward distances positive.
        return new Vector2(c[1].X - g[1].X, g[1].Y - c[1].Y);
    }

    /// <summary>
    /// The children and two gaps take 100 + 50 + 100 + 20 = 270 of the 560 inside the padding,
    /// leaving 290. The row starts at 20 on the left, 20 + 145 = 165 in the centre and 20 + 290 =
    /// 310 on the right. The next children follow 110 and 60 further on.
    /// </summary>
    [Theory]
    // alignment, expected left insets of three children of 100, 50 and 100 in a 600 wide row with spacing 10 and padding 20
    [InlineData(Alignment.UpperLeft, 20, 130, 190)]
    [InlineData(Alignment.UpperCenter, 165, 275, 335)]
    [InlineData(Alignment.UpperRight, 310, 420, 480)]
    public void A_horizontal_row_keeps_spacing_and_padding_and_aligns_the_leftover_room(Alignment alignment, float a, float b, float c)
    {
        var (group, children) = Row<HorizontalLayoutGroup>(600, 200, 100, 50, 100);
        var layout = group.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        layout.Spacing = 10;
        layout.Padding = Padding.All(20);
        layout.ChildAlignment = alignment;

        _ui.Ui.SettleLayout();

        Assert.Equal([a, b, c], children.Select(ch => Inset(group, ch).X));
        Assert.All(children, ch => Assert.Equal(20, Inset(group, ch).Y));
    }

    [Fact]
    public void Controlled_sizes_shrink_towards_the_minimums_and_share_spare_room_by_flexibility()
    {
        var (group, children) = Row<HorizontalLayoutGroup>(300, 100, 0, 0);
        var layout = group.SceneObject.GetComponent<HorizontalLayoutGroup>()!;
        // The children start at size 0, so the widths and heights checked below come from the
        // group alone.
        layout.ControlChildWidth = layout.ControlChildHeight = layout.ForceExpandHeight = true;
        var first = children[0].SceneObject.AddComponent<LayoutElement>();
        first.MinWidth = 50;
        first.PreferredWidth = 150;
        var second = children[1].SceneObject.AddComponent<LayoutElement>();
        second.MinWidth = 50;
        second.PreferredWidth = 250;

        _ui.Ui.SettleLayout();
        // 300 lies two thirds of the way from the minimums (100 in all) to the preferred sizes (400).
        Assert.Equal(new[] { 50 + 100 * (200f / 300), 50 + 200 * (200f / 300) }, children.Select(c => c.Size.X));
        Assert.All(children, c => Assert.Equal(100, c.Size.Y));

        group.SetSize(Axis.Horizontal, 600);
        // The preferred widths take 400 of the 600. Only the second child is flexible, so it gets
        // all of the other 200: 250 + 200 = 450.
        second.FlexibleWidth = 1;
        _ui.Ui.SettleLayout();
        Assert.Equal([150f, 450f], children.Select(c => c.Size.X));
    }

    [Fact]
    public void A_vertical_column_stacks_downwards_and_a_fitter_sizes_the_group_to_it()
    {
        var (group, children) = Row<VerticalLayoutGroup>(200, 10, 40, 60, 80);
        var layout = group.SceneObject.GetComponent<VerticalLayoutGroup>()!;
        layout.Spacing = 5;
        // The last two values are the top and bottom padding, as the first inset of 10 and the
        // total height show.
        layout.Padding = new Padding(0, 0, 10, 10);
        group.SceneObject.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;

        _ui.Ui.SettleLayout();

        // Each child starts after the one above plus the spacing: 10, 10 + 40 + 5 = 55, 55 + 60 +
        // 5 = 120. The group itself was only 10 high before the fitter ran.
        Assert.Equal([10f, 55f, 120f], children.Select(c => Inset(group, c).Y));
        Assert.Equal(10 + 40 + 5 + 60 + 5 + 80 + 10, group.Size.Y);
    }

    [Fact]
    public void A_grid_fills_rows_left_to_right_and_a_switched_off_group_leaves_children_alone()
    {
        var (group, children) = Row<GridLayoutGroup>(350, 400, 1, 1, 1, 1, 1);
        var grid = group.SceneObject.GetComponent<GridLayoutGroup>()!;
        grid.CellSize = new Vector2(100, 50);
        grid.Spacing = new Vector2(10, 20);

        _ui.Ui.SettleLayout();
        // Three cells with their gaps need 320 of the 350; a fourth would need 430, so it wraps to
        // the next row at 50 + 20 = 70.
        Assert.Equal(
            [new(0, 0), new(110, 0), new(220, 0), new(0, 70), new(110, 70)],
            children.Select(c => Inset(group, c)));
        Assert.All(children, c => Assert.Equal(new Vector2(100, 50), c.Size));

        grid.Enabled = false;
        // The nudge gives a running grid something to undo. The new width below calls for another
        // layout, and the child keeps its shifted place only if the disabled grid stays out of it.
        children[0].AnchoredPosition += new Vector2(5, 0);
        var moved = Inset(group, children[0]);
        group.SetSize(Axis.Horizontal, 200);
        _ui.Ui.SettleLayout();
        Assert.Equal(moved, Inset(group, children[0]));
    }

    [Fact]
    public void Inactive_children_and_ignored_ones_take_no_room()
    {
        var (group, children) = Row<HorizontalLayoutGroup>(600, 100, 100, 100, 100);
        children[0].SceneObject.SetActive(false);
        children[1].SceneObject.AddComponent<LayoutElement>().IgnoreLayout = true;

        _ui.Ui.SettleLayout();

        // The first child is inactive and the second is ignored, so the third moves to the very
        // start of the row.
        Assert.Equal(0, Inset(group, children[2]).X);
    }

    [Fact]
    public void Switching_a_plain_child_on_or_off_relays_the_row_within_the_frame()
    {
        var (group, children) = Row<HorizontalLayoutGroup>(600, 100, 100, 100, 100);
        _ui.Frame();
        Assert.Equal(200, Inset(group, children[2]).X);

        // This child has no layout component of its own to report the change. The test steps an
        // ordinary frame and does not settle the layout itself, so the frame has to notice; the
        // third child then moves from 200 to 100.
        children[0].SceneObject.SetActive(false);
        _ui.Frame();
        Assert.Equal(100, Inset(group, children[2]).X);
    }
}
