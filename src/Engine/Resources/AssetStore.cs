namespace StyleDuel.Engine;

/// <summary>
/// Loads assets by path and type from the content folder: <see cref="Texture"/> and <see cref="Sprite"/>
/// (PNG), <see cref="TextFile"/>, raw bytes (<c>byte[]</c>, read fresh every time) and any other type as a
/// JSON asset. A path is relative to the content folder and may leave out the extension. The same file
/// gives the same asset while it is loaded; a missing or unreadable file gives none and an error in
/// the log. Asynchronous loads complete in <see cref="Pump"/>, at most <see cref="LoadsPerFrame"/> per
/// frame and never in the frame that asked; their files are read and decoded on worker threads in the
/// meantime. A picture's pixels are decoded as its <see cref="PixelUse"/> says, off the main thread
/// wherever they can be: a synchronous load reads only the picture's size. Used from the main thread only.
/// </summary>
public sealed class AssetStore : IFrameService
{
    // Completing a load is cheap now that files are read and decoded on workers: a start that asks for dozens
    // of pictures at once has them all within a few frames.
    public const int DefaultLoadsPerFrame = 16;

    static AssetStore? s_Shared;

    readonly Dictionary<AssetKey, object> m_Cache = new();
    readonly List<AssetRequest> m_Queue = new();
    readonly List<AssetRequest> m_Due = new();
    int m_LoadsPerFrame = DefaultLoadsPerFrame;

    public AssetStore(string contentRoot) => ContentRoot = Path.GetFullPath(contentRoot);

    /// <summary>The store over <see cref="ContentPaths.FindRoot"/>, pumped by the frame loop.</summary>
    public static AssetStore Shared => s_Shared ??= new AssetStore(ContentPaths.FindRoot());

    /// <summary>Forgets the shared store; for tests.</summary>
    public static void ResetShared() => s_Shared = null;

    public string ContentRoot { get; }

    /// <summary>
    /// False where nothing draws (the headless host): pictures loaded only to be drawn then never decode their
    /// pixels unless something reads them.
    /// </summary>
    public bool PicturesAreDrawn { get; set; } = true;

    public int LoadsPerFrame
    {
        get => m_LoadsPerFrame;
        set => m_LoadsPerFrame = Math.Max(1, value);
    }

    /// <summary>Asynchronous loads not yet completed.</summary>
    public int PendingLoads => m_Queue.Count;

    /// <summary>Assets held in the cache.</summary>
    public int LoadedCount => m_Cache.Count;

    /// <summary>
    /// Loads at once; none (and an error in the log) when the asset cannot be had. A picture comes with its
    /// size only: its pixels are decoded when it is first drawn, or, for <see cref="PixelUse.Read"/>, on a
    /// worker from now on.
    /// </summary>
    public T? Load<T>(string path, PixelUse use = PixelUse.Drawn) where T : class
    {
        var kind = AssetFile.KindOf(typeof(T));
        if (!ContentPaths.TryResolve(ContentRoot, path, out var fullPath, out var refusal))
            return (T?)Fail(path, typeof(T), $"the path was refused: {refusal}");
        var file = AssetFile.Locate(fullPath, kind);
        if (file is not null && TryCached(file, typeof(T), use, isAsync: false, out var cached))
            return (T)cached;
        var asset = Complete(path, kind, typeof(T), use, isAsync: false,
            AssetFile.Read(file, kind, typeof(T), decodePixels: false, isReadable: use == PixelUse.Read));
        if (use == PixelUse.Read && asset is not null) TextureOf(asset)?.RequestPixels();
        return (T?)asset;
    }

    /// <summary>
    /// Loads on a later frame; the promise resolves with the asset, or with none after an error is logged. A
    /// picture's pixels are decoded on the worker before it completes, unless its use or
    /// <see cref="PicturesAreDrawn"/> says they are not needed yet.
    /// </summary>
    public Promise<T?> LoadAsync<T>(string path, PixelUse use = PixelUse.Drawn) where T : class
    {
        var kind = AssetFile.KindOf(typeof(T));
        var promise = new Promise<T?>();
        var accepted = ContentPaths.TryResolve(ContentRoot, path, out var fullPath, out var refusal);
        bool decode = DecodesAhead(use);
        bool isReadable = use == PixelUse.Read;
        m_Queue.Add(new AssetRequest
        {
            Path = path,
            Kind = kind,
            Type = typeof(T),
            Use = use,
            Refusal = accepted ? null : refusal,
            Reading = accepted
                ? Task.Run(() => AssetFile.Read(AssetFile.Locate(fullPath, kind), kind, typeof(T), decode, isReadable))
                : null,
            Settle = asset => promise.Resolve((T?)asset),
        });
        return promise;
    }

    /// <summary>The bytes of a file of the streaming-assets folder; none, with an error logged, when it cannot be read.</summary>
    public byte[]? ReadStreamingAsset(string path) => Load<byte[]>(StreamingPath(path));

    public Promise<byte[]?> ReadStreamingAssetAsync(string path) => LoadAsync<byte[]>(StreamingPath(path));

    /// <summary>
    /// Completes waiting loads, <see cref="LoadsPerFrame"/> of them or all when fewer wait: first those whose
    /// files are read already, oldest first, so a slow read never holds back the loads asked for after it, then
    /// the oldest others, waiting for their reads. Loads asked for by the follow-ups wait for the next call. The
    /// frame loop calls it once per frame.
    /// </summary>
    public void Pump()
    {
        var count = Math.Min(m_LoadsPerFrame, m_Queue.Count);
        if (count == 0)
            return;
        PickDue(count, isRead: true);
        PickDue(count, isRead: false);
        m_Queue.RemoveAll(static request => request.IsDue);
        foreach (var request in m_Due)
        {
            object? asset;
            if (request.Refusal is not null)
                asset = Fail(request.Path, request.Type, $"the path was refused: {request.Refusal}");
            else
                asset = Complete(request.Path, request.Kind, request.Type, request.Use, isAsync: true, Await(request.Reading!));
            request.Settle(asset);
        }
        m_Due.Clear();
    }

