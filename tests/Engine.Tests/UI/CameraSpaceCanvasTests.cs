/*
 * Checks how canvas layout maps to the screen and, through a camera, to the world. The constructor
 * and Dispose both reset AppServices, because its state is static and a safe area set by one test
 * would otherwise leak into the next. xUnit does not run the classes of one collection side by
 * side, which keeps that shared state to one test at a time.
 */
using System.Numerics;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.UI;

/// <summary>Cameras and the safe area read the screen from the app services, so these run with that state alone.</summary>
[Collection(EngineStateCollection.Name)]
public class CameraSpaceCanvasTests : IDisposable
{
    public CameraSpaceCanvasTests() => AppServices.Reset(); // a 1080 x 1920 screen

    public void Dispose() => AppServices.Reset();

    [Fact]
    public void A_safe_area_fitter_keeps_its_panel_inside_the_screen_s_safe_area()
    {
        // The rectangle counts y from the bottom, so it spans 100 to 1800 and leaves 120 of the
        // 1920 pixels above it.
        AppServices.SafeAreaOverride = new Rect(0, 100, 1080, 1700); // a notch above, a gesture bar below
        var host = new HeadlessHost();
        var canvas = SceneObject.Create<RectTransform>("Canvas");
        canvas.AddComponent<Canvas>();
        canvas.AddComponent<CanvasScaler>();
        var panel = UiFixture.Rect("panel", canvas.Transform, 10, 10);
        panel.SceneObject.AddComponent<SafeAreaFitter>();

        host.StepFrame();

        Span<Vector3> corners = stackalloc Vector3[4];
        // Corner 0 is the bottom left and corner 2 the top right. The panel began as 10 x 10, so
        // the fitter alone gives it these corners.
        panel.GetWorldCorners(corners);
        Assert.True(Vector3.Distance(new Vector3(0, 100, 0), corners[0]) < 0.01f, $"bottom-left at {corners[0]}");
        Assert.True(Vector3.Distance(new Vector3(1080, 1800, 0), corners[2]) < 0.01f, $"top-right at {corners[2]}");
    }

    [Fact]
    public void Ui_points_of_a_camera_space_canvas_have_world_positions_and_taps_convert_through_the_camera()
    {
        var ui = new UiFixture();
        var cameraObject = new SceneObject("UICamera");
        cameraObject.Transform.Position = new Vector3(10, 5, -10);
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 9.6f; // 1920 view pixels tall: 0.01 world units per pixel
        ui.Canvas.RenderMode = CanvasRenderMode.CameraSpace;
        ui.Canvas.Camera = camera;
        ui.Canvas.PlaneDistance = 10;
        var button = UiFixture.Button("button", ui.Canvas.Transform, 200, 100, 100, 200);
        int clicks = 0;
        button.OnClick.AddListener(() => clicks++);

        ui.Ui.SettleLayout();

        // The button is 200 x 100 and sits (100, 200) pixels from the canvas centre. At 0.01 units
        // per pixel, x is 10 + 1 = 11 and y is 5 + 2 = 7; z is -10 plus the plane distance of 10.
        var world = button.Transform.Position;
        Assert.Equal(11, world.X, 3);
        Assert.Equal(7, world.Y, 3);
        Assert.Equal(0, world.Z, 3);
        var rect = (RectTransform)button.Transform;
        // The screen centre (540, 960) plus the offset (100, 200).
        Assert.Equal(new Vector2(640, 1160), rect.LocalToScreen(Vector2.Zero));
        Assert.True(rect.ScreenToLocal(new Vector2(690, 1180), out var local));
        Assert.Equal(50, local.X, 3);
        Assert.Equal(20, local.Y, 3);
        // The point lies (-0.5, 0.1) world units from the button's centre, which is (-50, 10)
        // pixels.
        Assert.Equal(new Vector2(-50, 10), rect.WorldToLocal(new Vector3(10.5f, 7.1f, 0)));

        ui.Ui.TapAt(new Vector2(690, 1180));
        // This tap is 120 pixels right of the centre, past the half width of 100, so it must not
        // click.
        ui.Ui.TapAt(new Vector2(760, 1180));
        Assert.Equal(1, clicks);

        // The canvas stays in front of its camera when the camera moves.
        cameraObject.Transform.Position = new Vector3(0, 0, -10);
        ui.Frame();
        Assert.Equal(new Vector2(640, 1160), rect.LocalToScreen(Vector2.Zero));
    }
}
