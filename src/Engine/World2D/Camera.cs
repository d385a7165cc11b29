using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// An orthographic camera looking down the z axis at its object's x and y. <see cref="OrthographicSize"/> is half
/// the view's height in world units; the view is the game's screen (<see cref="AppServices.ScreenWidth"/> by
/// <see cref="AppServices.ScreenHeight"/> pixels, y up). Cameras draw in ascending <see cref="Depth"/>.
/// </summary>
public sealed class Camera : Behaviour
{
    public const string MainCameraTag = "MainCamera";

    private float _orthographicSize = 5f;
    private int _depth;
    private bool _registered;

    public float OrthographicSize
    {
        get => _orthographicSize;
        set
        {
            if (!(value > 0f) || !float.IsFinite(value))
            {
                Log.Warning($"'{SceneObject.Path}': orthographic size must be above 0, got {value}; kept {_orthographicSize}");
                return;
            }
            _orthographicSize = value;
        }
    }

    /// <summary>Width over height of the view: the screen's, which the window keeps at 9:16.</summary>
    public float Aspect => (float)ScreenWidth / ScreenHeight;

    public int Depth
    {
        get => _depth;
        set
        {
            _depth = value;
            if (_registered)
            {
                SpriteWorld.Of(World).CamerasChanged();
            }
        }
    }

    public CameraClear Clear { get; set; } = CameraClear.SolidColor;

    public Color BackgroundColor { get; set; } = new(0.19f, 0.3f, 0.47f);

    /// <summary>Whether this camera draws the world's sprites (a camera kept only for camera-space canvases does not).</summary>
    public bool RendersSprites { get; set; } = true;

    /// <summary>The view's height in pixels over its height in world units.</summary>
    public float PixelsPerUnit => ScreenHeight / (2f * _orthographicSize);

    /// <summary>World units per view pixel.</summary>
    public float UnitsPerPixel => 2f * _orthographicSize / ScreenHeight;

    /// <summary>The camera's world position.</summary>
    public Vector3 Position => Transform.Position;

    /// <summary>The world rectangle the camera sees.</summary>
    public Rect WorldView
    {
        get
        {
            float halfHeight = _orthographicSize;
            float halfWidth = halfHeight * Aspect;
            Vector3 p = Transform.Position;
            return new Rect(p.X - halfWidth, p.Y - halfHeight, 2f * halfWidth, 2f * halfHeight);
        }
    }

    /// <summary>
    /// The first enabled camera tagged "MainCamera", else the enabled camera of lowest depth, of the current world; none
    /// when no camera is enabled.
    /// </summary>
    public static Camera? Main => World.HasCurrent ? SpriteWorld.Of(World.Current).MainCamera : null;

    /// <summary>The view pixel (y from the bottom) of a world point; z is the point's distance in front of the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        Vector2 screen = WorldToScreen(world);
        return new Vector3(screen, world.Z - Transform.Position.Z);
    }

    /// <summary>The world point under a view pixel; the screen point's z is the distance in front of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector3 screen) => ScreenToWorld(new Vector2(screen.X, screen.Y), Transform.Position.Z + screen.Z);

    /// <summary>The view pixel (y from the bottom) of a world point.</summary>
    public Vector2 WorldToScreen(Vector3 world)
    {
        Vector3 p = Transform.Position;
        float scale = PixelsPerUnit;
        return new Vector2(ScreenWidth * 0.5f + (world.X - p.X) * scale, ScreenHeight * 0.5f + (world.Y - p.Y) * scale);
    }

    /// <summary>The world point under a view pixel, at depth <paramref name="z"/>.</summary>
    public Vector3 ScreenToWorld(Vector2 screen, float z)
    {
        Vector3 p = Transform.Position;
        float units = UnitsPerPixel;
        return new Vector3(p.X + (screen.X - ScreenWidth * 0.5f) * units, p.Y + (screen.Y - ScreenHeight * 0.5f) * units, z);
    }

    protected override void OnEnable()
    {
        SpriteWorld.Of(World).Add(this);
        _registered = true;
    }

    protected override void OnDisable()
    {
        if (_registered)
        {
            SpriteWorld.Of(World).Remove(this);
            _registered = false;
        }
    }

    private static int ScreenWidth => Math.Max(1, AppServices.ScreenWidth);

    private static int ScreenHeight => Math.Max(1, AppServices.ScreenHeight);
}
