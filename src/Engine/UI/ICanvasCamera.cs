using System.Numerics;

namespace StyleDuel.Engine.UI;

/// <summary>The camera a camera-space canvas is seen through: converts between world points and view pixels.</summary>
public interface ICanvasCamera
{
    /// <summary>World units per view pixel.</summary>
    float UnitsPerPixel { get; }

    /// <summary>The world point at the centre of the view.</summary>
    Vector3 Position { get; }

    /// <summary>View pixels (y from the bottom) of a world point.</summary>
    Vector2 WorldToScreen(Vector3 world);

    /// <summary>The world point under a view pixel, at depth <paramref name="z"/>.</summary>
    Vector3 ScreenToWorld(Vector2 screen, float z);
}
