using System.Diagnostics;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace StyleDuel.Engine.Raylib;

/// <summary>
/// GPU copies of CPU textures. A texture is uploaded the first time it is drawn and again only in a frame
/// where its version changed; after the upload a picture the CPU does not read lets go of its own pixels.
/// A picture drawn at half its size or less gets a half-size copy (the default window shows the canvas at
/// half scale, so most art is drawn so), and a full one once a later draw needs more. Copies whose texture
/// was released are freed, and so are copies not drawn for a while; one drawn again is uploaded again before
/// the draw, decoding its file then if need be, so no frame misses it.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Seconds a copy whose picture holds its pixels may go undrawn: uploading it again is cheap.</summary>
    internal const double IdleSecondsHeld = 5.0;

    /// <summary>Seconds a copy whose picture let go of its pixels may go undrawn: drawing it again decodes its file.</summary>
    internal const double IdleSecondsDecoded = 10.0;

    /// <summary>Pixels per texel up to which a half copy shows as much as the picture (a hair over a half, for rounding).</summary>
    internal const float HalfAtMost = 0.502f;

    /// <summary>A half copy is kept up to this scale, so a picture drawn about a half (a popup overshooting) does not flip.</summary>
    internal const float FullAbove = 0.6f;

    /// <summary>Pictures of fewer texels than this are not worth a copy of their own.</summary>
    internal const int HalfFromTexels = 32 * 32;

    private readonly Dictionary<ITextureSource, Entry> _entries = new(ReferenceEqualityComparer.Instance);
    private readonly List<ITextureSource> _stale = new();
    private readonly ITextureUploader _uploader;
    private readonly Func<double> _seconds;
    private int _frame;
    private double _now;

    /// <param name="uploader">Where the copies go; raylib when none.</param>
    /// <param name="seconds">The clock idle copies are timed by, in seconds; the process's own when none. By
    /// time rather than frames, so an uncapped window does not free copies sooner.</param>
    public TextureCache(ITextureUploader? uploader = null, Func<double>? seconds = null)
    {
        _uploader = uploader ?? new RaylibTextureUploader();
        long start = Stopwatch.GetTimestamp();
        _seconds = seconds ?? (() => Stopwatch.GetElapsedTime(start).TotalSeconds);
        _now = _seconds();
    }

    /// <summary>Uploads made so far; the bench reads it to check that steady frames upload nothing.</summary>
    public int Uploads { get; private set; }

    /// <summary>
    /// Measures how large each picture of the frame is drawn, and asks every picture whose copy is missing or
    /// too small for its pixels at once, so pictures whose pixels are not on the CPU decode side by side on
    /// workers before the draw needs the first of them.
    /// </summary>
    public void Prepare(DrawList list)
    {
        ReadOnlySpan<DrawCommand> commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand command = ref commands[i];
            ITextureSource? source = command.Texture;
            if (source is null || command.Kind is not (DrawCommandKind.Quad or DrawCommandKind.Fan))
            {
                continue;
            }
            Entry entry = EntryOf(source);
            float scale = DrawScale.Of(list.VerticesOf(command), source.Width, source.Height);
            if (entry.MeasuredFrame != _frame)
            {
                entry.MeasuredFrame = _frame;
                entry.Scale = scale;
            }
            else
            {
                entry.Scale = MathF.Max(entry.Scale, scale);
            }
            if (!source.HasPixels && (!IsCurrent(source, entry) || WantsUpgrade(entry)))
            {
                source.RequestPixels();
            }
        }
    }

    /// <summary>
    /// The GPU texture for a CPU texture, uploading it when new, changed or too small for this frame's draws;
    /// none for an empty one. A half copy waiting for its picture's pixels to come back is drawn meanwhile.
    /// </summary>
    public bool TryGet(ITextureSource source, out Texture2D texture)
    {
        Entry entry = EntryOf(source);
        entry.LastUsed = _now;
        if (IsCurrent(source, entry))
        {
            bool upgrade = WantsUpgrade(entry);
            if (!upgrade || !source.PixelsReady)
            {
                if (upgrade)
                {
                    source.RequestPixels();
                }
                texture = entry.Texture;
                return true;
            }
        }
        else if (entry.Loaded)
        {
            entry.Written = true; // the CPU draws into it: copies of its own each change would cost every stroke
        }
        ReadOnlySpan<byte> pixels = source.Pixels;
        if (pixels.Length != source.Width * source.Height * 4 || pixels.IsEmpty)
        {
            Unload(entry);
            texture = default;
            return false;
        }
        bool half = !entry.Written && WorthHalving(source.Width, source.Height)
            && ChooseHalf(entry.MeasuredFrame == _frame ? entry.Scale : float.PositiveInfinity, entry.Loaded ? entry.Half : null);
        if (half)
        {
            Texture2D copy = UploadHalf(source.Width, source.Height, pixels);
            Unload(entry);
            entry.Texture = copy;
        }
        else if (entry.Loaded && !entry.Half && entry.Texture.Width == source.Width && entry.Texture.Height == source.Height)
        {
            _uploader.Update(entry.Texture, pixels);
        }
        else
        {
            Unload(entry);
            entry.Texture = _uploader.Upload(source.Width, source.Height, pixels);
        }
        entry.Loaded = true;
        entry.Half = half;
        entry.Version = source.Version;
        Uploads++;
        source.Uploaded();
        texture = entry.Texture;
        return true;
    }

    /// <summary>
    /// Whether a picture drawn at <paramref name="scale"/> pixels per texel shows as a half copy, given the
    /// copy it has (none, a half one, a full one). A full copy stays full until it is uploaded anew, so a picture
    /// never goes back and forth between the two.
    /// </summary>
    internal static bool ChooseHalf(float scale, bool? halfNow) => halfNow switch
    {
        null => scale <= HalfAtMost,
        true => scale <= FullAbove,
        false => false,
    };

    /// <summary>Ends a frame: frees copies that have gone unused.</summary>
    public void EndFrame()
    {
        _frame++;
        _now = _seconds();
        if (_frame % 60 != 0)
        {
            return;
        }
        foreach ((ITextureSource source, Entry entry) in _entries)
        {
            double idle = _now - entry.LastUsed;
            if (source.IsReleased || idle > (source.HasPixels ? IdleSecondsHeld : IdleSecondsDecoded))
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

    private Entry EntryOf(ITextureSource source)
    {
        if (!_entries.TryGetValue(source, out Entry? entry))
        {
            entry = new Entry { MeasuredFrame = -1, LastUsed = _now };
            _entries[source] = entry;
        }
        return entry;
    }

    private static bool WorthHalving(int width, int height) =>
        width * height >= HalfFromTexels && HalfSizeFilter.SizeOf(width, height) != (width, height);

    private static bool IsCurrent(ITextureSource source, Entry entry) => entry.Loaded && entry.Version == source.Version;

    /// <summary>This frame draws a picture larger than its half copy can show.</summary>
    private bool WantsUpgrade(Entry entry) => entry.Half && entry.MeasuredFrame == _frame && !ChooseHalf(entry.Scale, true);

    private unsafe Texture2D UploadHalf(int width, int height, ReadOnlySpan<byte> pixels)
    {
        (int halfWidth, int halfHeight) = HalfSizeFilter.SizeOf(width, height);
        int length = halfWidth * halfHeight * 4;
        // Off the managed heap: a large picture's copy would otherwise linger until a full collection.
        byte* buffer = (byte*)NativeMemory.Alloc((nuint)length);
        try
        {
            var target = new Span<byte>(buffer, length);
            HalfSizeFilter.Reduce(pixels, width, height, target);
            return _uploader.Upload(halfWidth, halfHeight, target);
        }
        finally
        {
            NativeMemory.Free(buffer);
        }
    }

    private void Unload(Entry entry)
    {
        if (entry.Loaded)
        {
            _uploader.Unload(entry.Texture);
            entry.Loaded = false;
        }
    }

    private sealed class Entry
    {
        public Texture2D Texture;
        public bool Loaded;
        public bool Half;
        public bool Written;
        public int Version;
        public double LastUsed;
        public int MeasuredFrame;
        public float Scale;
    }
}
