/*
 * Checks which object a pointer hits and whether that hit becomes a click. Overlapping buttons are
 * built on one or more canvases, then tests either ask Raycast for the top object or send taps and
 * count the calls to OnClick. The hit depends on sibling order, canvas sorting, canvas groups,
 * clipping and the raycaster switch. A click also needs the press and the release to land on the
 * same button.
 */
using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

public class RaycastTests
{
    private readonly UiFixture _ui = new();

    private int Clicks(Button button)
    {
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        return clicks;
    }

    [Fact]
    public void The_last_sibling_is_on_top_and_a_nested_canvas_with_its_own_order_beats_a_later_root()
    {
        var back = UiFixture.Button("back", _ui.Canvas.Transform, 300, 300);
        var front = UiFixture.Button("front", _ui.Canvas.Transform, 300, 300);
        // Both buttons share this centre, so the checks below differ only in what lies on top
        // there.
        var centre = _ui.CentreOf(front);
        Assert.Same(front.SceneObject, _ui.Ui.Raycast(centre)?.SceneObject);

        var later = _ui.MakeCanvas("Later", sortOrder: 5);
        var overlay = UiFixture.Button("overlay", later.Transform, 300, 300);
        Assert.Same(overlay.SceneObject, _ui.Ui.Raycast(centre)?.SceneObject);

        // A popup canvas nested under the first one, sorting above everything.
        var popup = _ui.MakeCanvas("Popup", sortOrder: 10, parent: back.Transform);
        // The popup hangs from the back button, the lowest one in the first canvas, so only its
        // own order of 10 can lift it above the overlay's 5.
        popup.OverrideSorting = true;
        var popupButton = UiFixture.Button("ok", popup.Transform, 100, 100);
        Assert.Same(popupButton.SceneObject, _ui.Ui.Raycast(centre)?.SceneObject);

        // Without its own order it draws (and is hit) with its parent canvas again, under the later root.
        popup.OverrideSorting = false;
        Assert.Same(overlay.SceneObject, _ui.Ui.Raycast(centre)?.SceneObject);
    }

    [Fact]
    public void A_tap_reaches_the_button_under_a_label_and_not_the_button_underneath()
    {
        var under = UiFixture.Button("under", _ui.Canvas.Transform, 400, 400);
        var top = UiFixture.Button("top", _ui.Canvas.Transform, 200, 200);
        var label = UiFixture.Rect("label", top.Transform, 200, 200).SceneObject.AddComponent<TextLabel>();
        label.Fonts = FontLibrary.Fixed();
        // The label covers the whole button and takes the hit itself, so the click has to pass up
        // to the button that holds it.
        label.RaycastTarget = true;
        int underClicks = 0, topClicks = 0;
        under.OnClick.AddListener(() => underClicks++);
        top.OnClick.AddListener(() => topClicks++);

        Assert.True(_ui.Host.Tap("Canvas/top/label"));
        // The tap is refused because the top button covers the target's centre. The count of 1
        // below shows that it is not handed to the covering button either.
        Assert.False(_ui.Host.Tap("Canvas/under"));

        Assert.Equal((0, 1), (underClicks, topClicks));
    }

    [Theory]
    [InlineData(false, true, "under")]  // the group lets the pointer through to what lies behind
    [InlineData(true, false, "none")]   // the group blocks but is not interactable: the tap lands and does nothing
    [InlineData(true, true, "top")]
    public void Canvas_groups_pass_the_pointer_through_or_lock_their_buttons(bool blocks, bool interactable, string clicked)
    {
        var under = UiFixture.Button("under", _ui.Canvas.Transform, 400, 400);
        var group = UiFixture.Rect("group", _ui.Canvas.Transform, 400, 400).SceneObject.AddComponent<CanvasGroup>();
        // The extra level between group and button shows that the group's settings reach deeper
        // descendants, not just its direct children.
        var inner = UiFixture.Rect("inner", group.Transform, 400, 400);
        var top = UiFixture.Button("top", inner, 200, 200);
        group.BlocksRaycasts = blocks;
        group.Interactable = interactable;
        string result = "none";
        under.OnClick.AddListener(() => result = "under");
        top.OnClick.AddListener(() => result = "top");

        _ui.Ui.TapAt(_ui.CentreOf(top));

        Assert.Equal(clicked, result);
    }

