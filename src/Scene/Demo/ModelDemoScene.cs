/*
 * Builds a still picture of a finished match: two models in full looks for one theme, standing
 * before its background with their scores above the canvas. Load registers Build with the world on
 * the first call only, then loads the scene at once. Build puts the game settings, the config and
 * the resource loader into the shared Pool before it makes the background and the models. Each
 * model is then copied from one template, dressed and, for the player, painted, and the scores are
 * read at the very end.
 */
using System.Numerics;
using StyleDuel.Engine.UI;
using StyleDuel.Game.Core.Registry;
using StyleDuel.Game.Core.Resources;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Model;
using StyleDuel.Scene.Model;

namespace StyleDuel.Scene.Demo;

/// <summary>
/// The model demo (--demo model): the two models of a match, dressed in full looks for a theme over its
/// background, as the score reveal shows them; the player's lipstick is drawn with the pen's brush.
/// </summary>
public static class ModelDemoScene
{
    public const string NAME = "ModelDemo";
    /// <summary>
    /// The theme drives the background, the choice of items and the models' host alike;
    /// DressUpDemoStarter also takes it as its default.
    /// </summary>
    public const string THEME_STAT = "glam";
    public const string THEME_TIME = "night";

    private static readonly Color Ink = new(0.25f, 0.12f, 0.3f);

    public static void Load(World world)
    {
        if (!world.HasScene(NAME)) world.RegisterScene(NAME, Build);
        world.LoadSceneNow(NAME);
    }

    public static void Build(World world)
    {
        var store = AssetStore.Shared;
        SceneSortingLayers.Define();
        Pool.Set(new Game.Data.Game { isHaveDrawMakeUp = true, isScoreBonusSet = true });
        var config = GameConfigAssets.Load(GameConfigAssets.FromFolder(Path.Combine(store.ContentRoot, GameScene.CONFIG_FOLDER)));
        Pool.Set(config);
        var catalogue = config.ListDataItem;
        var manifest = ArtManifest.Load(store);
        // Without either of these there is nothing to dress, so the build stops before the camera
        // or any model exists.
        if (catalogue is null || manifest is null)
        {
            Log.Error("model demo: the catalogue or the art manifest is missing; nothing to show");
            return;
        }

        var cameraObject = new SceneObject("Main Camera") { Tag = Camera.MainCameraTag };
        var camera = cameraObject.AddComponent<Camera>();
        camera.OrthographicSize = 4.2f;
        camera.BackgroundColor = new Color(0.12f, 0.08f, 0.16f);

        var loader = new SceneObject(nameof(ResourceLoader)).AddComponent<ResourceLoader>();
        Pool.Set(loader);

        var background = BackgroundLayout.Build(camera);
        background.LocateGroup();
        background.ShowIngameBG(THEME_STAT, THEME_TIME);

        var templates = ModelTemplates.Build(manifest, catalogue, store, new SceneObject("ModelTemplates").Transform);
        var host = new CatalogueHumanHost { themeStat = THEME_STAT, themeTime = THEME_TIME };
        var looks = DemoLooks.For(catalogue, THEME_STAT, THEME_TIME);
        var anchorsParent = new SceneObject("Anchors").Transform;
        // Both models are copies of the first template and differ only in name, anchors, look and
        // makeup handling, so the template list must not be empty.
        var player = Model(templates[0], "HumanPlayer", host, ModelAnchors.Build(anchorsParent, isOpponent: false));
        var opponent = Model(templates[0], "HumanOpponent", host, ModelAnchors.Build(anchorsParent, isOpponent: true));
        opponent.SetNoDrawMakeUp();

        // Pictures go into the loader's cache before anything is worn, so the items find them at
        // once; an id that both looks share is packed once.
        ItemPictures.Pack(loader, manifest, store, looks.player.Concat(looks.opponent));
        Dress(player, looks.player);
        Dress(opponent, looks.opponent);
        opponent.ShowSkin(2);
        // Drawing needs the lipstick already worn, so it follows Dress, and the lock comes after
        // the last stroke.
        DrawLipstick(player);
        player.LockAllDrawItem();

        // The labels are filled once from these values and do not follow later changes to a model.
        BuildLabels(player.GetScore(), opponent.GetScore());
    }

