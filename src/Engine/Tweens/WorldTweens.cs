/*
 * Points value tweens at sprite and camera properties, reading the start on first play and writing
 * through the setter at each step.
 */
using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>Tween shortcuts on world pieces (sprites and cameras); each tween is tied to the piece's object.</summary>
public static class WorldTweens
{
    public static ValueTween<Color> TweenColor(this SpriteRenderer sprite, Color end, float duration) =>
        Tweens.To(() => sprite.Color, c => sprite.Color = c, end, duration).SetOwner(sprite.SceneObject);

    public static ValueTween<float> TweenAlpha(this SpriteRenderer sprite, float end, float duration) =>
        Tweens.To(() => sprite.Alpha, a => sprite.Alpha = a, end, duration).SetOwner(sprite.SceneObject);

    /// <summary>
    /// Goes through the camera's transform, which also supplies the owner. Z is blended too, so an
    /// end that should keep the camera's depth must carry its current Z.
    /// </summary>
    public static ValueTween<Vector3> TweenPosition(this Camera camera, Vector3 end, float duration) =>
        camera.Transform.TweenPosition(end, duration);

    public static ValueTween<float> TweenOrthographicSize(this Camera camera, float end, float duration) =>
        Tweens.To(() => camera.OrthographicSize, s => camera.OrthographicSize = s, end, duration).SetOwner(camera.SceneObject);
}
