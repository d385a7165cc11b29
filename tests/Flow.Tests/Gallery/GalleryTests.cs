/*
 * Loads the widget gallery on a headless host and checks it through taps and component state. The
 * test framework makes a new instance for each test, so both start from a freshly loaded scene.
 */
using StyleDuel.Engine;
using StyleDuel.Engine.UI;
using StyleDuel.Scene.Gallery;

namespace StyleDuel.Flow.Tests.Gallery;

public class GalleryTests
{
    private readonly HeadlessHost _host = new();

    public GalleryTests()
    {
        // The view size is set before loading so that the layout is made for it; the frames then
        // let it settle.
        UISystem.Of(_host.World).ViewSize = new System.Numerics.Vector2(1080, 1920);
        GalleryScene.Load(_host.World);
        _host.StepFrames(60);
    }

    private T Find<T>(string path) where T : class => _host.World.FindByPath(path)!.GetComponent<T>()!;

    [Fact]
    public void Taps_by_path_reach_the_gallery_widgets_headless()
    {
        Assert.True(_host.Tap("Canvas/Play"));
        Assert.Equal("Tapped 1", Find<TextLabel>("Canvas/Play/Label").Text);

        Assert.True(_host.Tap("Canvas/Sound"));
        Assert.False(Find<Toggle>("Canvas/Sound").IsOn);

        // The locked button takes the tap (nothing lies above it) but does nothing.
        Assert.True(_host.Tap("Canvas/Locked"));

        var brush = Find<MaskBrush>("Canvas/Prize/Cover");
        int cleared = brush.ClearedTexels;
        Assert.True(_host.Tap("Canvas/Prize/Cover"));
        Assert.True(brush.ClearedTexels > cleared);
    }

    [Fact]
    public void The_long_list_has_only_a_screenful_of_row_views()
    {
        var list = Find<RecycledList>("Canvas/ListFrame/List");

        Assert.Equal(GalleryList.Count, list.NumberOfCells);
        // Rows share recycled views, so the count follows the visible height, not the list's
        // length.
        Assert.InRange(list.ViewsMade, 7, 10);
    }
}
