using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace StyleDuel.Engine.Raylib;

/// <summary>
/// The desktop window: a resizable portrait window that keeps the game's 9:16 view letterboxed at any size,
/// feeds mouse and keyboard to the engine, runs the world's frame on the real clock and draws its draw list.
/// Losing focus or being minimised pauses the game; closing sends quit, then closes. The window stays hidden
/// until its first frame has been drawn, so it never shows black while the game starts.
/// </summary>
public sealed class WindowHost
{
    private readonly WindowHostOptions _options;
    private readonly SystemClock _clock = new();
    private DrawListRenderer? _renderer;
    private bool _paused;
    private bool _hadFocus;
    private bool _failed;
    private int _frameRate;
    private ViewMapping _lastView = new(0f, 0f, 540f, 960f, 540f, 960f);

    public WindowHost(World world, WindowHostOptions? options = null)
    {
        World = world;
        _options = options ?? new WindowHostOptions();
        if (_options.ScreenshotPath is not null && _options.Frames is null)
        {
            throw new ArgumentException("a screenshot needs a number of frames to wait for", nameof(options));
        }
        if (!World.HasFrameService(AssetStore.Shared))
        {
            World.AddFrameService(AssetStore.Shared);
        }
        AssetStore.Shared.PicturesAreDrawn = true;
    }

    public World World { get; }

    public FrameDrawer Drawer => FrameDrawer.Of(World);

    public int FramesRun { get; private set; }

    /// <summary>
    /// Runs until the window closes, the game quits or the frame count is reached; 0 on success. Opens the window
    /// first unless <see cref="Open"/> already did.
    /// </summary>
    public int Run()
    {
        if (_renderer is null && !Open())
        {
            return 1;
        }
        while (Step())
        {
        }
        Close();
        return _failed ? 1 : 0;
    }

    /// <summary>
    /// Opens the window, hidden until the first frame; false, with the reason logged, when there is no display or
    /// no OpenGL 3.3. A game may open it before it builds its scene, so the two overlap with work on workers.
    /// </summary>
    public bool Open()
    {
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            // raylib carries on after GLFW fails without a display and then crashes in native code.
            Log.Error("no display to open the window on (DISPLAY is not set); run under xvfb-run, or use --headless");
            return false;
        }
        // The system's fonts are found on a worker while the window and its GL context come up.
        Task<FontLibrary> fonts = Task.Run(() => FontLibrary.Default);
        SetTraceLogLevel(TraceLogLevel.Warning);
        SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.HiddenWindow);
        InitWindow(_options.Width, _options.Height, _options.Title);
        if (!IsWindowReady())
        {
            Log.Error("the window could not be opened (no display, or no OpenGL 3.3)");
            fonts.Wait();
            return false;
        }
        SetWindowMinSize(90, 160);
        SetExitKey(KeyboardKey.Null); // Escape is the game's back button, not "close"
        SetTargetFPS(_options.FramesPerSecond);
        AppServices.FrameRateTarget = _options.FramesPerSecond;
        _frameRate = _options.FramesPerSecond;
        _renderer = new DrawListRenderer(fonts.GetAwaiter().GetResult());
        return true;
    }

    /// <summary>
    /// Runs one frame: input, the world's frame on the real clock, its draw list on screen. False once the window
    /// was asked to close, the game quit or the last frame ran (after its screenshot).
    /// </summary>
    public bool Step()
    {
        if (_renderer is null)
        {
            throw new InvalidOperationException("open the window before stepping it");
        }
        if (WindowShouldClose() || AppServices.IsQuitRequested)
        {
            return false;
        }
        FollowFrameRateTarget();
        ViewMapping map = MeasureView(out float pixelsPerUnit);
        FollowFocus();
        WindowInput.Read(World.Input, map, pixelsPerUnit);
        World.RunFrame(_clock.Seconds);
        DrawList list = Drawer.Build(map.ViewWidth, map.ViewHeight);

        BeginDrawing();
        ClearBackground(Raylib_cs.Color.Black);
        _renderer.Draw(list, map);
        FramesRun++;
        bool last = FramesRun >= _options.Frames;
        if (last && _options.ScreenshotPath is not null && !SaveScreenshot(_options.ScreenshotPath))
        {
            _failed = true;
        }
        EndDrawing();
        if (FramesRun == 1)
        {
            // Shown once there is a picture for it; the next frame is the first one on screen.
            ClearWindowState(ConfigFlags.HiddenWindow);
        }
        return !last;
    }

    /// <summary>Sends quit to the game, then frees the GPU copies and closes the window.</summary>
    public void Close()
    {
        World.SendQuit();
        _renderer?.Dispose();
        _renderer = null;
        CloseWindow();
    }

    /// <summary>
    /// Fits the 9:16 view into the window and tells the engine the screen's size in pixels (screen units times
    /// the display's scale, so text is rasterised for the real pixels).
    /// </summary>
    private ViewMapping MeasureView(out float pixelsPerUnit)
    {
        (int x, int y, int width, int height) = Letterbox.Fit(GetScreenWidth(), GetScreenHeight());
        Vector2 dpi = GetWindowScaleDPI();
        pixelsPerUnit = dpi.X > 0f ? dpi.X : 1f;
        if (width == 0 || height == 0)
        {
            // Minimised: keep the last view, so layouts do not collapse to nothing meanwhile.
            pixelsPerUnit = _lastView.Width > 0f ? _lastView.ViewWidth / _lastView.Width : pixelsPerUnit;
            return _lastView;
        }
        int pixelWidth = Math.Max(1, (int)MathF.Round(width * pixelsPerUnit));
        int pixelHeight = Math.Max(1, (int)MathF.Round(height * pixelsPerUnit));
        AppServices.ScreenWidth = pixelWidth;
        AppServices.ScreenHeight = pixelHeight;
        AppServices.ScreenDpi = 96f * pixelsPerUnit;
        _lastView = new ViewMapping(x, y, width, height, pixelWidth, pixelHeight);
        return _lastView;
    }

    /// <summary>The game may change its frame-rate target (0 or less: as fast as it can); the window follows.</summary>
    private void FollowFrameRateTarget()
    {
        if (AppServices.FrameRateTarget != _frameRate)
        {
            _frameRate = AppServices.FrameRateTarget;
            SetTargetFPS(Math.Max(0, _frameRate));
        }
    }

    /// <summary>
    /// Pauses when the window loses focus it had, or is minimised, and resumes when it is back. A window that
    /// never had focus (a virtual display without a window manager) is not paused.
    /// </summary>
    private void FollowFocus()
    {
        bool focused = IsWindowFocused();
        _hadFocus |= focused;
        bool paused = IsWindowMinimized() || (_hadFocus && !focused);
        if (paused != _paused)
        {
            _paused = paused;
            World.SendPause(paused);
        }
    }

    /// <summary>Reads back what this frame drew, before the buffers swap, and writes it as a PNG.</summary>
    private static bool SaveScreenshot(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Image image = LoadImageFromScreen();
        try
        {
            string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
            if (folder is not null)
            {
                Directory.CreateDirectory(folder);
            }
            if (!ExportImage(image, path))
            {
                Log.Error($"could not write the screenshot to {path}");
                return false;
            }
            Log.Message($"screenshot written to {path}");
            return true;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or ArgumentException)
        {
            Log.Error($"could not write the screenshot to {path}: {ex.Message}");
            return false;
        }
        finally
        {
            UnloadImage(image);
        }
    }
}
