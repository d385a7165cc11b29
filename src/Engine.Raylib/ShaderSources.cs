namespace StyleDuel.Engine.Raylib;

/// <summary>
/// GLSL 330 sources of the game's sprite shaders. They take raylib's standard attributes and uniforms
/// (vertexPosition, vertexTexCoord, vertexColor, mvp, texture0, colDiffuse), so raylib's batch drives them.
/// </summary>
internal static class ShaderSources
{
    public const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// The mask's alpha is 1 where nothing has been drawn yet. A drawn item (_Erase 0) shows where the mask is
    /// cleared; the bare default item (_Erase 1) shows where it is not, so the makeup replaces it under the pen.
    /// </summary>
    public const string MaskFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D _Mask;
        uniform float _Erase;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float untouched = texture(_Mask, fragTexCoord).a;
            float shown = mix(1.0 - untouched, untouched, clamp(_Erase, 0.0, 1.0));
            finalColor = vec4(color.rgb, color.a * shown);
        }
        """;

    /// <summary>As _Offset runs from 0 to 1 the sprite flashes towards white and back.</summary>
    public const string TintFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform float _Offset;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 color = texture(texture0, fragTexCoord) * fragColor * colDiffuse;
            float flash = 0.6 * sin(3.14159265 * clamp(_Offset, 0.0, 1.0));
            finalColor = vec4(mix(color.rgb, vec3(1.0), flash), color.a);
        }
        """;

    /// <summary>Mixes the main texture with _BlendTex by _Blend (0 the main one only, 1 the second only).</summary>
    public const string BlendFragment = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform sampler2D _BlendTex;
        uniform float _Blend;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec4 a = texture(texture0, fragTexCoord);
            vec4 b = texture(_BlendTex, fragTexCoord);
            finalColor = mix(a, b, clamp(_Blend, 0.0, 1.0)) * fragColor * colDiffuse;
        }
        """;
}
