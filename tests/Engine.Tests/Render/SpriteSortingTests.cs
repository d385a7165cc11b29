/*
 * Checks which renderers a world draws and in what order: layer position first, then sorting
 * order, then the order they were added. xUnit builds a new instance for each test, so each starts
 * with a new world, five defined layers and one camera. Tests add renderers through Add and read
 * the result through DrawOrder or a built draw list. The layer table is static, so Dispose resets
 * it, and the collection keeps these tests from running beside others of the same collection.
 */
using System.Numerics;
using StyleDuel.Engine;

namespace StyleDuel.Engine.Tests.Render;

[Collection(EngineStateCollection.Name)]
public sealed class SpriteSortingTests : IDisposable
{
    private readonly World _world = new();
    private readonly Sprite _sprite = new(new Texture(100, 100, "square"));

    public SpriteSortingTests()
    {
        AppServices.Reset();
        SortingLayers.Define(["Default", "Body", "Clothes", "score-show", "score-win"]);
        var camera = new SceneObject("camera").AddComponent<Camera>();
        // Half the view height is 9.6 units, so a 1080x1920 view shows 19.2 units over 1920 px, or
        // 100 px per unit; the corner positions expected in the last test depend on it.
        camera.OrthographicSize = 9.6f;
    }

    public void Dispose() => SortingLayers.Reset();

    private SpriteRenderer Add(string name, string layer, int order)
    {
        var renderer = new SceneObject(name).AddComponent<SpriteRenderer>();
        renderer.Sprite = _sprite;
        renderer.SortingLayerName = layer;
        renderer.SortingOrder = order;
        return renderer;
    }

    private string[] DrawOrder() => SpriteWorld.Of(_world).Renderers.Select(r => r.SceneObject.Name).ToArray();

    [Fact]
    public void Renderers_draw_by_layer_then_order_then_arrival()
    {
        Add("clothes-1", "Clothes", 1);
        Add("body-9", "Body", 9);
        Add("win-0", "score-win", 0);
        Add("clothes-0", "Clothes", 0);
        Add("default-100", "Default", 100);
        Add("clothes-0-later", "Clothes", 0);

        Assert.Equal(["default-100", "body-9", "clothes-0", "clothes-0-later", "clothes-1", "win-0"], DrawOrder());
    }

    [Fact]
    public void The_order_is_kept_between_frames_and_sorted_again_only_after_a_change()
    {
        SpriteRenderer a = Add("a", "Body", 0);
        Add("b", "Body", 1);
        SpriteWorld sprites = SpriteWorld.Of(_world);
        var drawer = FrameDrawer.Of(_world);
        drawer.Build(1080, 1920);
        // The first build has already sorted, so the count taken here is a baseline that two
        // unchanged builds must not raise.
        int sorts = sprites.SortCount;

        drawer.Build(1080, 1920);
        drawer.Build(1080, 1920);
        Assert.Equal(sorts, sprites.SortCount);

        a.SortingLayerName = "score-win";
        drawer.Build(1080, 1920);
        Assert.Equal(sorts + 1, sprites.SortCount);
        Assert.Equal(["b", "a"], DrawOrder());

        // No renderer is touched here: moving score-win ahead of Body is enough to turn the order
        // round, so a kept order must also depend on the layer table.
        SortingLayers.Define(["Default", "score-win", "Body"]);
        Assert.Equal(["a", "b"], DrawOrder());
    }

    [Fact]
    public void Hidden_renderers_leave_the_list_and_come_back_in_place()
    {
        Add("a", "Body", 0);
        SpriteRenderer b = Add("b", "Body", 1);
        Add("c", "Body", 2);

        b.SceneObject.SetActive(false);
        Assert.Equal(["a", "c"], DrawOrder());
        b.SceneObject.SetActive(true);
        Assert.Equal(["a", "b", "c"], DrawOrder());
        b.Enabled = false;
        Assert.Equal(["a", "c"], DrawOrder());
    }

    [Fact]
    public void An_unknown_layer_name_keeps_the_layer_the_renderer_had()
    {
        SpriteRenderer r = Add("r", "Clothes", 0);

        r.SortingLayerName = "No Such Layer";

        Assert.Equal("Clothes", r.SortingLayerName);
    }

    [Fact]
    public void Layer_ids_survive_reordering_and_default_always_exists()
    {
        int clothes = SortingLayers.IdOf("Clothes");

        // A repeated name and an empty one are dropped, and Default is put first though the list
        // lacks it. Clothes keeps its id while its index becomes 1; Body, no longer listed, gives
        // -1.
        SortingLayers.Define(["Clothes", "Clothes", "", "UI"]);

        Assert.Equal(["Default", "Clothes", "UI"], SortingLayers.All.Select(l => l.Name));
        Assert.Equal(clothes, SortingLayers.IdOf("Clothes"));
        Assert.Equal(0, SortingLayers.IdOf("Default"));
        Assert.Equal(-1, SortingLayers.IdOf("Body"));
        Assert.Equal(1, SortingLayers.IndexOf(clothes));
    }

    [Fact]
    public void The_world_pass_clears_then_draws_visible_sprites_in_order_at_their_corners()
    {
        Add("front", "Clothes", 0).Transform.LocalPosition = new Vector3(1f, 0f, 0f);
        Add("back", "Body", 0);
        // At 50 units this sprite stands 5000 px right of the centre, outside the 1080 px view, so
        // it gets no command.
        Add("far away", "score-win", 0).Transform.LocalPosition = new Vector3(50f, 0f, 0f);
        SpriteRenderer clear = Add("transparent", "score-win", 1);
        clear.Alpha = 0f;

        DrawList list = FrameDrawer.Of(_world).Build(1080, 1920);

        DrawCommand[] commands = list.Commands.ToArray();
        Assert.Equal(3, commands.Length); // the clear and two sprites
        Assert.Null(commands[0].Texture);
        Assert.Equal(new Vector2(490f, 910f), list.VerticesOf(commands[1])[0].Position); // "back", 1 unit square at the centre
        Assert.Equal(new Vector2(690f, 1010f), list.VerticesOf(commands[2])[2].Position); // "front", one unit right
    }
}
