using System.Numerics;

namespace StyleDuel.Engine;

/// <summary>
/// The flat list of what one frame shows, built the same way by every host and drawn in order by the window.
/// <para>
/// Space: pixels of the game view (the 9:16 area inside the window's letterbox bars), x from the left edge,
/// y from the bottom edge, 0..<see cref="ViewWidth"/> by 0..<see cref="ViewHeight"/>. The window host alone
/// scales this to its drawable pixels and flips y for Raylib.
/// </para>
/// <para>
/// Order: commands are drawn in the order they were added. World cameras append their sprites first, then the
/// canvases in canvas sort order, then the immediate-mode GUI (see <see cref="FrameDrawer"/>).
/// </para>
/// <para>
/// The list is kept from frame to frame and <see cref="Begin"/> only resets counts, so once its buffers have
/// grown to the busiest frame it allocates nothing.
/// </para>
/// <para>
/// Adding a command kind: add a member to <see cref="DrawCommandKind"/>, keep its data in the fields of
/// <see cref="DrawCommand"/> (or in a buffer of this class addressed by First and Count), add one Add… method
/// here that fills it, and one short draw function for it in the window host's draw-list renderer, which
/// refuses kinds it does not know.
/// </para>
/// </summary>
public sealed class DrawList
{
    private DrawCommand[] _commands = new DrawCommand[256];
    private DrawVertex[] _vertices = new DrawVertex[1024];
    private GlyphPlacement[] _glyphs = new GlyphPlacement[1024];
    private Rect[] _clipStack = new Rect[16];
    private int _commandCount;
    private int _vertexCount;
    private int _glyphCount;
    private int _clipDepth;

    public float ViewWidth { get; private set; }

    public float ViewHeight { get; private set; }

    public int Count => _commandCount;

    public ReadOnlySpan<DrawCommand> Commands => _commands.AsSpan(0, _commandCount);

    /// <summary>Whether a clip rectangle is in force for the next command.</summary>
    public bool IsClipped => _clipDepth > 0;

    /// <summary>The clip rectangle in force, or the whole view when none is.</summary>
    public Rect CurrentClip => _clipDepth > 0 ? _clipStack[_clipDepth - 1] : new Rect(0f, 0f, ViewWidth, ViewHeight);

    /// <summary>Starts a frame of the given view size, dropping last frame's commands but keeping the buffers.</summary>
    public void Begin(float viewWidth, float viewHeight)
    {
        ViewWidth = viewWidth;
        ViewHeight = viewHeight;
        Array.Clear(_commands, 0, _commandCount); // drops references to textures and materials
        _commandCount = 0;
        _vertexCount = 0;
        _glyphCount = 0;
        _clipDepth = 0;
    }

    public ReadOnlySpan<DrawVertex> VerticesOf(in DrawCommand command) => _vertices.AsSpan(command.First, command.Count);

    public ReadOnlySpan<GlyphPlacement> GlyphsOf(in DrawCommand command) => _glyphs.AsSpan(command.First, command.Count);

    /// <summary>A quad with four arbitrary corners (counter-clockwise from bottom-left for an upright one).</summary>
    public void AddQuad(ITextureSource? texture, Material? material, Color color,
        in DrawVertex bottomLeft, in DrawVertex bottomRight, in DrawVertex topRight, in DrawVertex topLeft)
    {
        Span<DrawVertex> v = AddVertexCommand(DrawCommandKind.Quad, texture, material, color, 4);
        v[0] = bottomLeft;
        v[1] = bottomRight;
        v[2] = topRight;
        v[3] = topLeft;
    }

