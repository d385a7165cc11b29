using System.Numerics;

namespace StyleDuel.Game.Core.Components;

/// <summary>Spins its object at a steady rate; in the 2D world only the z part turns anything.</summary>
public sealed class AutoRotate : Behaviour
{
    public enum spaceEnum
    {
        Local = 0,
        World = 1,
    }

    /// <summary>Degrees per second about each axis.</summary>
    public Vector3 rotateVector;
    public spaceEnum rotateSpace;

    protected override void OnFrame()
    {
        float degrees = rotateVector.Z * World.Time.DeltaTime;
        if (rotateSpace == spaceEnum.Local) Transform.LocalRotation += degrees;
        else Transform.Rotation += degrees;
    }
}
