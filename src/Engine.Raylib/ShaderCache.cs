using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleDuel.Engine.Raylib;

/// <summary>
/// The compiled sprite shaders, by the shader name a material carries, and the setting of a material's
/// properties as their uniforms. A shader that fails to compile, or an unknown name, draws as a plain sprite.
/// </summary>
internal sealed class ShaderCache : IDisposable
{
    private readonly Dictionary<string, Program?> _programs = new(StringComparer.Ordinal);
    private Texture2D _blank;
    private bool _blankLoaded;

    /// <summary>
    /// Starts drawing with the material's shader and properties; false (nothing started, the batch left alone)
    /// for the plain sprite shader, so sprites sharing a plain material still batch. Texture properties that have no pixels bind as fully transparent.
    /// </summary>
    public bool Begin(Material material, TextureCache textures)
    {
        Program? program = Find(material.ShaderName);
        if (program is null)
        {
            return false;
        }
        Rlgl.DrawRenderBatchActive(); // uniforms apply at once, so shapes batched before must be drawn first
        BeginShaderMode(program.Shader);
        foreach ((string name, int location) in program.Floats)
        {
            SetShaderValue(program.Shader, location, material.GetFloat(name), ShaderUniformDataType.Float);
        }
        foreach ((string name, int location) in program.Textures)
        {
            ITextureSource? source = material.GetTexture(name);
            Texture2D texture = source is not null && textures.TryGet(source, out Texture2D uploaded) ? uploaded : Blank;
            SetShaderValueTexture(program.Shader, location, texture);
        }
        return true;
    }

    /// <summary>Compiles every known shader now, so a driver that rejects one says so at start-up.</summary>
    public void CompileAll()
    {
        foreach (string name in new[] { ShaderNames.Mask, ShaderNames.Tint, ShaderNames.Blend })
        {
            Find(name);
        }
    }

    public void Dispose()
    {
        foreach (Program? program in _programs.Values)
        {
            if (program is not null)
            {
                UnloadShader(program.Shader);
            }
        }
        _programs.Clear();
        if (_blankLoaded)
        {
            UnloadTexture(_blank);
            _blankLoaded = false;
        }
    }

    /// <summary>A 1 x 1 transparent texture for a sampler whose texture is missing.</summary>
    private Texture2D Blank
    {
        get
        {
            if (!_blankLoaded)
            {
                Image image = GenImageColor(1, 1, new Raylib_cs.Color(0, 0, 0, 0));
                _blank = LoadTextureFromImage(image);
                UnloadImage(image);
                _blankLoaded = true;
            }
            return _blank;
        }
    }

    private Program? Find(string shaderName)
    {
        if (_programs.TryGetValue(shaderName, out Program? program))
        {
            return program;
        }
        program = shaderName switch
        {
            ShaderNames.Mask => Compile(shaderName, ShaderSources.MaskFragment, ["_Erase"], ["_Mask"]),
            ShaderNames.Tint => Compile(shaderName, ShaderSources.TintFragment, ["_Offset"], []),
            ShaderNames.Blend => Compile(shaderName, ShaderSources.BlendFragment, ["_Blend"], ["_BlendTex"]),
            ShaderNames.Sprite => null,
            _ => Unknown(shaderName),
        };
        _programs[shaderName] = program;
        return program;
    }

    private static Program? Unknown(string shaderName)
    {
        Log.Warning($"no window shader is named \"{shaderName}\"; its materials draw as plain sprites");
        return null;
    }

    private static Program? Compile(string name, string fragment, string[] floats, string[] textures)
    {
        Shader shader = LoadShaderFromMemory(ShaderSources.Vertex, fragment);
        if (!IsShaderValid(shader))
        {
            Log.Error($"the \"{name}\" shader did not compile; its materials draw as plain sprites");
            return null;
        }
        return new Program(shader,
            floats.Select(f => (f, GetShaderLocation(shader, f))).Where(p => p.Item2 >= 0).ToArray(),
            textures.Select(t => (t, GetShaderLocation(shader, t))).Where(p => p.Item2 >= 0).ToArray());
    }

    private sealed record Program(Shader Shader, (string Name, int Location)[] Floats, (string Name, int Location)[] Textures);
}
