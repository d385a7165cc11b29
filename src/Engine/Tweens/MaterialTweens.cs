/*
 * Hands Tweens.To a getter and a setter that capture the material and the property name, so each
 * call of either goes back to the material by name.
 */
namespace StyleDuel.Engine;

/// <summary>Tween shortcuts on a material's named properties.</summary>
public static class MaterialTweens
{
    public static ValueTween<float> TweenFloat(this Material material, string property, float end, float duration) =>
        Tweens.To(() => material.GetFloat(property), v => material.SetFloat(property, v), end, duration);

    public static ValueTween<Color> TweenColor(this Material material, string property, Color end, float duration) =>
        Tweens.To(() => material.GetColor(property), v => material.SetColor(property, v), end, duration);
}
