/*
 * Checks how a camera maps world units to screen pixels and back, what area it shows, how the main
 * camera is found, the drawing order and the refusal of bad sizes. Each test gets a new World and
 * reset AppServices before MakeCamera attaches a camera to a new scene object. Objects are not
 * handed to the world, yet the lookups through _world find them.
 */
using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Render;

[Collection(EngineStateCollection.Name)]
public sealed class CameraTests
{
    private readonly World _world = new();

    public CameraTests() => AppServices.Reset(); // a 1080 x 1920 screen

    /// <summary>
    /// The size is half the visible height: 9.6 shows 19.2 units over 1920 pixels, which is 100
    /// pixels per unit.
    /// </summary>
    private static Camera MakeCamera(string name, Vector3 position, float size = 9.6f)
    {
        var camera = new SceneObject(name).AddComponent<Camera>();
        camera.Transform.LocalPosition = position;
        camera.OrthographicSize = size;
        return camera;
    }

    [Theory]
    [InlineData(1f, 2f, 540f, 960f)]   // the camera's own position is the screen centre
    [InlineData(2f, 2f, 640f, 960f)]   // 100 pixels per unit at size 9.6
    [InlineData(1f, 3f, 540f, 1060f)]  // y up on both sides
    [InlineData(-4.4f, -7.6f, 0f, 0f)] // the bottom-left corner
    public void World_points_map_to_screen_pixels_with_y_up(float wx, float wy, float sx, float sy)
    {
        Camera camera = MakeCamera("main", new Vector3(1f, 2f, -10f));

        // For the corner row, x is 540 + (-4.4 - 1) * 100 = 0 and y is 960 + (-7.6 - 2) * 100 = 0.
        // Z is the distance from the camera: from -10 to the plane at 0 is 10, which the way back
        // needs as input.
        Vector3 screen = camera.WorldToScreenPoint(new Vector3(wx, wy, 0f));
        Vector3 back = camera.ScreenToWorldPoint(new Vector3(sx, sy, 10f));

        Assert.Equal(sx, screen.X, 3);
        Assert.Equal(sy, screen.Y, 3);
        Assert.Equal(10f, screen.Z, 3);
        Assert.Equal(new Vector3(wx, wy, 0f), back, new Vector3Tolerance(0.001f));
    }

    [Fact]
    public void A_larger_orthographic_size_shows_more_world_at_the_screen_aspect()
    {
        Camera camera = MakeCamera("main", Vector3.Zero, size: 19.2f);

        Assert.Equal(50f, camera.PixelsPerUnit, 3);
        Assert.Equal(9f / 16f, camera.Aspect, 4);
        // The height is 2 * 19.2 = 38.4 and the width 38.4 * 9 / 16 = 21.6, centred on the origin.
        Assert.Equal(new Rect(-10.8f, -19.2f, 21.6f, 38.4f), camera.WorldView, new RectTolerance(0.001f));
    }

    [Fact]
    public void The_main_camera_is_the_tagged_one_and_cameras_draw_by_depth()
    {
        // The ui camera is made first but has the higher depth, so creation order would give the
        // wrong list.
        Camera ui = MakeCamera("ui", Vector3.Zero);
        ui.Depth = 5;
        ui.Clear = CameraClear.Nothing;
        Camera main = MakeCamera("main", Vector3.Zero);
        main.SceneObject.Tag = Camera.MainCameraTag;
        main.BackgroundColor = Color.Red;

        Assert.Same(main, Camera.Main);
        Assert.Equal([main, ui], SpriteWorld.Of(_world).Cameras);
        DrawList list = FrameDrawer.Of(_world).Build(1080, 1920);
        Assert.Equal(Color.Red, Assert.Single(list.Commands.ToArray()).Color); // only the main camera clears
    }

    [Fact]
    public void A_bad_orthographic_size_is_refused()
    {
        Camera camera = MakeCamera("main", Vector3.Zero, size: 3f);

        // The setter ignores zero and NaN without throwing, and the earlier 3 stays.
        camera.OrthographicSize = 0f;
        camera.OrthographicSize = float.NaN;

        Assert.Equal(3f, camera.OrthographicSize);
    }

    /// <summary>
    /// Values within the tolerance count as equal, so they need equal hashes; a constant is the
    /// simple way to ensure that.
    /// </summary>
    private sealed class Vector3Tolerance(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        public int GetHashCode(Vector3 v) => 0;
    }

    private sealed class RectTolerance(float tolerance) : IEqualityComparer<Rect>
    {
        public bool Equals(Rect a, Rect b) => Vector2.Distance(a.Min, b.Min) <= tolerance && Vector2.Distance(a.Max, b.Max) <= tolerance;

        public int GetHashCode(Rect r) => 0;
    }
}
