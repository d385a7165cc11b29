/*
 * Checks that stepping the headless host once finishes a load queued on the shared store.
 */
namespace StyleDuel.Engine.Tests.Resources;

[Collection(EngineStateCollection.Name)]
public sealed class AssetStoreFrameTests : IDisposable
{
    public void Dispose()
    {
        AssetStore.ResetShared();
        AppServices.Reset();
    }

    [Fact]
    public void The_headless_frame_loop_completes_queued_loads()
    {
        // The shared store outlives a test, so it is reset before the load and again in Dispose.
        AssetStore.ResetShared();
        var host = new HeadlessHost();
        var promise = AssetStore.Shared.LoadAsync<Texture>("Resources/not-there");
        Assert.False(promise.IsDone);

        host.StepFrame();

        Assert.True(promise.IsDone);
        Assert.True(AppServices.RecordsActions, "the headless host records links and quits");
    }
}
