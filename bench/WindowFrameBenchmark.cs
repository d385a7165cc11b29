using System.Numerics;
using BenchmarkDotNet.Attributes;
using Raylib_cs;
using StyleDuel.Engine;
using StyleDuel.Engine.Raylib;
using static Raylib_cs.Raylib;
using RaylibColor = Raylib_cs.Color;

namespace StyleDuel.Bench;

/// <summary>
/// One window frame of a busy scene (<see cref="WindowBenchScene"/>: 400 textured sprites and 40 text lines)
/// through the engine (world frame, draw list, window renderer) against bare raylib drawing the same textured
/// quads and text in a loop. Both run uncapped in the same process, so the Ratio column is the engine's cost
/// over raylib's own. Goal: within 1.3x, and no allocation per frame. Needs an X display (xvfb-run).
/// </summary>
[MemoryDiagnoser]
[InProcess]
public class WindowFrameBenchmark
{
    private readonly WindowBenchScene _scene = new();
    private WindowHost? _host;
    private Texture2D[] _textures = [];
    private int[] _textureOfSprite = [];
    private byte[] _line = [];
    private Font _font;

    [GlobalSetup(Target = nameof(EngineFrame))]
    public void SetUpEngine()
    {
        var world = new World();
        _scene.Build(world);
        _host = new WindowHost(world, new WindowHostOptions { FramesPerSecond = 0 });
        if (!_host.Open())
        {
            throw new InvalidOperationException("no window: run the benchmark under xvfb-run");
        }
        for (int i = 0; i < 60; i++)
        {
            _host.Step();
        }
    }

    [GlobalCleanup(Target = nameof(EngineFrame))]
    public void TearDownEngine() => _host?.Close();

    [GlobalSetup(Target = nameof(BareRaylibFrame))]
    public unsafe void SetUpRaylib()
    {
        SetTraceLogLevel(TraceLogLevel.Warning);
        InitWindow(540, 960, "bench");
        SetTargetFPS(0);
        _textures = _scene.Textures.Select(t =>
        {
            fixed (byte* data = t.Pixels)
            {
                var image = new Image { Data = data, Width = t.Width, Height = t.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                Texture2D texture = LoadTextureFromImage(image);
                SetTextureFilter(texture, TextureFilter.Bilinear);
                return texture;
            }
        }).ToArray();
        _textureOfSprite = _scene.Sprites.Select(s => _scene.Textures.IndexOf(s.Texture)).ToArray();
        _line = System.Text.Encoding.UTF8.GetBytes(WindowBenchScene.Line + "\0");
        byte[] fontFile = FontLibrary.Default.Get(FontLibrary.Regular).Face.FileData.ToArray();
        _font = fontFile.Length > 0 ? LoadFontFromMemory(".ttf", fontFile, (int)WindowBenchScene.TextSize, null!, 95) : GetFontDefault();
    }

    [GlobalCleanup(Target = nameof(BareRaylibFrame))]
    public void TearDownRaylib()
    {
        foreach (Texture2D texture in _textures)
        {
            UnloadTexture(texture);
        }
        CloseWindow();
    }

    [Benchmark]
    public void EngineFrame() => _host!.Step();

    [Benchmark(Baseline = true)]
    public unsafe void BareRaylibFrame()
    {
        BeginDrawing();
        ClearBackground(RaylibColor.Black);
        DrawRectangle(0, 0, 540, 960, new RaylibColor(25, 25, 38, 255));
        var source = new Rectangle(0, 0, 128, 128);
        for (int i = 0; i < _scene.Sprites.Count; i++)
        {
            (Vector2 centre, float rotation, _) = _scene.Sprites[i];
            var destination = new Rectangle(centre.X, 960f - centre.Y, 64, 64);
            DrawTexturePro(_textures[_textureOfSprite[i]], source, destination, new Vector2(32, 32), -rotation, RaylibColor.White);
        }
        fixed (byte* line = _line)
        {
            foreach (Vector2 origin in _scene.TextOrigins)
            {
                DrawTextEx(_font, (sbyte*)line, new Vector2(origin.X, 960f - origin.Y), WindowBenchScene.TextSize, 0f, RaylibColor.White);
            }
        }
        EndDrawing();
    }
}
