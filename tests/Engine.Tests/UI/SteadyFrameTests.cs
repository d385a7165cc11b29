/*
 * Guards the rule that drawing a settled UI, or dragging a list, makes no managed allocations per
 * frame. Both tests run ten frames first so that caches and buffers can fill, then compare this
 * thread's allocated bytes before and after thirty more. A frame here means a UI step plus a
 * FrameDrawer build.
 */
using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

public class SteadyFrameTests
{
    [Fact]
    public void A_still_screen_allocates_nothing_per_frame_once_warm()
    {
        var ui = new UiFixture();
        var panel = UiFixture.Panel("panel", ui.Canvas.Transform, 800, 600);
        panel.SceneObject.AddComponent<RectMask>();
        var row = panel.SceneObject.AddComponent<VerticalLayoutGroup>();
        row.Spacing = 10;
        for (int i = 0; i < 5; i++)
        {
            var button = UiFixture.Button($"b{i}", panel.Transform, 300, 80);
            var label = UiFixture.Rect("label", button.Transform, 300, 80).SceneObject.AddComponent<TextLabel>();
            label.Fonts = FontLibrary.Fixed();
            // Set once before the warm-up, so formatting the string and parsing its tags stay out
            // of the measured frames.
            label.Text = $"<b>Button</b> <color=#FF0000>{i}</color>";
        }
        var pie = UiFixture.Panel("pie", ui.Canvas.Transform, 200, 200, 0, 500);
        pie.Type = ImageType.Filled;
        pie.FillMethod = FillMethod.Radial360;
        pie.FillAmount = 0.6f;
        var drawer = FrameDrawer.Of(ui.World);
        var pointer = ui.CentreOf(panel);
        ui.World.Input.InjectPointerMove(pointer);
        for (int i = 0; i < 10; i++)
        {
            ui.Frame();
            drawer.Build(1080, 1920);
        }

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++)
        {
            ui.Frame();
            drawer.Build(1080, 1920);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // Shows that something was really drawn; an empty draw list would also allocate nothing.
        Assert.True(drawer.List.Count > 10);
    }

    [Fact]
    public void Dragging_a_list_allocates_nothing_per_frame_once_warm()
    {
        var ui = new UiFixture();
        var viewport = UiFixture.Panel("viewport", ui.Canvas.Transform, 400, 600);
        viewport.SceneObject.AddComponent<RectMask>();
        var content = UiFixture.Rect("content", viewport.Transform, 400, 3000);
        var scroll = viewport.SceneObject.AddComponent<ScrollRect>();
        scroll.Horizontal = false;
        scroll.Content = content;
        var drawer = FrameDrawer.Of(ui.World);
        var pointer = ui.CentreOf(viewport);
        ui.World.Input.InjectPointerDown(pointer);
        // Called directly and never turned into a delegate, so its captured variables need no heap
        // object that would spoil the count.
        void DragFrame(int frame)
        {
            // The offset alternates between 20 and 25, so the pointer moves in each frame while
            // the list stays near one place.
            ui.World.Input.InjectPointerMove(pointer + new Vector2(0, 20 + frame % 2 * 5));
            ui.Frame();
            drawer.Build(1080, 1920);
        }
        for (int i = 0; i < 10; i++) DragFrame(i);
        // Without a drag in progress the measurement would only repeat the still-screen case.
        Assert.True(ui.Ui.Pointer.IsDragging);

        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 30; i++) DragFrame(i);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