    /// <summary>
    /// Copies the template and gives the copy its host and anchors before choosing the score pose,
    /// which is one of those anchors' positions; it is activated last, once set up.
    /// </summary>
    private static Human Model(Human template, string name, IHumanHost host, HumanTransform anchors)
    {
        var model = template.World.Instantiate(template);
        model.SceneObject.Name = name;
        model.SetHost(host);
        model.SetHumanTransform(anchors);
        model.SetTransform(HumanTransformType.ShowScore);
        model.SceneObject.SetActive(true);
        return model;
    }

    /// <summary>
    /// The default set goes on first, so the look is put on over it.
    /// </summary>
    private static void Dress(Human model, List<string> look)
    {
        model.ShowSetDefault();
        model.SetWearItems(look);
    }

    /// <summary>Sweeps the pen's brush over the lips, row by row, until the drawing counts as complete.</summary>
    private static void DrawLipstick(Human model)
    {
        var lip = model.GetListItemWear().FirstOrDefault(item => item.ItemType?.itemType == "Lipstick");
        // A look without lipstick, or one with no drawer or renderer, is left unpainted without an
        // error.
        if (lip?.Drawer is not { } drawer || lip.Render is not { } render) return;
        var bounds = render.Bounds;
        // Dabs lie 0.6 of a radius apart, so neighbours overlap: a radius of 0.5 gives steps of
        // 0.3. The radius must be above zero, or the loops would not advance.
        float step = drawer.radius * 0.6f;
        // Completeness is checked only between sweeps, so a started sweep always covers the whole
        // bounds; after six the drawing stays as it is.
        for (int pass = 0; pass < 6 && !drawer.IsDrawComplete(); pass++)
        {
            for (float y = bounds.Y; y <= bounds.YMax; y += step)
                for (float x = bounds.X; x <= bounds.XMax; x += step)
                    drawer.Brush(new Vector2(x, y));
        }
    }

    private static void BuildLabels(int playerScore, int opponentScore)
    {
        var canvasObject = SceneObject.Create<RectTransform>("Canvas");
        canvasObject.AddComponent<Canvas>();
        canvasObject.AddComponent<CanvasScaler>();
        var canvas = canvasObject.Transform;

        // This caption is fixed text, so it has to be changed together with THEME_STAT and
        // THEME_TIME.
        Label(canvas, "Theme", "<b>Glam · Night</b>", 84, 0, 90, new Color(1f, 0.93f, 0.98f));
        Label(canvas, "PlayerScore", $"<b>You</b>\n<b>{playerScore}</b>", 60, -270, 1650, new Color(1f, 0.86f, 0.95f));
        Label(canvas, "OpponentScore", $"<b>Alex33</b>\n<b>{opponentScore}</b>", 60, 270, 1650, new Color(0.88f, 0.9f, 1f));
    }

    /// <summary>
    /// Hangs a 520 x 200 label from the top centre of the canvas; top counts downwards, so 1650
    /// becomes an anchored y of -1650.
    /// </summary>
    private static void Label(Transform canvas, string name, string text, float size, float x, float top, Color colour)
    {
        var label = SceneObject.Create<RectTransform>(name, canvas).AddComponent<TextLabel>();
        label.Text = text;
        label.FontSize = size;
        label.Alignment = TextAlignment.Center;
        label.Color = colour;
        label.SceneObject.AddComponent<Outline>().EffectColor = new Color(Ink.R, Ink.G, Ink.B, 0.9f);
        var rect = (RectTransform)label.Transform;
        rect.SetShape(new(0.5f, 1), new(0.5f, 1), new(0.5f, 1), new(520, 200));
        rect.AnchoredPosition = new Vector2(x, -top);
    }
}
