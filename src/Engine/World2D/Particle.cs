using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// One live particle: where it is (in the emitter's local plane, or in the world for world-space emitters),
/// how it moves, how old it is and how it looks at birth.
/// </summary>
public record struct Particle(
    Vector2 Position,
    Vector2 Velocity,
    float Age,
    float Lifetime,
    float Size,
    float Rotation,
    float AngularVelocity,
    Color Color);
