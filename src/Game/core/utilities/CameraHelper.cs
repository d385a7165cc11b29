namespace StyleDuel.Game.Core.Utilities;

/// <summary>The main camera and its view size in world units, read once the scene root has collected.</summary>
public static class CameraHelper
{
    public static Camera? MainCam { get; private set; }
    public static float MainCamHeight { get; private set; }
    public static float MainCamHalfHeight { get; private set; }
    public static float MainCamWidth { get; private set; }
    public static float MainCamHalfWidth { get; private set; }

    /// <summary>Stores the camera and its sizes; without a camera the sizes keep their values.</summary>
    public static void SetMainCam(Camera? camera)
    {
        if (camera is null) return;
        MainCam = camera;
        MainCamHalfHeight = camera.OrthographicSize;
        MainCamHeight = MainCamHalfHeight * 2f;
        MainCamHalfWidth = camera.OrthographicSize * camera.Aspect;
        MainCamWidth = MainCamHalfWidth * 2f;
    }

    public static float GetCamHeight(Camera camera) => 2f * camera.OrthographicSize;

    public static float GetCamWidth(Camera camera) => 2f * camera.OrthographicSize * camera.Aspect;
}
