/*
 * Covers small components whose effect shows after a few stepped frames or one setup call. The
 * first class checks the stored logging switch and an object that changes on each tap; the second
 * checks scaling to a parent and a looping picture animation. Component tests set the fields first
 * and step a HeadlessHost afterwards, then read the resulting scene state.
 */
using StyleDuel.Engine;
using StyleDuel.Game.Core.Components;
using StyleDuel.Game.Data;
using _OrvModules;

namespace StyleDuel.Game.Tests.core;

[Collection(LogCollection.Name)]
public sealed class SmallComponentTests
{
    /// <summary>
    /// The null case stores no key at all, so a missing flag has to act like 0.
    /// </summary>
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    public void On_a_device_a_plain_message_is_logged_only_with_the_stored_full_logging_flag(int? flag, bool logged)
    {
        var folder = Directory.CreateTempSubdirectory("module-store");
        // The log filter and the development switch are static, so both are saved here and put
        // back in the finally block; otherwise later tests would run with this test's settings.
        var filter = Log.Filter;
        var development = AppServices.IsDevelopment;
        try
        {
            AppServices.IsDevelopment = false;
            var store = new KeyValueStore(folder.FullName);
            if (flag is int value) store.SetInt(ModuleController.LOG_ENABLED_KEY, value);
            using var log = new LogCapture();

            ModuleController.InitConstParam(store);
            Log.Message("plain");

            Assert.Equal(logged, log.Infos.Contains("plain"));
        }
        finally
        {
            Log.Filter = filter;
            AppServices.IsDevelopment = development;
            folder.Delete(recursive: true);
        }
    }

    [Fact]
    public void Touch_rotate_shows_the_next_object_on_each_release_and_wraps_round()
    {
        var host = new HeadlessHost();
        var objects = new[] { new SceneObject("bg0"), new SceneObject("bg1"), new SceneObject("bg2") };
        new SceneObject("rotate").AddComponent<TouchRotate>()._bg = objects;
        host.StepFrame();

        string Shown() => string.Join(",", objects.Where(o => o.ActiveSelf).Select(o => o.Name));
        void Release()
        {
            // The tap is only queued here; the component reacts to it during the next frame. Three
            // taps therefore go bg1, bg2, bg0.
            host.World.Input.InjectTap(default);
            host.StepFrame();
        }

        Release();
        Assert.Equal("bg1", Shown());
        Release();
        Release();
        Assert.Equal("bg0", Shown());
    }
}

public sealed class LayoutComponentTests
{
    private readonly HeadlessHost m_Host = new();

    /// <summary>
    /// The scale is the smaller of width / 1080 and height / 1920. For 540 by 1920 that is the
    /// smaller of 0.5 and 1; for 1080 by 960 the height decides instead.
    /// </summary>
    [Theory]
    [InlineData(540, 1920, 0.5f)]
    [InlineData(1080, 960, 0.5f)]
    [InlineData(2160, 3840, 2f)]
    public void A_layout_designed_for_1080_by_1920_scales_to_fit_its_parent(float width, float height, float scale)
    {
        var parent = SceneObject.Create<StyleDuel.Engine.UI.RectTransform>("Parent");
        ((StyleDuel.Engine.UI.RectTransform)parent.Transform).SizeDelta = new System.Numerics.Vector2(width, height);
        var scaler = SceneObject.Create<StyleDuel.Engine.UI.RectTransform>("Panel", parent.Transform).AddComponent<AspectRatioScaler>();
        scaler.m_AspectMode = AspectRatioScaler.AspectMode.FitInParent;

        m_Host.StepFrame();

        Assert.Equal(new System.Numerics.Vector3(scale, scale, 1), scaler.Transform.LocalScale);
    }

    [Fact]
    public void Loop_frames_at_sixty_per_second_advance_one_frame_per_rendered_frame_at_thirty()
    {
        var host = new HeadlessHost(frameStep: 1.0 / 30);
        var image = new SceneObject("Spinner").AddComponent<StyleDuel.Engine.UI.Image>();
        // A step of 1/30 second is worth two animation frames at sixty per second, yet each step
        // shows the next picture, so none is skipped: f0, f1, f2, then f0 again.
        var frames = Enumerable.Range(0, 3).Select(i => new Sprite(new Texture(1, 1), "f" + i)).ToList();
        image.SceneObject.AddComponent<LoopFrames>().listFrames = frames;

        var shown = new List<string?>();
        for (int i = 0; i < 4; i++)
        {
            host.StepFrame();
            shown.Add(image.Sprite?.Name);
        }

        Assert.Equal(["f0", "f1", "f2", "f0"], shown);
    }
}
