namespace StyleDuel.Engine;

/// <summary>An asynchronous load waiting in the asset store's queue; its file is read on a worker meanwhile.</summary>
internal sealed class AssetRequest
{
    public required string Path { get; init; }
    public required AssetKind Kind { get; init; }
    public required Type Type { get; init; }
    public PixelUse Use { get; init; }

    /// <summary>Why the path was refused; the request then completes with none.</summary>
    public string? Refusal { get; init; }

    public Task<DecodedAsset>? Reading { get; init; }

    /// <summary>Picked by this frame's pump.</summary>
    public bool IsDue { get; set; }
    public required Action<object?> Settle { get; init; }
}
