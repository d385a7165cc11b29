using System.Numerics;
using StyleDuel.Game.Play.Flow;

namespace StyleDuel.Scene.Model;

/// <summary>
/// The level hub's cameras: the main camera that draws the match and moves, the places it moves to (cameras that
/// draw nothing, read only for their position and size), and the UI camera. In world units for the 9:16 view.
/// </summary>
public static class GamePlayCameras
{
    public const float DEPTH = -10f;
    public const float SIZE_NORMAL = 4.2f;
    public const float SIZE_MAKEUP = 1.6f;

    public static void Build(World world, Transform hub, GamePlayGroup group)
    {
        var main = SceneObject.Create(world, "Main Camera", hub);
        main.Tag = Camera.MainCameraTag;
        group.mainCamera = main.AddComponent<Camera>();
        group.mainCamera.OrthographicSize = SIZE_NORMAL;
        group.mainCamera.BackgroundColor = new Color(0.16f, 0.1f, 0.2f);
        main.Transform.LocalPosition = new Vector3(0f, 0f, DEPTH);

        var places = SceneObject.Create(world, "CameraPlaces", hub).Transform;
        group.cameraNormal = Place(world, places, "CameraNormal", new Vector2(0f, 0f), SIZE_NORMAL);
        group.cameraNormalFS = Place(world, places, "CameraNormalFS", new Vector2(0f, 0.2f), SIZE_NORMAL * 1.1f);
        group.cameraMakeUp = Place(world, places, "CameraMakeUp", new Vector2(0f, 2.3f), SIZE_MAKEUP);
        group.cameraMakeUpVeloa = Place(world, places, "CameraMakeUpVeloa", new Vector2(-0.9f, 2.3f), SIZE_MAKEUP);

        var ui = SceneObject.Create(world, "UI Camera", hub);
        group.uiCamera = ui.AddComponent<Camera>();
        group.uiCamera.RendersSprites = false;
        group.uiCamera.Clear = CameraClear.Nothing;
        group.uiCamera.Depth = 10;
        ui.Transform.LocalPosition = new Vector3(0f, 0f, DEPTH);
    }

    private static Camera Place(World world, Transform parent, string name, Vector2 position, float size)
    {
        var obj = SceneObject.Create(world, name, parent);
        obj.Transform.LocalPosition = new Vector3(position, DEPTH);
        var camera = obj.AddComponent<Camera>();
        camera.OrthographicSize = size;
        // A place to move to, not a view: it must never draw.
        camera.Enabled = false;
        return camera;
    }
}
