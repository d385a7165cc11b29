/*
 * Checks the process-wide app services: links, quitting, defaults and the data folder. xUnit makes
 * a new instance for each test case, so the constructor resets the static state before it and
 * Dispose resets it after, which keeps one case's settings from the next. The collection keeps
 * these tests from running alongside others that would see the same state.
 */
namespace StyleDuel.Engine.Tests.Services;

[Collection(EngineStateCollection.Name)]
public sealed class AppServicesTests : IDisposable
{
    public AppServicesTests()
    {
        AppServices.Reset();
        // Set after Reset, which would otherwise be free to undo it. With recording on, opened
        // links and a forced crash are read back as data.
        AppServices.RecordsActions = true;
    }

    public void Dispose() => AppServices.Reset();

    /// <summary>
    /// Only an explicit http or https scheme passes, and a space in the path does not stop it. A
    /// bare host name has no scheme and is refused, as is text shaped like a command-line option.
    /// </summary>
    [Theory]
    [InlineData("https://example.com/privacy", true)]
    [InlineData("http://example.com/a b", true)]
    [InlineData("file:///etc/passwd", false)]
    [InlineData("javascript:alert(1)", false)]
    [InlineData("--help", false)]
    [InlineData("example.com", false)]
    [InlineData("", false)]
    public void Opens_only_http_and_https_links(string url, bool opened)
    {
        using var capture = new LogCapture();

        Assert.Equal(opened, AppServices.OpenUrl(url));

        Assert.Equal(opened ? 1 : 0, AppServices.OpenedUrls.Count);
        // The error must appear for refused links and be absent for opened ones.
        Assert.Equal(!opened, capture.Has(LogType.Error, "Refused to open"));
    }

    [Fact]
    public void Quit_is_observable_once_and_a_forced_crash_is_only_recorded()
    {
        var quits = 0;
        AppServices.QuitRequested += () => quits++;

        AppServices.Quit();
        // The second call must not raise the event again, so the count stays at 1.
        AppServices.Quit();
        AppServices.ForceCrash();

        Assert.Equal(1, quits);
        Assert.True(AppServices.IsQuitRequested);
        Assert.True(AppServices.IsCrashRequested);
    }

    [Fact]
    public void Defaults_describe_an_android_phone_and_reset_restores_them()
    {
        // Two values are moved off their defaults first, so that the checks below show Reset
        // restoring them; the safe area is 1080 wide again, not 720.
        AppServices.Platform = TargetPlatform.Ios;
        AppServices.ScreenWidth = 720;
        AppServices.Reset();

        Assert.Equal(TargetPlatform.Android, AppServices.Platform);
        Assert.Equal(new Rect(0, 0, 1080, 1920), AppServices.SafeArea);
        Assert.False(AppServices.IsDevelopment);
    }

    [Fact]
    public void Only_the_app_names_the_product_and_its_data_folder()
    {
        Assert.Equal(string.Empty, AppServices.ProductName);
        Assert.Throws<InvalidOperationException>(() => AppServices.DataFolder);
    }

    [Fact]
    public void The_shared_store_lives_in_the_chosen_data_folder()
    {
        using var folder = new TempFolder();
        // The folder is chosen before the shared store is touched, because reading an unset data
        // folder throws.
        AppServices.DataFolder = folder.Path;

        KeyValueStore.Shared.SetInt("Level", 3);
        KeyValueStore.Shared.Flush();

        Assert.True(File.Exists(folder.File(KeyValueStore.FileName)));
    }
}
