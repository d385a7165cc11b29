/*
 * Builds value tweens whose getter and setter capture a transform, so a call only registers the
 * tween with the current world. The start is read when the tween first plays, after any delay,
 * unless From has fixed it; each later step writes a blend through the setter. The owner set last
 * lets the runner kill a tween playing on its own once the object is destroyed.
 */
using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>Tween shortcuts on a transform; each tween is tied to the transform's object.</summary>
public static class TransformTweens
{
    public static ValueTween<Vector3> TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.Position, v => transform.Position = v, end, duration).SetOwner(transform.SceneObject);

    public static ValueTween<Vector3> TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalPosition, v => transform.LocalPosition = v, end, duration).SetOwner(transform.SceneObject);

    /// <summary>
    /// Rereads the whole position at each step and replaces X alone, so a Y tween can run alongside
    /// without either undoing the other.
    /// </summary>
    public static ValueTween<float> TweenLocalPositionX(this Transform transform, float end, float duration) =>
        Tweens.To(() => transform.LocalPosition.X, x => transform.LocalPosition = transform.LocalPosition with { X = x }, end, duration)
            .SetOwner(transform.SceneObject);

    /// <summary>
    /// With the position at (3, 0, 5), a step to Y = 2 writes (3, 2, 5).
    /// </summary>
    public static ValueTween<float> TweenLocalPositionY(this Transform transform, float end, float duration) =>
        Tweens.To(() => transform.LocalPosition.Y, y => transform.LocalPosition = transform.LocalPosition with { Y = y }, end, duration)
            .SetOwner(transform.SceneObject);

    public static ValueTween<Vector3> TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tweens.To(() => transform.LocalScale, v => transform.LocalScale = v, end, duration).SetOwner(transform.SceneObject);

    /// <summary>
    /// Gives all three axes the same end, so 2 heads for (2, 2, 2), Z included.
    /// </summary>
    public static ValueTween<Vector3> TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(new Vector3(end, end, end), duration);

    /// <summary>Turns to a world z rotation, starting from the current one read back in 0..360.</summary>
    public static ValueTween<float> TweenRotation(this Transform transform, float endDegrees, float duration) =>
        Tweens.To(() => transform.Rotation, r => transform.Rotation = r, endDegrees, duration).SetOwner(transform.SceneObject);

    /// <summary>Turns to a local z rotation, starting from the current one read back in 0..360.</summary>
    public static ValueTween<float> TweenLocalRotation(this Transform transform, float endDegrees, float duration) =>
        Tweens.To(() => Transform.NormalizeDegrees(transform.LocalRotation), r => transform.LocalRotation = r, endDegrees, duration)
            .SetOwner(transform.SceneObject);
}
