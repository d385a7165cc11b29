using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleDuel.Engine.Raylib;

/// <summary>
/// GPU copies of CPU textures. A texture is uploaded the first time it is drawn and again only in a frame
/// where its version changed; after the upload a picture the CPU does not read lets go of its own pixels.
/// Copies whose texture was released are freed, and so are copies not drawn for a while whose texture still
/// holds its pixels; the GPU copy of a picture that let go of its pixels stays until the picture is released.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Frames a copy may go undrawn before its GPU memory is given back.</summary>
    private const int IdleFrames = 300;

    private readonly Dictionary<ITextureSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<ITextureSource> _stale = new();
    private int _frame;

    /// <summary>Uploads made so far; the bench reads it to check that steady frames upload nothing.</summary>
    public int Uploads { get; private set; }

    /// <summary>
    /// Asks every picture of the frame that has no GPU copy yet for its pixels at once, so pictures whose pixels
    /// are not on the CPU decode side by side on workers before the draw needs the first of them.
    /// </summary>
    public void Prepare(DrawList list)
    {
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ITextureSource? source = commands[i].Texture;
            if (source is not null && !source.HasPixels && !IsCurrent(source))
            {
                source.RequestPixels();
            }
        }
    }

    /// <summary>The GPU texture for a CPU texture, uploading it when new or changed; none for an empty one.</summary>
    public bool TryGet(ITextureSource source, out Texture2D texture)
    {
        if (!_entries.TryGetValue(source, out Entry? entry))
        {
            entry = new Entry();
            _entries[source] = entry;
        }
        entry.LastUsed = _frame;
        if (entry.Loaded && entry.Version == source.Version)
        {
            texture = entry.Texture;
            return true;
        }
        ReadOnlySpan<byte> pixels = source.Pixels;
        if (pixels.Length != source.Width * source.Height * 4 || pixels.IsEmpty)
        {
            Unload(entry);
            texture = default;
            return false;
        }
        if (entry.Loaded && entry.Texture.Width == source.Width && entry.Texture.Height == source.Height)
        {
            UpdateTexture(entry.Texture, pixels);
        }
        else
        {
            Unload(entry);
            entry.Texture = Upload(source.Width, source.Height, pixels);
            entry.Loaded = true;
        }
        entry.Version = source.Version;
        Uploads++;
        source.Uploaded();
        texture = entry.Texture;
        return true;
    }

    /// <summary>Ends a frame: frees copies that have gone unused.</summary>
    public void EndFrame()
    {
        _frame++;
        if (_frame % 60 != 0)
        {
            return;
        }
        foreach ((ITextureSource source, Entry entry) in _entries)
        {
            // A copy freed while its picture holds no pixels would have to be decoded again to be drawn.
            if (source.IsReleased || (_frame - entry.LastUsed > IdleFrames && source.HasPixels))
            {
                _stale.Add(source);
            }
        }
        foreach (ITextureSource source in _stale)
        {
            Unload(_entries[source]);
            _entries.Remove(source);
        }
        _stale.Clear();
    }

    public void Dispose()
    {
        foreach (Entry entry in _entries.Values)
        {
            Unload(entry);
        }
        _entries.Clear();
    }

    /// <summary>Pixels arrive bottom row first, which is what GL expects for v = 0 at the bottom.</summary>
    private bool IsCurrent(ITextureSource source) =>
        _entries.TryGetValue(source, out Entry? entry) && entry.Loaded && entry.Version == source.Version;

    private static unsafe Texture2D Upload(int width, int height, ReadOnlySpan<byte> pixels)
    {
        fixed (byte* data = pixels)
        {
            var image = new Image
            {
                Data = data,
                Width = width,
                Height = height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            Texture2D texture = LoadTextureFromImage(image);
            SetTextureFilter(texture, TextureFilter.Bilinear);
            SetTextureWrap(texture, TextureWrap.Clamp);
            return texture;
        }
    }

    private static void Unload(Entry entry)
    {
        if (entry.Loaded)
        {
            UnloadTexture(entry.Texture);
            entry.Loaded = false;
        }
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public bool Loaded;
        public int Version;
        public int LastUsed;
    }
}
