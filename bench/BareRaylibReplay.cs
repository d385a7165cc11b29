/*
 * Converts a captured frame into arrays that raylib can draw as they stand, then replays them in a
 * plain loop. The constructor opens the window first, because textures and fonts need its graphics
 * context, then uploads the pictures, and then runs Prepare on each shape, which reads texture
 * sizes and fills the font cache. Draw only reads the prepared arrays, so conversion costs nothing
 * during a frame. Dispose gives the graphics resources back before the window and its context go.
 */
using System.Numerics;
using Raylib_cs;
using StyleDuel.Engine;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace StyleDuel.Bench;

/// <summary>
/// Bare raylib drawing what one engine frame drew, taken from its draw list: the textured quads, fans, text runs
/// and clips of a <see cref="FrameSnapshot"/>, with <c>DrawTexturePro</c>, <c>DrawRectangleRec</c>,
/// <c>DrawTriangleFan</c> and <c>DrawTextEx</c> in a loop, in a 540 x 960 window of its own. The peer of the
/// window-frame benchmarks.
/// </summary>
internal sealed class BareRaylibReplay : IDisposable
{
    /// <summary>
    /// Kept in snapshot order, since later shapes paint over earlier ones and a clip affects only
    /// the shapes after it.
    /// </summary>
    private readonly PeerShape[] _peer;
    private readonly Texture2D[] _textures;
    /// <summary>
    /// Keyed by whole pixel size alone, which is enough because the constructor passes the same
    /// face for all text.
    /// </summary>
    private readonly Dictionary<int, Font> _fonts = new();

    /// <summary>One shape of the snapshot, ready for raylib: screen units with y down, text as UTF-8.</summary>
    private struct PeerShape
    {
        public DrawCommandKind Kind;
        /// <summary>
        /// The box of a quad or the rectangle of a clip; for text only the top left corner counts
        /// and the size stays 0.
        /// </summary>
        public Rectangle Bounds;
        /// <summary>
        /// In texels, and set only for a textured quad.
        /// </summary>
        public Rectangle Source;
        public Vector2[] Fan;
        /// <summary>
        /// Index into the uploaded textures; a negative value on a quad means plain colour.
        /// </summary>
        public int Texture;
        public RaylibColor Color;
        public byte[] Text;
        public Font Font;
        public float Size;
        /// <summary>
        /// For a pop, true when Bounds holds a clip to put back, false when clipping ends.
        /// </summary>
        public bool HasClip;
    }

