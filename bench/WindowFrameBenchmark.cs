using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;
using static Raylib_cs.Raylib;
using StyleDuel.Scene.Gallery;
using RaylibColor = Raylib_cs.Color;

namespace StyleDuel.Bench;

/// <summary>
/// One window frame of the widget gallery through the engine (input, the world's frame with its UI, the draw
/// list, the window renderer, the buffer swap) against bare raylib drawing the same textured quads, fans and
/// text runs of a gallery frame in a loop. Both run uncapped in one process, so the Ratio column is the
/// engine's cost over raylib's own. Goal: within 1.3x, and no allocation per frame. Needs an X display.
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class WindowFrameBenchmark
{
    private const int WarmUpFrames = 90;

    private WindowHost? _host;
    private PeerShape[] _peer = [];
    private Texture2D[] _textures = [];
    private readonly Dictionary<int, Font> _fonts = new();

    /// <summary>One shape of the snapshot, ready for raylib: screen units with y down, text as UTF-8.</summary>
    private struct PeerShape
    {
        public DrawCommandKind Kind;
        public Rectangle Bounds;
        public Rectangle Source;
        public Vector2[] Fan;
        public int Texture;
        public RaylibColor Color;
        public byte[] Text;
        public Font Font;
        public float Size;
        public bool HasClip;
    }

    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetUpEngine()
    {
        var world = new World();
        GalleryScene.Load(world);
        _host = new WindowHost(world, new WindowHostOptions { FramesPerSecond = 0 });
        if (!_host.Open())
        {
            throw new InvalidOperationException("no window: run the benchmark under xvfb-run");
        }
        for (int i = 0; i < WarmUpFrames; i++)
        {
            _host.Step();
        }
    }

    [GlobalCleanup(Target = nameof(EngineFrame))]
    public void TearDownEngine() => _host?.Close();

    [GlobalSetup(Target = nameof(BareRaylibFrame))]
    public void SetUpRaylib()
    {
        FrameSnapshot snapshot = FrameSnapshot.OfGallery(WarmUpFrames);
        Console.WriteLine($"// gallery frame: {snapshot.QuadCount} quads and fans, {snapshot.TextRunCount} text runs");
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(540, 960, "bench");
        SetTargetFPS(0);
        _textures = snapshot.Textures.Select(Upload).ToArray();
        FontFace face = FontLibrary.Default.Get(FontLibrary.Regular).Face;
        _peer = snapshot.Shapes.Select(shape => Prepare(shape, face)).ToArray();
    }

    [GlobalCleanup(Target = nameof(BareRaylibFrame))]
    public void TearDownRaylib()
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

    [Benchmark]
    public void EngineFrame() => _host!.Step();

    [Benchmark(Baseline = true)]
    public unsafe void BareRaylibFrame()
    {
        BeginDrawing();
        ClearBackground(RaylibColor.Black);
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
                    fixed (byte* text = shape.Text)
                    {
                        DrawTextEx(shape.Font, (sbyte*)text, new Vector2(shape.Bounds.X, shape.Bounds.Y), shape.Size, 0f, shape.Color);
                    }
                    break;
                case DrawCommandKind.PushClip:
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
                Vector2 min = shape.Points.Aggregate(Vector2.Min);
                Vector2 max = shape.Points.Aggregate(Vector2.Max);
                peer.Bounds = new Rectangle(min.X, 960f - max.Y, max.X - min.X, max.Y - min.Y);
                if (shape.Texture >= 0)
                {
                    Texture2D texture = _textures[shape.Texture];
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
                int size = (int)MathF.Round(shape.Size);
                peer.Font = FontOfSize(face, size);
                peer.Size = size;
                Vector2 origin = shape.Points.Length > 0 ? shape.Points[0] : Vector2.Zero;
                peer.Bounds = new Rectangle(origin.X, 960f - origin.Y - face.Ascent * size, 0, 0);
                peer.Text = System.Text.Encoding.UTF8.GetBytes(shape.Text + "\0");
                break;
            case DrawCommandKind.PushClip:
            case DrawCommandKind.PopClip:
                peer.Bounds = new Rectangle(shape.Clip.X, 960f - shape.Clip.YMax, shape.Clip.Width, shape.Clip.Height);
                break;
        }
        return peer;
    }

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
        Image blank = GenImageColor(source.Width, source.Height, RaylibColor.Blank);
        Texture2D texture = LoadTextureFromImage(blank);
        UnloadImage(blank);
        UpdateTexture(texture, source.Pixels.ToArray());
        SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }
}
