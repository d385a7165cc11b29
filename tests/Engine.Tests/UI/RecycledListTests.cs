/*
 * Drives a RecycledList and its ScrollRect through a real canvas, checking which entries are
 * shown, how few views are made and how scrolling behaves. MakeList builds the viewport, content
 * and list, settles the layout and does the first reload; Source then answers the list's questions
 * about count, size and views. Most sources use 100-unit cells in a 1000-unit viewport, so ten fit
 * and the scroll position divided by 100 gives the first visible cell.
 */
using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

public class RecycledListTests
{
    private sealed class Cell : RecycledCell
    {
        public int Refreshes;

        public override void RefreshCellView() => Refreshes++;
    }

    private sealed class Source(int count, float size) : IRecycledListSource
    {
        /// <summary>
        /// Builds a view from code on demand. The field can be replaced, which lets a test supply a
        /// template copied from an existing view instead.
        /// </summary>
        public CellTemplate Template = new("cell", parent =>
            UiFixture.Rect("cell", parent, 100, size).SceneObject.AddComponent<Cell>());

        /// <summary>
        /// A set, so an entry bound again after scrolling back or reloading counts once.
        /// </summary>
        public readonly HashSet<int> Bound = [];
        /// <summary>
        /// Runs while the list is asking for its count, which gives a test a way to call back into
        /// the list in the middle of a reload.
        /// </summary>
        public Action? DuringCount;

        public int Count { get; set; } = count;

        public int GetNumberOfCells(RecycledList list)
        {
            // Called before Count is read, so a count changed by the hook is already the answer to
            // this same question.
            DuringCount?.Invoke();
            return Count;
        }

        public float GetCellViewSize(RecycledList list, int dataIndex) => size;

        public RecycledCell GetCellView(RecycledList list, int dataIndex, int cellIndex)
        {
            Bound.Add(dataIndex);
            return list.GetCellView(Template);
        }
    }

    private readonly UiFixture _ui = new();