    /// <summary>Opens the window and uploads the snapshot's pictures and fonts.</summary>
    public BareRaylibReplay(FrameSnapshot snapshot)
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(540, 960, "bench");
        // Zero lifts raylib's frame cap, so the loop runs as fast as it can.
        SetTargetFPS(0);
        _textures = snapshot.Textures.Select(Upload).ToArray();
        FontFace face = FontLibrary.Default.Get(FontLibrary.Regular).Face;
        _peer = snapshot.Shapes.Select(shape => Prepare(shape, face)).ToArray();
    }

    public void Dispose()
    {
        foreach (Texture2D texture in _textures)
        {
            UnloadTexture(texture);
        }
        foreach (Font font in _fonts.Values)
        {
            UnloadFont(font);
        }
        _fonts.Clear();
        CloseWindow();
    }

    /// <summary>One frame: every shape of the snapshot, then the buffer swap.</summary>
    public unsafe void Draw()
    {
        BeginDrawing();
        ClearBackground(RaylibColor.Black);
        // Turning y over in Prepare reverses the winding of a fan's points, and culling would drop
        // the fans that end up facing away.
        Rlgl.DisableBackfaceCulling();
        for (int i = 0; i < _peer.Length; i++)
        {
            ref PeerShape shape = ref _peer[i];
            switch (shape.Kind)
            {
                case DrawCommandKind.Quad when shape.Texture >= 0:
                    DrawTexturePro(_textures[shape.Texture], shape.Source, shape.Bounds, Vector2.Zero, 0f, shape.Color);
                    break;
                case DrawCommandKind.Quad:
                    DrawRectangleRec(shape.Bounds, shape.Color);
                    break;
                case DrawCommandKind.Fan:
                    DrawTriangleFan(shape.Fan, shape.Fan.Length, shape.Color);
                    break;
                case DrawCommandKind.Text:
                    // The array holds at least the closing zero byte, so the pinned pointer is not
                    // null even for an empty text.
                    fixed (byte* text = shape.Text)
                    {
                        DrawTextEx(shape.Font, (sbyte*)text, new Vector2(shape.Bounds.X, shape.Bounds.Y), shape.Size, 0f, shape.Color);
                    }
                    break;
                case DrawCommandKind.PushClip:
                // The condition belongs to the pop alone; a push sets its rectangle regardless.
                // Raylib keeps one scissor rectangle, not a stack, so returning to an outer clip
                // means setting that clip again.
                case DrawCommandKind.PopClip when shape.HasClip:
                    BeginScissorMode((int)shape.Bounds.X, (int)shape.Bounds.Y, (int)shape.Bounds.Width, (int)shape.Bounds.Height);
                    break;
                case DrawCommandKind.PopClip:
                    EndScissorMode();
                    break;
            }
        }
        EndDrawing();
    }

    private PeerShape Prepare(FrameSnapshot.Shape shape, FontFace face)
    {
        var color = new RaylibColor(Engine.Color.ToByte(shape.Color.R), Engine.Color.ToByte(shape.Color.G),
            Engine.Color.ToByte(shape.Color.B), Engine.Color.ToByte(shape.Color.A));
        var peer = new PeerShape { Kind = shape.Kind, Texture = shape.Texture, Color = color, Fan = [], Text = [], HasClip = shape.HasClip };
        switch (shape.Kind)
        {
            case DrawCommandKind.Quad:
                // The quad becomes the upright box around its points, which must not be empty.
                // Points use y up and raylib y down, so the top edge comes from the largest y: a
                // quad from y 100 to 150 starts at 960 - 150 = 810 and is 50 high.
                Vector2 min = shape.Points.Aggregate(Vector2.Min);
                Vector2 max = shape.Points.Aggregate(Vector2.Max);
                peer.Bounds = new Rectangle(min.X, 960f - max.Y, max.X - min.X, max.Y - min.Y);
                if (shape.Texture >= 0)
                {
                    Texture2D texture = _textures[shape.Texture];
                    // Texture coordinates are fractions of the picture: 0.25 to 0.5 across a width
                    // of 256 gives x 64 and width 64.
                    Vector2 uvMin = shape.Uvs.Aggregate(Vector2.Min);
                    Vector2 uvMax = shape.Uvs.Aggregate(Vector2.Max);
                    peer.Source = new Rectangle(uvMin.X * texture.Width, uvMin.Y * texture.Height,
                        (uvMax.X - uvMin.X) * texture.Width, (uvMax.Y - uvMin.Y) * texture.Height);
                }
                break;
            case DrawCommandKind.Fan:
                peer.Fan = shape.Points.Select(p => new Vector2(p.X, 960f - p.Y)).ToArray();
                break;
            case DrawCommandKind.Text:
                // Fonts are rasterised at whole sizes, so the size is rounded, halves going to the
                // even number: 24.5 becomes 24.
                int size = (int)MathF.Round(shape.Size);
                peer.Font = FontOfSize(face, size);
                peer.Size = size;
                Vector2 origin = shape.Points.Length > 0 ? shape.Points[0] : Vector2.Zero;
                // The point lies on the baseline while raylib places text by its top, hence the
                // ascent: with origin y 100, ascent 0.9 and size 20, the top is 960 - 100 - 18 =
                // 842.
                peer.Bounds = new Rectangle(origin.X, 960f - origin.Y - face.Ascent * size, 0, 0);
                // Raylib reads the text up to a zero byte, which GetBytes does not add by itself.
                peer.Text = System.Text.Encoding.UTF8.GetBytes(shape.Text + "\0");
                break;
            case DrawCommandKind.PushClip:
            case DrawCommandKind.PopClip:
                peer.Bounds = new Rectangle(shape.Clip.X, 960f - shape.Clip.YMax, shape.Clip.Width, shape.Clip.Height);
                break;
        }
        return peer;
    }

    /// <summary>
    /// Loads a size on first use and reuses it afterwards. With no character list, 95 glyphs means
    /// codes 32 to 126, the printable ASCII range; a face without file data falls back to raylib's
    /// built-in font.
    /// </summary>
    private Font FontOfSize(FontFace face, int size)
    {
        if (!_fonts.TryGetValue(size, out Font font))
        {
            byte[] file = face.FileData.ToArray();
            font = file.Length > 0 ? LoadFontFromMemory(".ttf", file, size, null!, 95) : GetFontDefault();
            _fonts[size] = font;
        }
        return font;
    }

    private static Texture2D Upload(ITextureSource source)
    {
        // The blank image only gives the texture its size and its four-byte RGBA format; its
        // memory is freed once uploaded, and the real pixels, which must match that format, then
        // overwrite the texture.
        Image blank = GenImageColor(source.Width, source.Height, RaylibColor.Blank);
        Texture2D texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        UpdateTexture(texture, source.Pixels.ToArray());
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