    /// <summary>An upright rectangle showing the given part of a texture (uv rectangle in 0..1, y up).</summary>
    public void AddRect(Rect rect, Color color, ITextureSource? texture = null, Rect? uv = null, Material? material = null)
    {
        Rect t = uv ?? new Rect(0f, 0f, 1f, 1f);
        Span<DrawVertex> v = AddVertexCommand(DrawCommandKind.Quad, texture, material, color, 4);
        v[0] = new DrawVertex(new Vector2(rect.XMin, rect.YMin), new Vector2(t.XMin, t.YMin));
        v[1] = new DrawVertex(new Vector2(rect.XMax, rect.YMin), new Vector2(t.XMax, t.YMin));
        v[2] = new DrawVertex(new Vector2(rect.XMax, rect.YMax), new Vector2(t.XMax, t.YMax));
        v[3] = new DrawVertex(new Vector2(rect.XMin, rect.YMax), new Vector2(t.XMin, t.YMax));
    }

    /// <summary>
    /// A triangle fan (radial fills, discs). Returns the vertices to fill: [0] is the centre, then
    /// <paramref name="rimCount"/> rim vertices in order; the fan is not closed unless the last rim vertex
    /// repeats the first.
    /// </summary>
    public Span<DrawVertex> AddFan(ITextureSource? texture, Material? material, Color color, int rimCount)
    {
        if (rimCount < 2)
        {
            throw new ArgumentOutOfRangeException(nameof(rimCount), rimCount, "a fan needs at least two rim vertices");
        }
        return AddVertexCommand(DrawCommandKind.Fan, texture, material, color, rimCount + 1);
    }

    /// <summary>
    /// A run of glyphs in one style, size and colour. Returns the placements to fill (pen positions on the
    /// baseline, as the text layout computed them).
    /// </summary>
    public Span<GlyphPlacement> AddText(int fontStyle, float pixelSize, Color color, int glyphCount)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(glyphCount);
        EnsureCapacity(ref _glyphs, _glyphCount + glyphCount);
        ref DrawCommand command = ref NextCommand(DrawCommandKind.Text);
        command.FontStyle = fontStyle;
        command.PixelSize = pixelSize;
        command.Color = color;
        command.First = _glyphCount;
        command.Count = glyphCount;
        _glyphCount += glyphCount;
        return _glyphs.AsSpan(command.First, glyphCount);
    }

    /// <summary>Clips what follows to the rectangle, within whatever clip is already in force.</summary>
    public void PushClip(Rect rect)
    {
        Rect clip = _clipDepth > 0 ? _clipStack[_clipDepth - 1].Intersect(rect) : rect;
        EnsureCapacity(ref _clipStack, _clipDepth + 1);
        _clipStack[_clipDepth++] = clip;
        ref DrawCommand command = ref NextCommand(DrawCommandKind.PushClip);
        command.Clip = clip;
        command.HasClip = true;
    }

    /// <summary>Ends the innermost clip. A pop without a push is a caller's bug and throws.</summary>
    public void PopClip()
    {
        if (_clipDepth == 0)
        {
            throw new InvalidOperationException("PopClip without a matching PushClip");
        }
        _clipDepth--;
        ref DrawCommand command = ref NextCommand(DrawCommandKind.PopClip);
        command.HasClip = _clipDepth > 0;
        command.Clip = command.HasClip ? _clipStack[_clipDepth - 1] : default;
    }

    private Span<DrawVertex> AddVertexCommand(DrawCommandKind kind, ITextureSource? texture, Material? material, Color color, int count)
    {
        EnsureCapacity(ref _vertices, _vertexCount + count);
        ref DrawCommand command = ref NextCommand(kind);
        command.Texture = texture;
        command.Material = material;
        command.Color = color;
        command.First = _vertexCount;
        command.Count = count;
        _vertexCount += count;
        return _vertices.AsSpan(command.First, count);
    }

    private ref DrawCommand NextCommand(DrawCommandKind kind)
    {
        EnsureCapacity(ref _commands, _commandCount + 1);
        ref DrawCommand command = ref _commands[_commandCount++];
        command = default;
        command.Kind = kind;
        return ref command;
    }

    private static void EnsureCapacity<T>(ref T[] buffer, int needed)
    {
        if (needed > buffer.Length)
        {
            Array.Resize(ref buffer, Math.Max(needed, buffer.Length * 2));
        }
    }
}
