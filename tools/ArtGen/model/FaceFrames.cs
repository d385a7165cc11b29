using SkiaSharp;

namespace StyleDuel.ArtGen;

/// <summary>
/// The fixed frame of every face slot on the model canvas. All makeup of a slot, and the slot's bare default,
/// are cut to exactly this frame: the pen clears a mask over the picture, so a drawn item and the bare
/// item it replaces must cover the same pixels of the face.
/// </summary>
public static class FaceFrames
{
    public static readonly SKRectI Eyes = new(250, 156, 390, 200);
    public static readonly SKRectI Eyeshadow = new(244, 136, 396, 196);
    public static readonly SKRectI Eyelash = new(232, 132, 408, 202);
    public static readonly SKRectI Eyebrow = new(248, 110, 392, 160);
    public static readonly SKRectI Lipstick = new(290, 226, 350, 258);
}
