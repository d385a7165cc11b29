/*
 * Checks where camera-space and overlay canvases land in the frame relative to sprites. The
 * constructor sets up layers, a 1080x1920 UI view and a main camera; Model adds one sprite and
 * Canvas one full-view picture, each with a named texture. DrawnPictures builds a frame and
 * returns those names in drawing order, so a later name lies on top. The layer table and app
 * services are shared state, so both are reset around each test.
 */
using System.Numerics;
using StyleDuel.Engine.Tests.UI;
using StyleDuel.Engine.UI;

namespace StyleDuel.Engine.Tests.Render;

/// <summary>A camera-space canvas is drawn by its camera among the sprites, and under every overlay canvas.</summary>
[Collection(EngineStateCollection.Name)]
public sealed class WorldCanvasTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Camera _camera;

    public WorldCanvasTests()
    {
        AppServices.Reset();
        SortingLayers.Define(["Default", "Background", "Human", "score-win"]);
        // Matches the size passed to Build, so a 1080x1920 panel fills the view and (540, 960) is
        // its centre.
        UISystem.Of(_host.World).ViewSize = new Vector2(1080, 1920);
        var cameraObject = new SceneObject("Main Camera");
        cameraObject.Transform.Position = new Vector3(0f, 0f, -10f);
        _camera = cameraObject.AddComponent<Camera>();
        _camera.OrthographicSize = 9.6f;
    }

    public void Dispose()
    {
        SortingLayers.Reset();
        AppServices.Reset();
    }

    private static Sprite Picture(string name) => new(new Texture(4, 4, name));

    private SpriteRenderer Model(string layer = "Human", int order = 0)
    {
        var model = new SceneObject("model").AddComponent<SpriteRenderer>();
        model.Sprite = Picture("model");
        model.SortingLayerName = layer;
        model.SortingOrder = order;
        return model;
    }

    /// <summary>A full-view canvas showing one picture: camera-space when a camera is given, else an overlay.</summary>
    private static Canvas Canvas(string picture, int sortOrder, Camera? camera = null, string? layer = null)
    {
        var obj = SceneObject.Create<RectTransform>(picture + "-canvas");
        var canvas = obj.AddComponent<Canvas>();
        canvas.SortOrder = sortOrder;
        if (camera is not null)
        {
            canvas.RenderMode = CanvasRenderMode.CameraSpace;
            canvas.Camera = camera;
        }
        if (layer is not null) canvas.SortingLayerName = layer;
        obj.AddComponent<CanvasScaler>();
        obj.AddComponent<CanvasRaycaster>();
        var image = UiFixture.Panel(picture, obj.Transform, 1080, 1920);
        image.Sprite = Picture(picture);
        return canvas;
    }

    /// <summary>
    /// A command without a texture, such as the clear, is filtered out here, leaving only pictures.
    /// </summary>
    private string[] DrawnPictures() => FrameDrawer.Of(_host.World).Build(1080, 1920).Commands.ToArray()
        .Where(c => c.Texture is Texture).Select(c => ((Texture)c.Texture!).Name).ToArray();

    /// <summary>
    /// The model sits on Human with order 0. Layer decides before order: Background at 500 is still
    /// behind it and score-win at -100 still in front. The overlay's own -500 does not matter,
    /// since overlays come after the camera's pass.
    /// </summary>
    [Theory]
    [InlineData("Default", -100, new[] { "backdrop", "model", "overlay" })]
    [InlineData("Background", 500, new[] { "backdrop", "model", "overlay" })]
    [InlineData("Human", 0, new[] { "backdrop", "model", "overlay" })] // a tie: the canvas's plane is behind
    [InlineData("Human", 1, new[] { "model", "backdrop", "overlay" })]
    [InlineData("score-win", -100, new[] { "model", "backdrop", "overlay" })]
    public void A_camera_space_canvas_draws_among_its_camera_s_sprites_by_layer_and_order_and_under_the_overlays(
        string layer, int order, string[] expected)
    {
        Model();
        Canvas("overlay", -500);
        Canvas("backdrop", order, _camera, layer);

        Assert.Equal(expected, DrawnPictures());
    }

    [Fact]
    public void A_camera_space_canvas_is_drawn_by_its_own_camera_even_one_that_draws_no_sprites()
    {
        Model();
        var uiCamera = new SceneObject("UI Camera").AddComponent<Camera>();
        uiCamera.RendersSprites = false;
        uiCamera.Clear = CameraClear.Nothing;
        // The hud is on top of the model despite its -100 because this camera, with depth 10,
        // draws later. It draws no sprites, so the model appears only once.
        uiCamera.Depth = 10;
        Canvas("overlay", 0);
        Canvas("hud", -100, uiCamera);

        Assert.Equal(["model", "hud", "overlay"], DrawnPictures());
    }

    [Fact]
    public void A_camera_space_canvas_whose_camera_is_off_draws_with_the_overlays_by_sort_order()
    {
        Model();
        // With no enabled camera to draw it, the canvas joins the overlays, where -100 puts it
        // before 0.
        var off = new SceneObject("Off Camera").AddComponent<Camera>();
        off.Enabled = false;
        Canvas("overlay", 0);
        Canvas("backdrop", -100, off);

        Assert.Equal(["model", "backdrop", "overlay"], DrawnPictures());
    }

    [Fact]
    public void The_pointer_reaches_an_overlay_before_a_camera_space_canvas_of_a_higher_sort_order()
    {
        var overlay = Canvas("overlay", 0);
        Canvas("backdrop", 10, _camera);
        var ui = UISystem.Of(_host.World);

        var hit = ui.Raycast(new Vector2(540, 960));

        // The hit is the picture, a child of its canvas, so the parent tells which canvas was
        // reached.
        Assert.Same(overlay.Transform, hit!.Transform.Parent);
    }
}
