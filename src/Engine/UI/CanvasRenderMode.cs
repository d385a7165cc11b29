namespace StyleDuel.Engine.UI;

/// <summary>Where a canvas lives.</summary>
public enum CanvasRenderMode
{
    /// <summary>Drawn over the view in view pixels; no camera involved.</summary>
    ScreenOverlay,

    /// <summary>
    /// A plane in the world in front of a camera, so UI points have world positions; drawn by that camera among
    /// the world's sprites, by its sorting layer and order.
    /// </summary>
    CameraSpace,
}
