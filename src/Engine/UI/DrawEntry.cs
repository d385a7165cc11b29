namespace StyleDuel.Engine.UI;

/// <summary>One step of the canvases' draw order: a graphic with what the groups above it say, or a clip change.</summary>
internal struct DrawEntry
{
    public DrawEntryKind Kind;
    public Graphic? Graphic;
    public Canvas Canvas;
    public CanvasRaycaster? Raycaster;
    public float Alpha;
    public bool BlocksRaycasts;
    public bool HasClip;
    public Rect Clip;
}
