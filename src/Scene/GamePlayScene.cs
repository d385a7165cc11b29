using StyleDuel.Game.Core.Resources;
using StyleDuel.Game.Data;
using StyleDuel.Game.Play.Bot;
using StyleDuel.Game.Play.Flow;
using StyleDuel.Game.Play.Model;
using StyleDuel.Game.Play.Themes;
using StyleDuel.Scene.Model;
using StyleDuel.Scene.UI;

namespace StyleDuel.Scene;

/// <summary>
/// The match's part of the game scene: the level hub with its bot, opponent identity, resource and background
/// loaders, its cameras, the background group and the UI background canvas, the model templates built from the art
/// manifest with the two models' parents and anchors, and the game-flow controller among the scene's controllers.
/// </summary>
public static class GamePlayScene
{
    public const int RELEASED_PICTURES_KEPT = 48;

    public static GamePlayGroup Build(World world, Transform controllers, GameConfig config, AssetStore store)
    {
        var root = SceneObject.Create(world, nameof(GamePlayGroup));
        var hub = root.AddComponent<GamePlayGroup>();
        hub.botAI = root.AddComponent<BotAI>();
        hub.botAI.gamePlay = hub;
        hub.matchingGame = root.AddComponent<MatchingGame>();
        hub.tintEffectMat = new Material(ShaderNames.Tint, "TintEffect");
        hub.resourceLoader = SceneObject.Create(world, nameof(ResourceLoader), root.Transform).AddComponent<ResourceLoader>();
        // Enough released pictures stay in memory for a whole list scrolled back and forth (three a cell, a screenful
        // and its look-ahead), so scrolling never reloads from disk; leaving a list for others lets them go.
        hub.resourceLoader.numberWaitUnload = RELEASED_PICTURES_KEPT;
        hub.bgLoader = SceneObject.Create(world, nameof(BackgroundLoader), root.Transform).AddComponent<BackgroundLoader>();
        GamePlayCameras.Build(world, root.Transform, hub);
        BackgroundLayout.Build(hub.mainCamera, root.Transform);
        hub.UIBackground = UIBackgroundLayout.Build(hub.mainCamera);
        hub.wearItemFx = WearItemFxLayout.Build(root.Transform);
        hub.modelPlayer = SceneObject.Create(world, "ModelPlayer", root.Transform).Transform;
        hub.modelOpponent = SceneObject.Create(world, "ModelOpponent", root.Transform).Transform;
        var anchors = SceneObject.Create(world, "Anchors", root.Transform).Transform;
        hub.listPlayerTransform = [ModelAnchors.Build(anchors, isOpponent: false)];
        hub.listOpponentTransform = [ModelAnchors.Build(anchors, isOpponent: true)];

        var manifest = GameScenePreload.TakeManifest(store);
        var catalogue = config.listVersionDataItem.FirstOrDefault();
        if (manifest is not null && catalogue is not null)
        {
            var templates = SceneObject.Create(world, "ModelTemplates", root.Transform).Transform;
            hub.listHumanRaw = ModelTemplates.Build(manifest, catalogue, store, templates);
        }
        else
        {
            Log.Error("GamePlayScene: without the art manifest and the catalogue the match has no models");
        }

        var controller = SceneObject.Create(world, nameof(GameController), controllers).AddComponent<GameController>();
        controller.gamePlay = hub;
        return hub;
    }

    /// <summary>The skins of the first model template, by object name; none without templates.</summary>
    public static IReadOnlyList<string> SkinNames(GamePlayGroup hub) =>
        hub.listHumanRaw.FirstOrDefault()?.SceneObject.GetComponentsInChildren<Skin>(includeInactive: true).Select(skin => skin.Name).ToList() ?? [];
}
