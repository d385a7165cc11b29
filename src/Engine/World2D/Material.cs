namespace StyleDuel.Engine;

/// <summary>
/// A shader name with named float, colour and texture properties. Reading a property that was never set gives
/// the shader's neutral value (0, white, none), the way a fresh material behaves.
/// </summary>
public sealed class Material
{
    private readonly Dictionary<string, float> _floats;
    private readonly Dictionary<string, Color> _colors;
    private readonly Dictionary<string, ITextureSource?> _textures;

    public Material(string shaderName, string? name = null)
    {
        ArgumentException.ThrowIfNullOrEmpty(shaderName);
        ShaderName = shaderName;
        Name = name ?? shaderName;
        _floats = new(StringComparer.Ordinal);
        _colors = new(StringComparer.Ordinal);
        _textures = new(StringComparer.Ordinal);
    }

    /// <summary>A copy with its own properties, so changing it leaves the original alone.</summary>
    public Material(Material source)
    {
        ArgumentNullException.ThrowIfNull(source);
        ShaderName = source.ShaderName;
        Name = source.Name;
        _floats = new(source._floats, StringComparer.Ordinal);
        _colors = new(source._colors, StringComparer.Ordinal);
        _textures = new(source._textures, StringComparer.Ordinal);
    }

    public string ShaderName { get; }

    public string Name { get; set; }

    public bool HasProperty(string name) =>
        _floats.ContainsKey(name) || _colors.ContainsKey(name) || _textures.ContainsKey(name);

    public float GetFloat(string name) => _floats.TryGetValue(name, out float value) ? value : 0f;

    public void SetFloat(string name, float value) => _floats[name] = value;

    public Color GetColor(string name) => _colors.TryGetValue(name, out Color value) ? value : Color.White;

    public void SetColor(string name, Color value) => _colors[name] = value;

    public ITextureSource? GetTexture(string name) => _textures.TryGetValue(name, out ITextureSource? value) ? value : null;

    public void SetTexture(string name, ITextureSource? value) => _textures[name] = value;
}