    /// <summary>
    /// Drops an asset from the cache. A texture (or a sprite's texture) is freed now when nothing shows
    /// it, otherwise as soon as the last thing showing it lets go.
    /// </summary>
    public void Unload(object asset)
    {
        ArgumentNullException.ThrowIfNull(asset);
        var texture = TextureOf(asset);
        RemoveWhere(cached => ReferenceEquals(cached, asset) || (texture is not null && TextureOf(cached) == texture));
        if (texture is not null)
            FreeWhenUnused(texture);
    }

    /// <summary>
    /// Frees every cached texture that nothing shows, with the sprites over it, and gives how many cache
    /// entries went. Text, bytes and JSON assets stay: nothing counts their users, and handing out a second
    /// copy of a table that someone still holds would split its state in two.
    /// </summary>
    public int UnloadUnused()
    {
        var shown = new HashSet<Texture>(ReferenceEqualityComparer.Instance);
        foreach (var cached in m_Cache.Values)
        {
            if (TextureOf(cached) is { UserCount: > 0 } texture)
                shown.Add(texture);
        }
        var freed = new List<Texture>();
        var dropped = RemoveWhere(cached =>
        {
            var texture = TextureOf(cached);
            if (texture is null || shown.Contains(texture))
                return false;
            if (cached is Texture)
                freed.Add(texture);
            return true;
        });
        foreach (var texture in freed)
            texture.Release();
        return dropped;
    }

    void IFrameService.RunFrameService() => Pump();

    /// <summary>Adds waiting loads, oldest first, whose reads are (or are not) done, until <paramref name="count"/> are due.</summary>
    void PickDue(int count, bool isRead)
    {
        foreach (var request in m_Queue)
        {
            if (m_Due.Count == count)
                return;
            if (!request.IsDue && (request.Reading is not { IsCompleted: false }) == isRead)
            {
                request.IsDue = true;
                m_Due.Add(request);
            }
        }
    }

    /// <summary>Whether an asynchronous load of a picture for this use decodes its pixels on its worker.</summary>
    bool DecodesAhead(PixelUse use) => use == PixelUse.Read || (use == PixelUse.Drawn && PicturesAreDrawn);

    bool TryCached(string file, Type type, PixelUse use, bool isAsync, out object asset)
    {
        if (!m_Cache.TryGetValue(new AssetKey(file, type), out asset!))
        {
            // A sprite over a texture that is already loaded needs no second read of the file.
            if (type != typeof(Sprite) || !m_Cache.TryGetValue(new AssetKey(file, typeof(Texture)), out var texture))
                return false;
            asset = AddSprite(file, (Texture)texture);
        }
        if (TextureOf(asset) is { } cached)
        {
            // A picture loaded before for another use now serves this one too.
            if (use == PixelUse.Read)
                cached.IsReadable = true;
            if (use == PixelUse.Read || (isAsync && DecodesAhead(use)))
                cached.RequestPixels();
        }
        return true;
    }

    object? Complete(string path, AssetKind kind, Type type, PixelUse use, bool isAsync, DecodedAsset decoded)
    {
        if (decoded.Error is not null)
            return Fail(path, type, decoded.Error);
        var file = decoded.File!;
        if (kind == AssetKind.Bytes)
            return decoded.Value;
        if (TryCached(file, type, use, isAsync, out var cached))
            return cached;
        if (kind != AssetKind.Sprite)
        {
            m_Cache[new AssetKey(file, type)] = decoded.Value!;
            return decoded.Value;
        }
        var texture = (Texture)decoded.Value!;
        m_Cache[new AssetKey(file, typeof(Texture))] = texture;
        return AddSprite(file, texture);
    }

    Sprite AddSprite(string file, Texture texture)
    {
        var sprite = new Sprite(texture);
        m_Cache[new AssetKey(file, typeof(Sprite))] = sprite;
        return sprite;
    }

    int RemoveWhere(Func<object, bool> predicate)
    {
        var keys = m_Cache.Where(pair => predicate(pair.Value)).Select(pair => pair.Key).ToList();
        foreach (var key in keys)
            m_Cache.Remove(key);
        return keys.Count;
    }

    /// <summary>The reading's outcome; waits when the worker is not done yet, so each pump completes a fixed number of loads.</summary>
    static DecodedAsset Await(Task<DecodedAsset> reading)
    {
        try
        {
            return reading.GetAwaiter().GetResult();
        }
        catch (Exception failure)
        {
            // A fault on the worker must still settle the promise, or its caller would wait for ever.
            return DecodedAsset.Failed(failure.Message);
        }
    }

    static Texture? TextureOf(object asset) => asset as Texture ?? (asset as Sprite)?.Texture;

    static void FreeWhenUnused(Texture texture)
    {
        if (texture.UserCount == 0)
            texture.Release();
        else
            texture.ReleaseWhenUnused = true;
    }

    static object? Fail(string? path, Type type, string reason)
    {
        Log.Error($"Asset \"{path}\" ({type.Name}) not loaded: {reason}");
        return null;
    }

    /// <summary>The path under the streaming-assets folder; a refused path stays as it is, to be refused with its reason.</summary>
    static string StreamingPath(string path) =>
        ContentPaths.Refusal(path).Length > 0 ? path : ContentPaths.StreamingAssetsFolder + "/" + path;
}
