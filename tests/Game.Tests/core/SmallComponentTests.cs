using _OrvModules;
using StyleDuel.Engine;

namespace StyleDuel.Game.Tests.core;

[Collection(LogCollection.Name)]
public sealed class SmallComponentTests
{
    [Theory]
    [InlineData(1, true)]
    [InlineData(0, false)]
    [InlineData(null, false)]
    public void On_a_device_a_plain_message_is_logged_only_with_the_stored_full_logging_flag(int? flag, bool logged)
    {
        var folder = Directory.CreateTempSubdirectory("module-store");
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