    [Fact]
    public void A_switched_off_raycaster_lets_taps_through_to_the_canvas_below_and_the_switch_turns_all_input_off()
    {
        var below = UiFixture.Button("below", _ui.Canvas.Transform, 300, 300);
        var upper = _ui.MakeCanvas("Upper", sortOrder: 1);
        var cover = UiFixture.Button("cover", upper.Transform, 600, 600);
        int belowClicks = 0, coverClicks = 0;
        below.OnClick.AddListener(() => belowClicks++);
        cover.OnClick.AddListener(() => coverClicks++);
        var centre = _ui.CentreOf(below);

        _ui.Ui.TapAt(centre);
        // The first tap went to the cover, which is larger and on the higher canvas. With that
        // canvas's raycaster off, the same point reaches the button below.
        upper.GetComponent<CanvasRaycaster>()!.Enabled = false;
        _ui.Ui.TapAt(centre);
        Assert.Equal((1, 1), (belowClicks, coverClicks));

        _ui.Ui.InputEnabled = false;
        _ui.World.Input.InjectTap(centre);
        _ui.Frame();
        Assert.Equal(1, belowClicks);
        // Switching input off stops the tap from reaching buttons, but the press itself is still
        // reported for the frame.
        Assert.True(_ui.Ui.PointerDownThisFrame);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_release_and_a_new_press_in_one_frame_click_twice_in_all(bool heldBefore)
    {
        var button = UiFixture.Button("button", _ui.Canvas.Transform, 200, 200);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);
        var centre = _ui.CentreOf(button);

        // Held before: the press began a frame earlier. Not held: the frame holds a whole tap, then the new press.
        _ui.World.Input.InjectPointerDown(centre);
        if (heldBefore) _ui.Frame();
        _ui.World.Input.InjectPointerUp(centre);
        _ui.World.Input.InjectPointerDown(centre);
        _ui.Frame();
        // Only the finished press counts so far. The new one stays pending, and clicks only on the
        // release in the next frame.
        Assert.Equal(1, clicks);
        _ui.World.Input.InjectPointerUp(centre);
        _ui.Frame();
        Assert.Equal(2, clicks);
    }

    [Fact]
    public void Clicks_are_cleared_and_replaced_and_a_drag_away_cancels_the_click()
    {
        var button = UiFixture.Button("button", _ui.Canvas.Transform, 200, 200);
        var calls = new List<string>();
        button.OnClick.AddListener(() => calls.Add("old"));
        // SetListener drops the listeners added before it, so "old" must not appear.
        button.OnClick.SetListener(() => calls.Add("new"));
        var centre = _ui.CentreOf(button);

        _ui.World.Input.InjectTap(centre);
        _ui.Frame();
        _ui.Ui.ProcessPointer(centre, true);
        // The release comes 400 pixels to the right, outside the 200 wide button, so the list gets
        // no second "new".
        _ui.Ui.ProcessPointer(centre + new Vector2(400, 0), false);

        Assert.Equal(["new"], calls);
    }

    [Fact]
    public void Only_the_visible_part_of_a_clipped_list_takes_taps()
    {
        var viewport = UiFixture.Rect("viewport", _ui.Canvas.Transform, 200, 200);
        viewport.SceneObject.AddComponent<RectMask>();
        // Shifted down by 200, this button spans -300 to -100 while the viewport spans -100 to
        // 100, so the mask hides all of it.
        var below = UiFixture.Button("below", viewport, 200, 200, 0, -200);
        var behind = UiFixture.Button("behind", _ui.Canvas.Transform, 200, 200, 0, -200);
        // Sent to the bottom of the order, this button can be hit only if the clipped one is
        // passed over; without clipping the raycast would return "below".
        behind.Transform.SetSiblingIndex(0);

        var hit = _ui.Ui.Raycast(_ui.CentreOf(below));

        Assert.Same(behind.SceneObject, hit?.SceneObject);
    }
}
