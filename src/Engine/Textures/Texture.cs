namespace StyleDuel.Engine;

/// <summary>
/// A named RGBA32 picture held on the CPU. Pixel (0, 0) is the bottom-left one. Every change bumps
/// <see cref="Version"/>, so the window host uploads it at most once per frame, and only when it changed.
/// Things that show the texture count themselves with <see cref="AddUser"/> and <see cref="RemoveUser"/>,
/// so unloading unused assets never frees a texture that is on screen.
/// </summary>
public sealed class Texture : ITextureSource
{
    byte[] m_Pixels;
    int m_Users;

    /// <summary>A fully transparent texture.</summary>
    public Texture(int width, int height, string name = "")
        : this(width, height, new byte[CheckedSize(width, height)], name)
    {
    }

    /// <summary>A texture over bottom-row-first RGBA32 pixels, which it takes without copying.</summary>
    public Texture(int width, int height, byte[] pixels, string name = "")
    {
        ArgumentNullException.ThrowIfNull(pixels);
        if (pixels.Length != CheckedSize(width, height))
            throw new ArgumentException($"a {width} x {height} texture needs {width * height * 4} bytes, got {pixels.Length}",
                nameof(pixels));
        Width = width;
        Height = height;
        m_Pixels = pixels;
        Name = name;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }

    /// <summary>Empty once the texture is released.</summary>
    public ReadOnlySpan<byte> Pixels => m_Pixels;

    /// <summary>The pixels for direct writing; call <see cref="MarkChanged"/> afterwards.</summary>
    public Span<byte> PixelData => m_Pixels;

    /// <summary>True once the pixels were freed; a host drops its copy of a released texture.</summary>
    public bool IsReleased { get; private set; }

    /// <summary>How many things currently show this texture.</summary>
    public int UserCount => m_Users;

    /// <summary>Set by the asset store when an unload found the texture still shown: it frees itself when the last user leaves.</summary>
    internal bool ReleaseWhenUnused { get; set; }

    /// <summary>Decodes a PNG; null, with the reason in <paramref name="error"/>, for bytes that are not an image.</summary>
    public static Texture? FromPng(byte[] bytes, string name, out string error)
    {
        if (!PngCodec.TryDecode(bytes, out var width, out var height, out var pixels, out error))
            return null;
        return new Texture(width, height, pixels, name);
    }

    public byte[] EncodePng()
    {
        ThrowIfReleased();
        return PngCodec.Encode(Width, Height, m_Pixels);
    }

    /// <summary>The pixel at (x, y); coordinates outside are clamped to the edge.</summary>
    public Color GetPixel(int x, int y)
    {
        ThrowIfReleased();
        var i = Index(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return Color.FromBytes(m_Pixels[i], m_Pixels[i + 1], m_Pixels[i + 2], m_Pixels[i + 3]);
    }

    /// <summary>Sets the pixel at (x, y); coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        ThrowIfReleased();
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var i = Index(x, y);
        m_Pixels[i] = Color.ToByte(color.R);
        m_Pixels[i + 1] = Color.ToByte(color.G);
        m_Pixels[i + 2] = Color.ToByte(color.B);
        m_Pixels[i + 3] = Color.ToByte(color.A);
        Version++;
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color color)
    {
        ThrowIfReleased();
        var pixel = new[] { Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A) };
        for (var i = 0; i < m_Pixels.Length; i += 4)
            pixel.CopyTo(m_Pixels, i);
        Version++;
    }

    /// <summary>Tells the host the pixels changed after writes through <see cref="PixelData"/>.</summary>
    public void MarkChanged() => Version++;

    public void AddUser() => m_Users++;

    public void RemoveUser()
    {
        if (m_Users == 0)
        {
            Log.Error($"Texture \"{Name}\" released by more users than it had.");
            return;
        }
        m_Users--;
        if (m_Users == 0 && ReleaseWhenUnused)
            Release();
    }

    /// <summary>Frees the pixels. Size and name stay readable; drawing a released texture shows nothing.</summary>
    public void Release()
    {
        if (IsReleased)
            return;
        IsReleased = true;
        ReleaseWhenUnused = false;
        m_Pixels = [];
        Version++;
    }

    int Index(int x, int y) => (y * Width + x) * 4;

    void ThrowIfReleased()
    {
        if (IsReleased)
            throw new InvalidOperationException($"texture \"{Name}\" was released");
    }

    static int CheckedSize(int width, int height)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(width);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(height);
        return checked(width * height * 4);
    }
}
