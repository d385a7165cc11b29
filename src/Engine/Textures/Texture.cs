namespace StyleDuel.Engine;

/// <summary>
/// A named RGBA32 picture. Pixel (0, 0) is the bottom-left one. Every change bumps <see cref="Version"/>, so
/// the window host uploads it at most once per frame, and only when it changed. Things that show the texture
/// count themselves with <see cref="AddUser"/> and <see cref="RemoveUser"/>, so unloading unused assets never
/// frees a texture that is on screen.
/// A texture made in code holds its pixels on the CPU for good. One loaded from a file may hold only its size:
/// its pixels are then decoded (on a worker when asked for ahead, see <see cref="RequestPixels"/>) the first
/// time something reads or draws them, and, unless <see cref="IsReadable"/>, let go of once the window holds
/// them on the GPU, since the file can give them again.
/// </summary>
public sealed class Texture : ITextureSource
{
    byte[] m_Pixels;
    int m_Users;

    // Gives the encoded picture again, for pixels not held on the CPU; none for a texture made in code, or
    // once the CPU wrote into the pixels, which the file then no longer describes.
    Func<byte[]>? m_Source;
    Task<DecodedPixels>? m_Decoding;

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

    Texture(int width, int height, string name, Func<byte[]> source, bool isReadable)
    {
        CheckedSize(width, height);
        Width = width;
        Height = height;
        m_Pixels = [];
        m_Source = source;
        Name = name;
        IsReadable = isReadable;
    }

    public string Name { get; set; }
    public int Width { get; }
    public int Height { get; }
    public int Version { get; private set; }

    /// <summary>
    /// The pixels, decoded first when they are not held (waiting for a decode already under way). Empty once
    /// the texture is released, or when its file no longer decodes (which is logged, and releases it).
    /// </summary>
    public ReadOnlySpan<byte> Pixels => EnsurePixels() ? m_Pixels : [];

    /// <summary>
    /// The pixels for direct writing; call <see cref="MarkChanged"/> afterwards. From then on the CPU copy is the
    /// only one, so it is kept. Empty once released.
    /// </summary>
    public Span<byte> PixelData
    {
        get
        {
            if (!EnsurePixels())
                return [];
            m_Source = null;
            return m_Pixels;
        }
    }

    /// <summary>
    /// The CPU reads these pixels (a mask is cut from them), so they stay on the CPU after the window uploads
    /// them. True for textures made in code; a loaded texture is readable when it was loaded for reading.
    /// </summary>
    public bool IsReadable { get; set; } = true;

    /// <summary>The pixels are on the CPU now.</summary>
    public bool HasPixels => m_Pixels.Length > 0;

    /// <summary>The pixels are held, or their decode on a worker has finished, so reading them does not wait.</summary>
    public bool PixelsReady => HasPixels || m_Decoding is { IsCompleted: true };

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

    /// <summary>
    /// A texture of a picture file, decoded from <paramref name="bytes"/> now; <paramref name="source"/> gives
    /// the file's bytes again whenever the pixels are wanted back. Null, with the reason, for no picture.
    /// </summary>
    internal static Texture? FromFile(byte[] bytes, string name, Func<byte[]> source, bool isReadable, out string error)
    {
        if (!PngCodec.TryDecode(bytes, out var width, out var height, out var pixels, out error))
            return null;
        return new Texture(width, height, pixels, name) { m_Source = source, IsReadable = isReadable };
    }

    /// <summary>A texture of a picture file of which only the size is known yet; its pixels come from <paramref name="source"/> when first needed.</summary>
    internal static Texture Deferred(int width, int height, string name, Func<byte[]> source, bool isReadable) =>
        new(width, height, name, source, isReadable);

    /// <summary>
    /// Starts decoding the pixels on a worker when they are not held, so that the read or draw that needs them
    /// finds them sooner; the window asks for every picture of a frame at once, so they decode side by side.
    /// </summary>
    public void RequestPixels()
    {
        if (HasPixels || IsReleased || m_Decoding is not null || m_Source is not { } source)
            return;
        int width = Width, height = Height;
        m_Decoding = Task.Run(() => DecodedPixels.Of(source, width, height));
    }

    /// <summary>The window holds the pixels on the GPU now: a texture the CPU does not read lets go of its copy.</summary>
    public void Uploaded()
    {
        if (IsReadable || m_Source is null)
            return;
        m_Pixels = [];
        m_Decoding = null;
    }

    public byte[] EncodePng() => PngCodec.Encode(Width, Height, HeldPixels());

    /// <summary>The pixel at (x, y); coordinates outside are clamped to the edge.</summary>
    public Color GetPixel(int x, int y)
    {
        var pixels = HeldPixels();
        var i = Index(Math.Clamp(x, 0, Width - 1), Math.Clamp(y, 0, Height - 1));
        return Color.FromBytes(pixels[i], pixels[i + 1], pixels[i + 2], pixels[i + 3]);
    }

    /// <summary>Sets the pixel at (x, y); coordinates outside the texture are ignored.</summary>
    public void SetPixel(int x, int y, Color color)
    {
        ThrowIfReleased();
        if ((uint)x >= (uint)Width || (uint)y >= (uint)Height)
            return;
        var pixels = WritablePixels();
        var i = Index(x, y);
        pixels[i] = Color.ToByte(color.R);
        pixels[i + 1] = Color.ToByte(color.G);
        pixels[i + 2] = Color.ToByte(color.B);
        pixels[i + 3] = Color.ToByte(color.A);
        Version++;
    }

    /// <summary>Fills every pixel with one colour.</summary>
    public void Fill(Color color)
    {
        var pixels = WritablePixels();
        var pixel = new[] { Color.ToByte(color.R), Color.ToByte(color.G), Color.ToByte(color.B), Color.ToByte(color.A) };
        for (var i = 0; i < pixels.Length; i += 4)
            pixel.CopyTo(pixels, i);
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
        m_Source = null;
        m_Decoding = null;
        Version++;
    }

    /// <summary>Brings the pixels onto the CPU when they are not there; false once released or when they cannot be decoded.</summary>
    bool EnsurePixels()
    {
        if (HasPixels)
            return true;
        if (IsReleased)
            return false;
        if (m_Decoding is null && m_Source is { } source)
            m_Decoding = Task.FromResult(DecodedPixels.Of(source, Width, Height));
        if (m_Decoding is not { } decoding)
            return false;
        var decoded = decoding.GetAwaiter().GetResult();
        m_Decoding = null;
        if (decoded.Pixels is null)
        {
            Log.Error($"Texture \"{Name}\": its pixels could not be decoded ({decoded.Error}); it shows nothing");
            Release();
            return false;
        }
        m_Pixels = decoded.Pixels;
        return true;
    }

    int Index(int x, int y) => (y * Width + x) * 4;

    byte[] HeldPixels()
    {
        if (!EnsurePixels())
            ThrowIfReleased();
        return m_Pixels;
    }

    byte[] WritablePixels()
    {
        var pixels = HeldPixels();
        m_Source = null;
        return pixels;
    }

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
