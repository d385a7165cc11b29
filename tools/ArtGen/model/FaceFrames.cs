using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// The fixed frame of every face slot on the model canvas. All makeup of a slot, and the slot's bare default,
/// are cut to exactly this frame: the pen clears a mask over the picture, so a drawn item and the bare
/// item it replaces must cover the same pixels of the face.
/// </summary>
public static class FaceFrames
{
    public static readonly SKRectI Eyes = new(254, 164, 386, 208);
    public static readonly SKRectI Eyeshadow = new(250, 156, 390, 206);
    public static readonly SKRectI Eyelash = new(240, 150, 400, 212);
    public static readonly SKRectI Eyebrow = new(248, 124, 392, 166);
    public static readonly SKRectI Lipstick = new(290, 226, 350, 258);
}