    // A 400 x 1000 clipped viewport over content that the list sizes.
    private (RecycledList List, ScrollRect Scroll) MakeList(Source source, bool horizontal = false)
    {
        var viewport = UiFixture.Rect("list", _ui.Canvas.Transform, horizontal ? 1000 : 400, horizontal ? 400 : 1000);
        viewport.SceneObject.AddComponent<RectMask>();
        viewport.SceneObject.AddComponent<Image>();
        var content = UiFixture.Rect("content", viewport, 0, 0);
        // Stretched over the viewport with no extra size; the list then sets the length along the
        // scroll axis.
        content.SetShape(Vector2.Zero, Vector2.One, new Vector2(0.5f, 0.5f), Vector2.Zero);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = horizontal;
        scroll.Vertical = !horizontal;
        scroll.Content = content;
        var list = viewport.SceneObject.AddComponent<RecycledList>();
        list.DataSource = source;
        // The layout must be settled before the reload, since the number of cells to show depends
        // on the viewport's size.
        _ui.Ui.SettleLayout();
        list.Reload();
        return (list, scroll);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Scrolling_through_200_cells_binds_every_one_with_only_a_screenful_of_views(bool horizontal)
    {
        var source = new Source(200, 100);
        var (list, _) = MakeList(source, horizontal);
        Assert.Equal(10, list.ActiveCells.Count);

        // A step of 37 is shorter than a cell, so no entry can be jumped over. The last full
        // screen starts at 20000 - 1000 = 19000, so the loop also asks for positions past the end.
        for (float position = 0; position <= 200 * 100; position += 37)
        {
            list.ScrollPosition = position;
        }

        Assert.Equal(200, source.Bound.Count);
        // Ten fit; at a position between cells one more shows.
        Assert.InRange(list.ViewsMade, 10, 12);
        // Cells 190 to 199 fill the last screen; 189 is admitted because it ends exactly at 19000,
        // on the viewport's edge.
        Assert.All(list.ActiveCells, c => Assert.InRange(c.DataIndex, 189, 199));
    }

    [Fact]
    public void Views_released_by_a_list_are_shown_by_another_list_that_adopts_them()
    {
        var first = new Source(30, 100);
        var (old, _) = MakeList(first);
        var released = new List<RecycledCell>();
        old.ReleaseViews(released);
        // Scrolling after the release must not make the old list show cells again, which the empty
        // ActiveCells below confirms.
        old.ScrollPosition = 500;

        var second = new Source(30, 100);
        // Starts with an empty source so that the reload inside MakeList makes no views. ViewsMade
        // can then stay at 0 only if the later reload uses the adopted ones.
        var (list, _) = MakeList(new Source(0, 100));
        // Adopted under the second source's template, because that is the template GetCellView
        // will ask for.
        foreach (var view in released) list.AdoptView(view, second.Template);
        list.DataSource = second;
        list.Reload();

        Assert.Equal(10, released.Count);
        Assert.Empty(old.ActiveCells);
        Assert.Equal(0, list.ViewsMade);
        Assert.Equal(released.ToHashSet(), list.ActiveCells.ToHashSet());
        Assert.Equal(Enumerable.Range(0, 10), list.ActiveCells.Select(c => c.DataIndex).Order());
        Assert.All(list.ActiveCells, c => Assert.True(c.SceneObject.ActiveInHierarchy));
    }

    [Fact]
    public void Views_can_be_copies_of_an_inactive_template_view()
    {
        var prefab = UiFixture.Rect("row", _ui.Canvas.Transform, 100, 80).SceneObject.AddComponent<Cell>();
        prefab.SceneObject.SetActive(false);
        var source = new Source(30, 80);
        source.Template = new CellTemplate(prefab);

        var (list, _) = MakeList(source);

        // 1000 / 80 = 12.5, so twelve cells fit whole and a thirteenth shows in part.
        Assert.Equal(13, list.ActiveCells.Count);
        Assert.All(list.ActiveCells, c => Assert.True(c.SceneObject.ActiveInHierarchy && c != prefab));
        Assert.False(prefab.SceneObject.ActiveSelf);
    }

    [Fact]
    public void Dragging_the_list_moves_the_visible_cells()
    {
        var source = new Source(200, 100);
        var (list, scroll) = MakeList(source);
        var centre = _ui.CentreOf(scroll);

        _ui.World.Input.InjectPointerDown(centre);
        _ui.Frame();
        for (int i = 1; i <= 10; i++)
        {
            // The finger moves up 30 units a frame, 300 in total, and the content follows it, so
            // the scroll position grows.
            _ui.World.Input.InjectPointerMove(centre + new Vector2(0, 30 * i));
            _ui.Frame();
        }
        _ui.World.Input.InjectPointerUp(centre + new Vector2(0, 300));
        _ui.Frame();

        Assert.True(list.ScrollPosition >= 280, $"scrolled only {list.ScrollPosition}");
        // At 280 or more, cells 0 and 1, which end at 200, have left the viewport; cell 2 ends at
        // 300 and may still show.
        Assert.DoesNotContain(list.ActiveCells, c => c.DataIndex < 2);
    }

    [Fact]
    public void A_pull_past_the_top_stretches_and_springs_back_and_a_flick_coasts_to_a_stop()
    {
        var (list, scroll) = MakeList(new Source(200, 100));
        var centre = _ui.CentreOf(scroll);
        // Holds and moves the pointer by the given step for a number of frames, then lets go at
        // the last point, so the release itself adds no travel. A positive step scrolls towards
        // the end of the list.
        void Drag(float step, int frames)
        {
            _ui.World.Input.InjectPointerDown(centre);
            _ui.Frame();
            for (int i = 1; i <= frames; i++)
            {
                _ui.World.Input.InjectPointerMove(centre + new Vector2(0, step * i));
                _ui.Frame();
            }
            _ui.World.Input.InjectPointerUp(centre + new Vector2(0, step * frames));
            _ui.Frame();
        }

        // Pulls 400 units down while the list is already at the top, so the position goes
        // negative, but by less than the finger's travel.
        Drag(-40, 10);
        Assert.InRange(list.ScrollPosition, -400, -1);
        Assert.True(list.ScrollPosition > -390, "past the edge the content moves less than the finger");
        _ui.Host.StepSeconds(1);
        Assert.Equal(0, list.ScrollPosition, 1);

        // 300 units in five frames, released without a pause, leaves the list with speed to coast
        // on.
        Drag(60, 5);
        float released = list.ScrollPosition;
        _ui.Host.StepSeconds(0.2);
        Assert.True(list.ScrollPosition > released + 50, "the list keeps moving after a flick");
        _ui.Host.StepSeconds(5);
        Assert.False(scroll.IsMoving);
    }

    [Fact]
    public void A_switched_off_scroll_rect_ignores_drags_but_can_still_be_set_tweened_and_reset()
    {
        var (list, scroll) = MakeList(new Source(200, 100));
        scroll.Enabled = false;
        var centre = _ui.CentreOf(scroll);
        _ui.World.Input.InjectPointerDown(centre);
        _ui.Frame();
        _ui.World.Input.InjectPointerMove(centre + new Vector2(0, 300));
        _ui.Frame();
        _ui.World.Input.InjectPointerUp(centre + new Vector2(0, 300));
        _ui.Frame();
        Assert.Equal(0, list.ScrollPosition);

        // Normalized position 0 is the bottom of the content and 1 the top, so this lands on 20000
        // - 1000 = 19000.
        scroll.VerticalNormalizedPosition = 0;
        Assert.Equal(200 * 100 - 1000, list.ScrollPosition);
        Assert.Contains(list.ActiveCells, c => c.DataIndex == 199);

        scroll.Enabled = true;
        scroll.TweenNormalizedPosition(new Vector2(0, 0.5f), 0.5f);
        // Stepping 0.6 seconds outlasts the 0.5 second tween; halfway along 19000 is 9500.
        _ui.Host.StepSeconds(0.6);
        Assert.Equal(9500, list.ScrollPosition, 1);

        scroll.ResetContent();
        Assert.Equal(0, list.ScrollPosition);
        Assert.Contains(list.ActiveCells, c => c.DataIndex == 0);
    }

    [Fact]
    public void Jumping_to_an_index_in_a_reversed_list_shows_that_entry_at_the_top()
    {
        var source = new Source(200, 100);
        var (list, _) = MakeList(source);
        list.Reversed = true;
        list.Reload();
        Assert.Contains(list.ActiveCells, c => c.DataIndex == 199 && c.CellIndex == 0);

        // Reversed, entry 150 sits in cell 199 - 150 = 49, which starts at 49 * 100 = 4900. Higher
        // entries lie above it and must be out of view.
        list.JumpToDataIndex(150);

        Assert.Equal(4900, list.ScrollPosition);
        Assert.Contains(list.ActiveCells, c => c.DataIndex == 150);
        Assert.DoesNotContain(list.ActiveCells, c => c.DataIndex > 150);
    }

    [Fact]
    public void A_refresh_or_reload_asked_for_during_a_reload_runs_after_it()
    {
        var source = new Source(50, 100);
        var (list, _) = MakeList(source);
        int reentries = 0;
        source.DuringCount = () =>
        {
            // Only the first count request re-enters the list. Without this guard the reload asked
            // for below would ask for another one in turn.
            if (reentries++ > 0) return;
            list.RefreshActiveCells();
            source.Count = 5;
            list.Reload();
        };

        list.Reload();

        Assert.Equal(5, list.NumberOfCells);
        Assert.Equal(5, list.ActiveCells.Count);
        // Distinct indexes show that the nested reload did not leave two views bound to the same
        // entry.
        Assert.Equal(5, list.ActiveCells.Select(c => c.DataIndex).Distinct().Count());
    }
}
