namespace StyleDuel.Engine;

/// <summary>
/// The shaders a <see cref="Material"/> can name. The window host compiles each as GLSL; headless, a material
/// only keeps its properties.
/// </summary>
public static class ShaderNames
{
    /// <summary>Texture times tint; what a renderer without a material uses.</summary>
    public const string Sprite = "Sprite";

    /// <summary>
    /// Drawing through a CPU mask: texture "_Mask" and float "_Erase". With "_Erase" 0 the sprite shows only
    /// where the mask has been cleared; with 1 (the bare default item used as eraser) only where it has not.
    /// </summary>
    public const string Mask = "Mask";

    /// <summary>A highlight driven by float "_Offset": from 0 to 1 the sprite flashes towards white and back.</summary>
    public const string Tint = "Tint";

    /// <summary>Two textures: the main one and "_BlendTex", mixed by float "_Blend" (0 main only, 1 second only).</summary>
    public const string Blend = "Blend";
}
